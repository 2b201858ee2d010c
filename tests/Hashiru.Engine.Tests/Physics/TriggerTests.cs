/*
 * Checks when trigger entries are reported, to whom and how often. TriggerLog behaviours write
 * "receiver<-other" lines into one shared Recorder, and the tests compare the whole list, so a
 * missing, doubled or extra entry fails, and mostly a changed order too. The scenes differ in how
 * an overlap comes about: by falling, by velocity, by code moving either object, or by layers
 * being switched back together.
 */
using System.Numerics;
using Hashiru.Engine.Core;
using Hashiru.Engine.Physics;
using Hashiru.Engine.Tests.Support;
using static Hashiru.Engine.Tests.Physics.PhysicsFixtures;

namespace Hashiru.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// Who causes the motion matters: the first two are moved by the physics step, the last two by
    /// a StepMover that changes the object's position.
    /// </summary>
    public enum Mover { FallingDynamic, KinematicWithVelocity, DynamicMovedByCode, KinematicMovedByCode }

    /// <summary>A mover starts left of a static trigger and crosses it completely.</summary>
    [Theory]
    [InlineData(Mover.FallingDynamic)]
    [InlineData(Mover.KinematicWithVelocity)]
    [InlineData(Mover.DynamicMovedByCode)]
    [InlineData(Mover.KinematicMovedByCode)]
    public void A_body_crossing_a_static_trigger_gives_one_entry_to_each_side(Mover mover)
    {
        var log = new Recorder();
        var game = new TestGame(scene =>
        {
            Box(scene, "trigger", new Vector2(0f, 0f), new Vector2(2f, 2f), trigger: true).AddComponent(new TriggerLog(log));
            SceneObject body = mover switch
            {
                Mover.FallingDynamic => Box(scene, "body", new Vector2(0f, 3f), new Vector2(0.5f, 0.5f), RigidBodyType.Dynamic),
                Mover.KinematicWithVelocity => Box(scene, "body", new Vector2(-3f, 0f), new Vector2(0.5f, 0.5f), RigidBodyType.Kinematic),
                Mover.DynamicMovedByCode => Box(scene, "body", new Vector2(-3f, 0f), new Vector2(0.5f, 0.5f), RigidBodyType.Dynamic),
                _ => Box(scene, "body", new Vector2(-3f, 0f), new Vector2(0.5f, 0.5f), RigidBodyType.Kinematic),
            };
            body.AddComponent(new TriggerLog(log));
            // A speed of 3 for 150 frames covers 7.5 units, from -3 to 4.5. The StepMover's 0.05 a
            // step comes to the same distance.
            if (mover == Mover.KinematicWithVelocity) body.Body().Velocity = new Vector2(3f, 0f);
            if (mover is Mover.DynamicMovedByCode or Mover.KinematicMovedByCode)
            {
                body.AddComponent(new StepMover(new Vector2(0.05f, 0f)));
                // Held up so that only the code moves it.
                if (mover == Mover.DynamicMovedByCode) Floor(scene).LocalPosition = new Vector3(0f, -0.75f, 0f);
            }
        });

        game.Frames(150);

        var body = game.Scene.Find("body")!;
        // The trigger ends at 1 and the body reaches 0.25 from its centre, so beyond 1.5 it has
        // left completely. Without this check a body stuck inside would pass as well.
        Assert.True(body.Position.X > 1.5f || body.Position.Y < -1.5f, $"the body did not cross the trigger: {body.Position}");
        Assert.Equal(["trigger<-body", "body<-trigger"], log.Events);
    }

    [Fact]
    public void Each_new_overlap_gives_a_new_entry_and_staying_inside_gives_none()
    {
        var log = new Recorder();
        SceneObject body = null!;
        var game = new TestGame(scene =>
        {
            Box(scene, "trigger", Vector2.Zero, new Vector2(2f, 2f), trigger: true).AddComponent(new TriggerLog(log));
            body = Box(scene, "body", Vector2.Zero, new Vector2(0.5f, 0.5f), RigidBodyType.Kinematic);
        });

        game.Frames(30);
        // The body is inside from the start, which counts as an entry, and the remaining frames
        // add none.
        Assert.Equal(["trigger<-body"], log.Events);

        body.Position = new Vector3(5f, 0f, 0f);
        // The body must spend steps outside, so that the old overlap ends before it returns.
        game.Frames(2);
        body.Position = Vector3.Zero;
        game.Frames(30);

        Assert.Equal(["trigger<-body", "trigger<-body"], log.Events);
    }

    [Fact]
    public void A_trigger_moved_onto_a_sleeping_body_reports_it()
    {
        var log = new Recorder();
        SceneObject box = null!, trigger = null!;
        var game = new TestGame(scene =>
        {
            Floor(scene);
            box = Box(scene, "box", new Vector2(0f, 0.5f), Vector2.One, RigidBodyType.Dynamic);
            trigger = Box(scene, "trigger", new Vector2(5f, 0.5f), Vector2.One, trigger: true);
            trigger.AddComponent(new TriggerLog(log));
        });
        game.Frames(90);
        // A sleeping body does not move by itself, so the entry below can only come from the
        // trigger's own move.
        Assert.False(box.Body().Body!.Native.Awake);

        // The trigger has no rigid body, so this moves a static collider, and one frame has to be
        // enough to find the new overlap.
        trigger.Position = new Vector3(0f, 0.5f, 0f);
        game.Frames(1);

        Assert.Equal(["trigger<-box"], log.Events);
    }

    [Fact]
    public void An_entry_of_a_child_collider_also_reaches_the_object_of_its_rigid_body()
    {
        var log = new Recorder();
        var game = new TestGame(scene =>
        {
            Box(scene, "trap", Vector2.Zero, Vector2.One, trigger: true).AddComponent(new TriggerLog(log));
            var runner = scene.Add(new SceneObject("runner") { LocalPosition = new Vector3(0f, 3f, 0f) });
            // The runner has no collider of its own: its body is shaped by the child's box, so the
            // runner's entry can only be passed up from there.
            runner.AddComponent(new RigidBody());
            runner.AddComponent(new TriggerLog(log));
            var hurt = new SceneObject("hurt", runner);
            hurt.AddComponent(new BoxCollider { Size = new Vector2(0.5f, 0.5f) });
            hurt.AddComponent(new TriggerLog(log));
        });

        game.Frames(60);

        // The trap is told of the object that holds the collider, not of the runner. The child
        // hears of the entry before the object of its body.
        Assert.Equal(["trap<-hurt", "hurt<-trap", "runner<-trap"], log.Events);
    }

    [Fact]
    public void Two_triggers_meet_once_and_two_static_objects_never()
    {
        var log = new Recorder();
        var game = new TestGame(scene =>
        {
            Box(scene, "static trigger", Vector2.Zero, Vector2.One, trigger: true).AddComponent(new TriggerLog(log));
            Box(scene, "static wall", Vector2.Zero, Vector2.One).AddComponent(new TriggerLog(log));
            // Overlaps the trigger and the wall, and is the only one of the three with a rigid
            // body, so only its pairs can meet.
            Box(scene, "gold", new Vector2(0f, 0.2f), new Vector2(0.3f, 0.3f), RigidBodyType.Kinematic, trigger: true).AddComponent(new TriggerLog(log));
        });

        game.Frames(10);

        // Which of the two pairs comes first does not matter here. Ordinal order gives the same
        // list in any culture.
        log.Events.Sort(StringComparer.Ordinal);
        Assert.Equal(["gold<-static trigger", "gold<-static wall", "static trigger<-gold", "static wall<-gold"], log.Events);
    }

    [Fact]
    public void Layers_switched_apart_give_no_entry_until_switched_back()
    {
        var log = new Recorder();
        SceneObject body = null!;
        var game = new TestGame(scene =>
        {
            Box(scene, "trap", Vector2.Zero, Vector2.One, layer: 8, trigger: true).AddComponent(new TriggerLog(log));
            body = Box(scene, "hurt", new Vector2(5f, 0f), new Vector2(0.5f, 0.5f), RigidBodyType.Kinematic, layer: 2);
        });
        // Switched before the body moves in, so that no contact exists yet and none may be made.
        game.Game.Physics.SetLayerCollision(2, 8, false);

        body.Position = Vector3.Zero;
        game.Frames(10);
        Assert.Empty(log.Events);

        // The layers are named in the other order, and the body is not moved again: the overlap
        // that already exists must be found in the next frame.
        game.Game.Physics.SetLayerCollision(8, 2, true);
        game.Frames(1);
        Assert.Equal(["trap<-hurt"], log.Events);
    }
}
