using System.Numerics;
using Hashiru.Engine.Animation;
using Hashiru.Engine.Core;
using Hashiru.Engine.Physics;

namespace Hashiru.Game.Tests.Support;

/// <summary>
/// One walker standing on a ledge whose top is at y = 0, with stand-ins for the score keeper ("GoldPos") and
/// the walker mission ("Mission_0") that count the PNJ they receive. The walker is a 0.6 × 1.5 box of mass 1
/// that keeps its angle, origin at its middle; its probe point rides <see cref="ProbeAhead"/> in front of the
/// origin and <see cref="ProbeHeight"/> above the ledge. The night walker carries a lamp and spawns "LooseLamp".
/// No frame has run yet: the first <see cref="Frames"/> gives the walker its start and first frame step.
/// </summary>
internal sealed class WalkerScene
{
    public const float ProbeAhead = 0.5f;
    public const float ProbeHeight = 0.25f;
    public const float HalfHeight = 0.75f;
    public static readonly Vector3 LampOffset = new(0.3f, 0.2f, 0f);

    public WalkerScene(
        float x = 0f,
        bool facingRight = true,
        bool night = false,
        bool receivers = true,
        float ledgeLeft = -20f,
        float ledgeRight = 20f,
        Action<Walker>? setUp = null,
        Action<Scene>? extra = null)
    {
        Test = new TestGame(scene =>
        {
            var ledge = scene.Add(new SceneObject("Ledge") { Position = new Vector3((ledgeLeft + ledgeRight) / 2f, -0.5f, 0f) });
            ledge.AddComponent(new BoxCollider { Size = new Vector2(ledgeRight - ledgeLeft, 1f) });

            if (receivers)
            {
                Score = Receiver(scene, "Score", Tags.GoldPos);
                Mission = Receiver(scene, "Mission", Tags.Mission_0);
            }

            WalkerObject = scene.Add(new SceneObject("Walker") { Position = new Vector3(x, HalfHeight, 0f) });
            if (!facingRight) WalkerObject.EulerAngles = new Vector3(0f, -180f, 0f);
            WalkerObject.AddComponent(new RigidBody { FixedRotation = true, Mass = 1f });
            WalkerObject.AddComponent(new BoxCollider { Size = new Vector2(0.6f, 2f * HalfHeight) });
            Animator = WalkerObject.AddComponent(new Animator(new AnimationSet("walker", ["Hurt", "Hurt2"], [new AnimationState("Walk", ["x"], 1f)], [], "Walk")));
            var probe = new SceneObject("Probe", WalkerObject) { LocalPosition = new Vector3(ProbeAhead, ProbeHeight - HalfHeight, 0f) };

            if (night)
            {
                Lamp = new SceneObject("Lamp", WalkerObject) { LocalPosition = LampOffset, LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f) };
                Walker = new PNJ_Nuit { _lamp = Lamp, _lampSpawn = new ObjectTemplate("LooseLamp", _ => { }) };
            }
            else
            {
                Walker = new PNJ();
            }
            Walker._animator = Animator;
            Walker._raydown = probe;
            Walker._moveright = facingRight;
            setUp?.Invoke(Walker);
            WalkerObject.AddComponent(Walker);
            extra?.Invoke(scene);
        });
    }

    public TestGame Test { get; }

    public Walker Walker { get; private set; } = null!;

    public SceneObject WalkerObject { get; private set; } = null!;

    public Animator Animator { get; private set; } = null!;

    public SceneObject? Lamp { get; private set; }

    public PnjCounter? Score { get; private set; }

    public PnjCounter? Mission { get; private set; }

    public float X => WalkerObject.Position.X;

    public float ProbeX => Walker._raydown.Position.X;

    public void Frames(int n) => Test.Frames(n);

    /// <summary>The runner's kick, as its front probe sends it.</summary>
    public void Kick() => WalkerObject.SendMessage("Demolish");

    public int LooseLamps()
    {
        int n = 0;
        foreach (var root in Test.Scene.Roots)
            if (root.Name == "LooseLamp") n++;
        return n;
    }

    /// <summary>A static box on a layer, for grounds and obstacles added by a test.</summary>
    public static SceneObject Box(Scene scene, string name, Vector2 centre, Vector2 size, int layer)
    {
        var o = scene.Add(new SceneObject(name) { Layer = layer, Position = new Vector3(centre, 0f) });
        o.AddComponent(new BoxCollider { Size = size });
        return o;
    }

    private static PnjCounter Receiver(Scene scene, string name, string tag) =>
        scene.Add(new SceneObject(name) { Tag = tag, Position = new Vector3(0f, 50f, 0f) }).AddComponent(new PnjCounter());

    /// <summary>Counts the PNJ messages its object receives.</summary>
    internal sealed class PnjCounter : GameBehaviour
    {
        public int Received;

        public void PNJ() => Received++;
    }
}
