/*
 * Checks that colliders leave the physics world when they are switched off or destroyed, and come
 * back when switched on. The tests build a small scene in a TestGame callback, run frames so that
 * bodies move, and then look for the effect through ray casts, a box's height, logged trigger
 * entries or the native body's data. Where a ray cast or a count follows a switch with no frame
 * between, the change has to take effect at once, not in the next step.
 */
using System.Numerics;
using Hashiru.Engine.Core;
using Hashiru.Engine.Physics;
using Hashiru.Engine.Tests.Support;
using static Hashiru.Engine.Tests.Physics.PhysicsFixtures;

namespace Hashiru.Engine.Tests.Physics;

public class ColliderLifecycleTests
{
    public enum Off { ObjectInactive, ParentInactive, ColliderDisabled }

    [Theory]
    [InlineData(Off.ObjectInactive)]
    [InlineData(Off.ParentInactive)]
    [InlineData(Off.ColliderDisabled)]
    public void A_collider_is_out_of_the_world_while_switched_off_and_back_when_switched_on(Off how)
    {
        // Filled in by the scene callback, which must have run by the time the TestGame
        // constructor returns, since the wall is used right after it.
        SceneObject chunk = null!, wall = null!, box = null!;
        var game = new TestGame(scene =>
        {
            chunk = scene.Add(new SceneObject("chunk"));
            wall = new SceneObject("wall", chunk) { LocalPosition = new Vector3(0f, -0.5f, 0f) };
            wall.AddComponent(new BoxCollider { Size = new Vector2(20f, 1f) });
            box = Box(scene, "box", new Vector2(0f, 0.5f), Vector2.One, RigidBodyType.Dynamic);
        });
        var collider = wall.GetComponent<BoxCollider>()!;
        void Switch(bool on)
        {
            switch (how)
            {
                case Off.ObjectInactive: wall.SetActive(on); break;
                case Off.ParentInactive: chunk.SetActive(on); break;
                default: collider.Enabled = on; break;
            }
        }
        // At x = 5 the ray passes well clear of the box, which spans -0.5 to 0.5, so only the wall
        // with its top at y = 0 can answer.
        bool RayHitsWall() => game.Scene.Physics.Raycast(new Vector2(5f, 1f), -Vector2.UnitY, 2f, out _);
        game.Frames(60);
        Assert.True(RayHitsWall());

        Switch(false);
        Assert.False(RayHitsWall());
        // Twenty steps of free fall cover about 0.57, just enough to bring the centre from 0.5 to
        // below 0.
        game.Frames(20);
        Assert.True(box.Position.Y < 0f, "the box still stands on the wall");

        // Moving an object by code keeps its velocity, so the speed of the fall is cleared before
        // the box drops again from 3.
        box.Body().Velocity = Vector2.Zero;
        box.Position = new Vector3(0f, 3f, 0f);
        Switch(true);
        Assert.True(RayHitsWall());
        game.Frames(90);
        Assert.InRange(box.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void A_collider_switched_off_and_on_inside_a_trigger_enters_it_again()
    {
        var log = new Recorder();
        SceneObject gold = null!;
        var game = new TestGame(scene =>
        {
            Box(scene, "score", Vector2.Zero, new Vector2(2f, 2f), trigger: true).AddComponent(new TriggerLog(log));
            gold = Box(scene, "gold", Vector2.Zero, new Vector2(0.2f, 0.2f), RigidBodyType.Kinematic);
        });
        game.Frames(5);

        gold.SetActive(false);
        game.Frames(5);
        gold.SetActive(true);
        game.Frames(5);

        // The second entry shows that the overlap was forgotten while gold was away. Gold carries
        // no log, so a meeting adds one line.
        Assert.Equal(["score<-gold", "score<-gold"], log.Events);
    }

    [Fact]
    public void A_destroyed_object_leaves_the_world_with_its_body_and_child_colliders()
    {
        SceneObject walker = null!;
        var game = new TestGame(scene =>
        {
            walker = Box(scene, "walker", Vector2.Zero, Vector2.One, RigidBodyType.Kinematic);
            new SceneObject("lamp", walker) { LocalPosition = new Vector3(0f, 2f, 0f) }.AddComponent(new CircleCollider());
        });
        // A ray of length 0 asks whether a point lies inside a collider. The walker's box ends at
        // y = 0.5, so only the lamp can be found at y = 2.
        Assert.True(game.Scene.Physics.Raycast(new Vector2(0f, 2f), Vector2.UnitX, 0f, out _));

        game.Scene.Destroy(walker);
        game.Frames(2);

        Assert.False(game.Scene.Physics.Raycast(new Vector2(0f, 5f), -Vector2.UnitY, 10f, out _));
        Assert.Empty(game.Scene.Physics.Native.BodyList);
    }

    /// <summary>
    /// Whether a body has colliders that touch things decides whether code may turn it by velocity; the count must
    /// follow trigger switches both ways, and colliders leaving and coming back.
    /// </summary>
    [Fact]
    public void A_body_counts_its_solid_colliders_through_trigger_switches_and_leaving()
    {
        SceneObject body = null!;
        BoxCollider second = null!;
        var game = new TestGame(scene =>
        {
            body = Box(scene, "body", new Vector2(0f, 5f), Vector2.One, RigidBodyType.Dynamic, trigger: true);
            second = body.AddComponent(new BoxCollider { Size = new Vector2(0.5f, 0.5f), IsTrigger = true });
        });
        game.Frames(1);
        var first = body.GetComponent<BoxCollider>()!;
        int Solid() => body.Body().Body!.SolidFixtureCount;

        Assert.Equal(0, Solid());
        first.IsTrigger = false;
        Assert.Equal(1, Solid());
        second.IsTrigger = false;
        Assert.Equal(2, Solid());
        first.IsTrigger = true;
        Assert.Equal(1, Solid());
        // The first collider is a trigger again by now, so the second is the last solid one and
        // the count drops from 1 to 0.
        second.Enabled = false;
        Assert.Equal(0, Solid());
        second.Enabled = true;
        // Leaving and returning as a whole must neither lose the second collider nor count it
        // twice.
        body.SetActive(false);
        body.SetActive(true);
        Assert.Equal(1, Solid());
    }
}
