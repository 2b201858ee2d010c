/*
 * Checks how a rigid body and its scene object keep each other up to date: impulses and gravity
 * move the object, and positions or angles set by code move the body. The tests build a scene in a
 * TestGame callback, change the object or body, run a few frames and compare with values worked
 * out by hand for 60 steps a second and a gravity of 9.81. Several compare exactly, without a
 * tolerance, because the object must end where code put it and not merely near it. Spinner, at the
 * end, is the behaviour that turns an object for the last test.
 */
using System.Numerics;
using Hashiru.Engine.Core;
using Hashiru.Engine.Physics;
using Hashiru.Engine.Tests.Support;
using static Hashiru.Engine.Tests.Physics.PhysicsFixtures;

namespace Hashiru.Engine.Tests.Physics;

public class RigidBodyTests
{
    [Theory]
    [InlineData(0f, 2f)]   // mass from density 1 × area 2×1
    [InlineData(4f, 4f)]   // a mass set by hand
    public void An_impulse_changes_the_velocity_by_impulse_over_mass(float setMass, float expectedMass)
    {
        SceneObject box = null!;
        _ = new TestGame(scene =>
        {
            box = Box(scene, "box", Vector2.Zero, new Vector2(2f, 1f), RigidBodyType.Dynamic);
            // Zero stands for no mass set by hand, which leaves the mass that follows from the
            // collider's area.
            if (setMass > 0f) box.Body().Mass = setMass;
        });
        var body = box.Body();
        body.Velocity = new Vector2(1f, 0f);
        Assert.Equal(expectedMass, body.Mass, 0.001f);

        body.AddImpulse(new Vector2(0f, 12f));
        // No frame has run since the velocity was set, so gravity has no part in it: 12 / 2 gives
        // 6 in the first case and 12 / 4 gives 3 in the second.
        Assert.Equal(new Vector2(1f, 12f / expectedMass), body.Velocity);

        // The push goes sideways at a point 0.5 above the centre, so it adds 4 / mass to the speed
        // along x and also starts a spin.
        body.AddImpulseAtPoint(new Vector2(4f, 0f), new Vector2(0f, 0.5f));
        Assert.Equal(1f + 4f / expectedMass, body.Velocity.X, 0.0001f);
        Assert.NotEqual(0f, body.Body!.Native.AngularVelocity);
    }

    [Fact]
    public void An_impulse_off_the_centre_turns_the_object_and_keeps_its_z_and_its_turn_about_y()
    {
        SceneObject piece = null!;
        var game = new TestGame(scene =>
        {
            piece = Box(scene, "piece", Vector2.Zero, Vector2.One, RigidBodyType.Dynamic);
            // Physics works in x and y only, so a depth and a turn about y are set here to show
            // that writing the body's result back leaves them alone.
            piece.LocalPosition = new Vector3(0f, 0f, 5f);
            piece.EulerAngles = new Vector3(0f, -180f, 0f);
        });
        piece.Body().AddImpulseAtPoint(new Vector2(1f, 0f), new Vector2(0f, 0.5f));

        game.Frames(10);

        var euler = piece.EulerAngles;
        Assert.Equal(5f, piece.Position.Z);
        // A turn of -180 and one of 180 about y are the same, and reading the angles back may give
        // either sign.
        Assert.Equal(180f, MathF.Abs(euler.Y), 0.01f);
        Assert.True(MathF.Abs(euler.Z) > 1f, $"the piece did not turn: {euler}");
        // With mass 1 the impulse gives a speed of 1, about 0.17 to the right in ten frames, while
        // gravity pulls the piece down.
        Assert.True(piece.Position.X > 0f && piece.Position.Y < 0f, $"{piece.Position}");
    }

    [Fact]
    public void Moving_the_object_by_code_teleports_the_body_and_keeps_its_velocity()
    {
        SceneObject runner = null!;
        var game = new TestGame(scene =>
        {
            runner = Box(scene, "runner", Vector2.Zero, Vector2.One, RigidBodyType.Dynamic);
            runner.Body().Velocity = new Vector2(0f, 6f);
        });
        game.Frames(1);
        float y = runner.Position.Y;

        runner.Position += new Vector3(10f, 0f, 0f);
        game.Frames(1);

        // Had the jump been turned into a velocity, it would have been 600 units a second and
        // carried the runner on past 10.
        Assert.Equal(10f, runner.Position.X, 0.0001f);
        Assert.True(runner.Position.Y > y, "the body lost its upward speed");
        // Two frames have run, so gravity has taken 2 × 9.81 / 60, about 0.33, from the starting
        // speed of 6.
        Assert.Equal(6f - 2 * 9.81f / 60f, runner.Body().Velocity.Y, 0.001f);
    }

