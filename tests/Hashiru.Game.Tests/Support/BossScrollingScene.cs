using System.Numerics;
using Hashiru.Engine.Core;
using Hashiru.Engine.Physics;

namespace Hashiru.Game.Tests.Support;

/// <summary>
/// A scrolling thrower with a 1 × 1 trigger at the origin, its hidden boss object elsewhere (moved and turned), a
/// shuriken template "thrown", and one kinematic probe per tag asked for, parked away from the trigger.
/// One frame has run.
/// </summary>
internal sealed class BossScrollingScene
{
    public const string Thrown = "thrown";

    public static readonly Vector3 BossPlace = new(12f, 7f, 0f);
    public static readonly Quaternion BossTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.75f);

    public BossScrollingScene(params string[] probeTags)
    {
        Test = new TestGame(scene =>
        {
            var thrower = scene.Add(new SceneObject("ScrollingBoss"));
            thrower.AddComponent(new BoxCollider { Size = Vector2.One, IsTrigger = true });
            BossObject = scene.Add(new SceneObject("BossLook") { Position = BossPlace, Rotation = BossTurn });
            BossObject.SetActive(false);
            thrower.AddComponent(new ScrollingBoss { boss = BossObject, shuriken = new ObjectTemplate(Thrown, _ => { }) });
            for (int i = 0; i < probeTags.Length; i++)
            {
                var probe = scene.Add(new SceneObject($"Probe {i}") { Tag = probeTags[i], Position = new Vector3(30f + 5f * i, 0f, 0f) });
                probe.AddComponent(new RigidBody(RigidBodyType.Kinematic));
                probe.AddComponent(new BoxCollider { Size = new Vector2(0.5f, 0.5f) });
                Probes.Add(probe);
            }
        });
        Test.Frames(1);
    }

    public TestGame Test { get; }

    public SceneObject BossObject { get; private set; } = null!;

    public List<SceneObject> Probes { get; } = [];

    /// <summary>Carries a probe into the trigger; it enters in the physics step of the next frame.</summary>
    public void MoveIn(int probe) => Probes[probe].Position = Vector3.Zero;

    /// <summary>Moves the probe in and runs the frame of its entry; the returned log counts time from that entry.</summary>
    public BossThrowLog Enter(int probe)
    {
        MoveIn(probe);
        Test.Frames(1);
        return new BossThrowLog(Test, Thrown);
    }
}
