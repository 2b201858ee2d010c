using System.Numerics;
using Hashiru.Engine.Animation;
using Hashiru.Engine.Audio;
using Hashiru.Engine.Core;
using Hashiru.Engine.Input;
using Hashiru.Engine.Physics;

namespace Hashiru.Game.Tests.Support;

/// <summary>
/// A runner standing on a long floor (top at y = 0), built the way the run scene builds it: origin 0.5 above
/// the feet, its three colliders on the layer that ray probes skip, body/head/dust/camera animators with the
/// flags and states the runner drives, and its hurt sound (clip "hurt"). Gestures are given by key presses.
/// <paramref name="furnish"/> adds to the scene once the runner exists, and may set the runner's other references.
/// </summary>
internal sealed class RunnerScene
{
    public static readonly string[] Flags = ["Run", "Jump", "Roll", "Kick", "Crouch", "Ouille", "Dead"];

    public RunnerScene(Action<Scene>? extra = null, float speed = 0f, Action<Scene, PlayerMovement>? furnish = null)
    {
        Test = new TestGame(scene =>
        {
            var floor = scene.Add(new SceneObject("Floor") { Position = new Vector3(50, -0.5f, 0) });
            floor.AddComponent(new BoxCollider { Size = new Vector2(200, 1) });

            var swipe = scene.Add(new SceneObject("Swipe")).AddComponent(new SwipeSystem());

            RunnerObject = scene.Add(new SceneObject("Runner") { Tag = Tags.Player, Position = new Vector3(0, 0.5f, 0) });
            RunnerObject.AddComponent(new RigidBody { FixedRotation = true, Mass = 1f });
            var run = Child("ColliderRun", new BoxCollider { Size = new Vector2(0.6f, 1.5f), Offset = new Vector2(0, 0.25f) });
            var crouch = Child("ColliderCrouch", new BoxCollider { Size = new Vector2(0.6f, 0.6f), Offset = new Vector2(0, -0.2f) });
            crouch.SetActive(false);
            var hurt = Child("ColliderHurt", new BoxCollider { Size = new Vector2(0.5f, 1.3f), Offset = new Vector2(0, 0.25f), IsTrigger = true });
            hurt.Tag = Tags.Hurt;

            Runner = RunnerObject.AddComponent(new PlayerMovement
            {
                _animator = Body = new Animator(Look("body")),
                _animatorHead = Head = new Animator(Look("head")),
                _animatorDust = Dust = new Animator(States("dust", "New State", "Dust")),
                ChekyCam = Camera = new Animator(States("cam", "Idle", "Zoom", "ChekyCam")),
                Woosh = new AudioSource { Clip = new AudioClip("kick", new float[10], 44100) },
                Ouch = new AudioSource { Clip = new AudioClip("hurt", new float[10], 44100) },
                swipeControls = swipe,
                ColliderRun = run,
                ColliderCrouch = crouch,
                ColliderHurt = hurt,
            });
            // The animators and the sound need an object in the scene to play on.
            new SceneObject("Looks", RunnerObject).AddComponent(Body);
            RunnerObject.FindChild("Looks")!.AddComponent(Head);
            RunnerObject.FindChild("Looks")!.AddComponent(Dust);
            RunnerObject.FindChild("Looks")!.AddComponent(Camera);
            RunnerObject.FindChild("Looks")!.AddComponent(Runner.Woosh);
            RunnerObject.FindChild("Looks")!.AddComponent(Runner.Ouch!);
            extra?.Invoke(scene);
            furnish?.Invoke(scene, Runner);
        });
        Test.Shared.PlayerMovement.Speed = speed;
        Test.Frames(30); // settle on the floor
    }

    public TestGame Test { get; }

    public PlayerMovement Runner { get; private set; } = null!;

    public SceneObject RunnerObject { get; private set; } = null!;

    public Animator Body { get; private set; } = null!;

    public Animator Head { get; private set; } = null!;

    public Animator Dust { get; private set; } = null!;

    public Animator Camera { get; private set; } = null!;

    public RigidBody Rb => Runner._rb;

    public float Y => RunnerObject.Position.Y;

    /// <summary>One frame in which the key goes down, then one in which it is let go.</summary>
    public void Press(Key key)
    {
        Test.Frame(i => i.SetKey(key, true));
        Test.Frame(i => i.SetKey(key, false));
    }

    public void Frames(int n) => Test.Frames(n);

    /// <summary>What a hazard does: sends the hurt to the runner.</summary>
    public void Hurt() => RunnerObject.SendMessage(nameof(PlayerMovement.Ouille));

    public int Logged(string text) => Test.Game.Log.Memory.Count(text);

    private SceneObject Child(string name, Collider collider)
    {
        var o = new SceneObject(name, RunnerObject) { Layer = Layers.IgnoreProbes };
        o.AddComponent(collider);
        return o;
    }

    private static AnimationSet Look(string name) =>
        new(name, Flags, [new AnimationState("Idle", ["x"], 1f)], [], "Idle");

    private static AnimationSet States(string name, params string[] states) =>
        new(name, [], [.. states.Select(s => new AnimationState(s, ["x"], 1f))], [], states[0]);
}