    [Fact]
    public void A_sleeping_body_moved_off_a_ledge_by_code_falls()
    {
        SceneObject runner = null!;
        var game = new TestGame(scene =>
        {
            Floor(scene);
            runner = Box(scene, "runner", new Vector2(0f, 0.5f), Vector2.One, RigidBodyType.Dynamic);
        });
        game.Frames(90);
        Assert.False(runner.Body().Body!.Native.Awake);

        // The floor ends at x = 10 and the box now starts at 11.5, so nothing is under it. The
        // move has to wake the body, or it would stay at 0.5.
        runner.Position = new Vector3(12f, 0.5f, 0f);
        game.Frames(30);

        Assert.True(runner.Position.Y < 0f, $"the body hangs in the air: {runner.Position}");
    }

    [Fact]
    public void A_child_collider_joins_the_ancestors_body_mirrored_when_the_body_faces_left()
    {
        SceneObject walker = null!, feet = null!;
        var game = new TestGame(scene =>
        {
            walker = scene.Add(new SceneObject("walker") { LocalPosition = new Vector3(0f, 3f, 0f) });
            walker.AddComponent(new RigidBody());
            // An object without a rigid body stands between the walker and the feet, so the
            // collider has to search further up than its parent.
            var body = new SceneObject("body", walker);
            feet = new SceneObject("feet", body) { LocalPosition = new Vector3(1f, 0f, 0f) };
            feet.AddComponent(new BoxCollider { Size = new Vector2(1f, 1f), Offset = new Vector2(0.5f, 0f) });
        });
        var collider = feet.GetComponent<BoxCollider>()!;

        Assert.Same(walker.Body(), collider.AttachedRigidBody);
        // The box of the feet is the only collider, with an area of 1, so the walker's mass must
        // come from it.
        Assert.Equal(1f, walker.Body().Mass, 0.001f);
        // The feet are 1 to the right and the box a further 0.5, which puts its centre at x = 1.5,
        // spanning 1 to 2.
        Assert.True(game.Scene.Physics.Raycast(new Vector2(1.5f, 3f), Vector2.UnitX, 0f, out _), "the box is not at its offset right of the walker");

        // Half a turn about y takes x to -x. A flat body cannot turn that way, so the collider's
        // shape has to be mirrored, with its centre at -1.5.
        walker.EulerAngles = new Vector3(0f, -180f, 0f);
        game.Frames(1);

        Assert.True(game.Scene.Physics.Raycast(new Vector2(-1.5f, 3f), Vector2.UnitX, 0f, out var hit), "the box did not turn with the walker");
        Assert.Same(collider, hit.Collider);
        Assert.False(game.Scene.Physics.Raycast(new Vector2(1.5f, 3f), Vector2.UnitX, 0f, out _));
        Assert.Equal(-1f, feet.Position.X, 0.001f);

        walker.EulerAngles = Vector3.Zero;
        game.Frames(1);

        Assert.True(game.Scene.Physics.Raycast(new Vector2(1.5f, walker.Position.Y), Vector2.UnitX, 0f, out hit), "the box did not turn back");
        Assert.Same(collider, hit.Collider);
        // Turning there and back must neither lose the collider's mass nor add it twice.
        Assert.Equal(1f, walker.Body().Mass, 0.001f);
    }

    [Fact]
    public void A_rigid_body_added_later_takes_over_the_colliders_of_its_object()
    {
        SceneObject box = null!;
        var game = new TestGame(scene => box = Box(scene, "box", new Vector2(0f, 5f), Vector2.One));
        game.Frames(10);
        // Without a rigid body the collider is static, so the height is exactly what it was.
        Assert.Equal(5f, box.Position.Y);

        var body = box.AddComponent(new RigidBody());
        game.Frames(10);

        Assert.Same(body, box.GetComponent<BoxCollider>()!.AttachedRigidBody);
        Assert.True(box.Position.Y < 5f, "the box did not fall");
    }

    [Fact]
    public void A_body_keeps_its_last_two_step_positions_for_drawing()
    {
        SceneObject box = null!;
        var game = new TestGame(scene =>
        {
            box = Box(scene, "box", Vector2.Zero, Vector2.One, RigidBodyType.Kinematic);
            // A speed of 6 is 0.1 a step, so after two steps the last positions are 0.1 and 0.2,
            // and halfway between them is 0.15.
            box.Body().Velocity = new Vector2(6f, 0f);
        });

        game.Frames(2);

        var body = box.Body();
        Assert.Equal(0.1f, body.PreviousStepPosition.X, 0.0001f);
        Assert.Equal(0.2f, body.StepPosition.X, 0.0001f);
        Assert.Equal(0.15f, body.InterpolatedPosition(0.5f).X, 0.0001f);
    }

    [Theory]
    [InlineData(0.13f, 0f)]   // a walker's stride: carried out by the step as a velocity
    [InlineData(0.1f, 30f)]   // and turning
    [InlineData(5f, 0f)]      // a respawn: teleported
    public void A_kinematic_object_moved_by_code_ends_the_step_exactly_where_code_put_it(float step, float degrees)
    {
        SceneObject box = null!;
        var game = new TestGame(scene => box = Box(scene, "box", Vector2.Zero, Vector2.One, RigidBodyType.Kinematic));
        game.Frames(1);

        for (int i = 1; i <= 3; i++)
        {
            var at = new Vector3(step * i, 0.25f * i, 0f);
            box.Position = at;
            box.EulerAngles = new Vector3(0f, 0f, degrees * i);
            game.Frames(1);

            // Compared without a tolerance, since even a tiny rounding error would let the object
            // drift away from the path code gives it.
            Assert.Equal(at, box.Position);
            Assert.Equal(degrees * i, box.EulerAngles.Z, 0.001f);
            Assert.Equal(new Vector2(at.X, at.Y), box.Body().StepPosition);
            // The velocity that carries out a stride must not show afterwards, or the body would
            // glide on in the next step.
            Assert.Equal(Vector2.Zero, box.Body().Velocity);
        }
        // The step before the last ended at i = 2, so y is 2 × 0.25.
        Assert.Equal(new Vector2(step * 2f, 0.5f), box.Body().PreviousStepPosition);
    }

    /// <summary>
    /// A body thrown and spun by code every frame, as a shuriken is, beside a twin that is only thrown: the spun
    /// one flies exactly as the twin does and keeps exactly the angle code gave it, and stops turning when the
    /// code stops. A trigger-only body is turned by the step itself; one that can touch things is teleported.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_body_spun_by_code_flies_as_if_unspun_and_keeps_the_angle_code_gave_it(bool trigger)
    {
        SceneObject spun = null!, twin = null!;
        // Belongs to no scene and only gathers the same turns as the spun object, with the same
        // rounding, so that the rotations can be compared exactly.
        var guide = new SceneObject("guide");
        var game = new TestGame(scene =>
        {
            spun = scene.Add(new SceneObject("spun") { LocalPosition = new Vector3(0f, 5f, 0f) });
            twin = scene.Add(new SceneObject("twin") { LocalPosition = new Vector3(0f, 5f, 0f) });
            foreach (var o in new[] { spun, twin })
            {
                o.AddComponent(new RigidBody { Mass = 0.5f, Velocity = new Vector2(-6f, 1f) });
                o.AddComponent(new CircleCollider { Radius = 0.3f, IsTrigger = trigger });
            }
            spun.AddComponent(new Spinner(12f));
        });
        for (int frame = 1; frame <= 40; frame++)
        {
            game.Frames(1);
            // One turn for one frame: the guide has to be turned as often as the Spinner has run,
            // or the comparison is off by 12 degrees.
            guide.RotateZ(12f);
            Assert.Equal(twin.Position, spun.Position);
            Assert.Equal(guide.Rotation, spun.Rotation);
            Assert.Equal(twin.Body().Velocity, spun.Body().Velocity);
        }
        // From here the Spinner writes no rotation, so any further turn would come from speed left
        // in the body.
        spun.GetComponent<Spinner>()!.DegreesPerFrame = 0f;
        var stopped = spun.Rotation;
        game.Frames(5);
        Assert.Equal(stopped, spun.Rotation);
        Assert.Equal(twin.Position, spun.Position);
    }
}

/// <summary>Turns its object by a fixed angle every frame, as a shuriken spins.</summary>
internal sealed class Spinner(float degreesPerFrame) : Behaviour
{
    /// <summary>
    /// Can be changed while the game runs, which lets a test stop the spin without removing the
    /// behaviour.
    /// </summary>
    public float DegreesPerFrame { get; set; } = degreesPerFrame;

    protected internal override void FrameStep()
    {
        // At zero the rotation is not written at all, so the object counts as left alone by code.
        if (DegreesPerFrame != 0f) SceneObject.RotateZ(DegreesPerFrame);
    }
}
