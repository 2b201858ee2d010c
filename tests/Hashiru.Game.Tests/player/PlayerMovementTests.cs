/*
 * Drives the runner through key presses and checks running, jumping, dashing, crouching and
 * kicking against exact frame counts. A test builds a RunnerScene, sends input by Frame or Press,
 * and reads the runner's flags, its body's velocity and the logged swipes. Press takes two frames,
 * one with the key down and one with it up, and the timings below count both. Where a change lasts
 * a single frame, the test uses Frame directly and reads the state between the two. WithBoxAhead
 * adds an obstacle for the kick tests, and RiseUntilAirborne waits until a jump has really left
 * the ground.
 */
using System.Numerics;
using Hashiru.Engine.Core;
using Hashiru.Engine.Input;
using Hashiru.Engine.Physics;
using Hashiru.Game.Tests.Support;

namespace Hashiru.Game.Tests.PlayerControl;

public class PlayerMovementTests
{
    /// <summary>A box that counts the kicks it takes and ignores them.</summary>
    private sealed class Target : GameBehaviour
    {
        /// <summary>
        /// Counts messages, not kicks: one kick sends Demolish repeatedly while its probe finds the
        /// box.
        /// </summary>
        public int Demolished;

        public void Demolish() => Demolished++;
    }

    private static (RunnerScene scene, Target target) WithBoxAhead(float distance)
    {
        // The callback assigns this while the scene is being built, so it is set by the time the
        // tuple is returned.
        Target target = null!;
        var scene = new RunnerScene(s =>
        {
            // The distance is measured from x = 0 to the near face: the box is 1 wide, so its
            // centre lies half a unit further. A distance of 0.6 puts the centre at 1.1 and the
            // box from 0.6 to 1.6, standing on y = 0.
            var box = s.Add(new SceneObject("Box") { Layer = Layers.Obstacles, Position = new Vector3(distance + 0.5f, 0.5f, 0) });
            box.AddComponent(new BoxCollider { Size = new Vector2(1, 1) });
            target = box.AddComponent(new Target());
        });
        return (scene, target);
    }

    private static void RiseUntilAirborne(RunnerScene r)
    {
        // dashDown serves as the airborne flag: it is set once the runner is off the ground and
        // false after landing. The limit of 60 frames turns a jump that never starts into a
        // failure.
        Assert.True(r.Test.Host.RunUntil(_ => r.Runner.dashDown, 60), "the runner never left the ground");
    }

    [Fact]
    public void The_runner_moves_right_at_the_game_wide_speed_and_stands_on_the_ground()
    {
        var r = new RunnerScene(speed: 6f);
        float x = r.RunnerObject.Position.X;

        r.Frames(60);

        Assert.Equal(x + 6f, r.RunnerObject.Position.X, 2);
        Assert.InRange(r.Y, 0.49f, 0.53f);
        Assert.True(r.Body.GetBool("Run"));
        Assert.True(r.Head.GetBool("Run"));
        // _jump says that a jump is allowed, not that one is in progress.
        Assert.True(r.Runner._jump);
    }

    [Fact]
    public void Two_up_swipes_give_a_ground_jump_and_an_air_jump_then_nothing_until_the_counter_is_cleared()
    {
        var r = new RunnerScene();

        r.Test.Frame(i => i.SetKey(Key.Up, true));
        Assert.Equal(1f, r.Runner._jumpCount);
        Assert.True(r.Body.GetBool("Jump") && r.Head.GetBool("Jump"));
        Assert.InRange(r.Rb.Velocity.Y, 11f, 12f);
        // The key must be released before the next press, since a held key raises no second
        // gesture.
        r.Test.Frame(i => i.SetKey(Key.Up, false));
        RiseUntilAirborne(r);
        Assert.False(r.Body.GetBool("Jump") || r.Body.GetBool("Run") || r.Head.GetBool("Run"));

        r.Test.Frame(i => i.SetKey(Key.Up, true));
        // Read between press and release, because the count of 2 lasts one frame: the next one
        // resets it to 0 and withdraws the permission to jump.
        Assert.Equal(2f, r.Runner._jumpCount);
        float vy = r.Rb.Velocity.Y;
        r.Test.Frame(i => i.SetKey(Key.Up, false));
        Assert.Equal(0f, r.Runner._jumpCount);
        Assert.False(r.Runner._jump);

        float before = r.Rb.Velocity.Y;
        r.Press(Key.Up);
        // A count of 0 does not mean that a jump is free here: _jump is false, so the third press
        // adds nothing and gravity keeps lowering the speed.
        Assert.Equal(0f, r.Runner._jumpCount);
        Assert.True(r.Rb.Velocity.Y < before, "a third jump in the air must not push the runner up");
        Assert.True(vy > 11f);
        // The refused third swipe is logged as well, so the log counts swipes and not jumps.
        Assert.Equal(3, r.Logged("up"));
    }

    [Fact]
    public void Landing_does_not_clear_the_counter_so_the_next_ground_jump_has_no_air_jump_left()
    {
        var r = new RunnerScene();
        r.Press(Key.Up);
        r.Frames(150); // up, down, settled
        Assert.False(r.Runner.dashDown);
        // The runner is back on the ground, yet the count still holds the first jump.
        Assert.Equal(1f, r.Runner._jumpCount);

        r.Press(Key.Up); // the ground jump brings the count to 2, and the next frame clears it and the jump
        Assert.Equal(0f, r.Runner._jumpCount);
        Assert.False(r.Runner._jump);
        RiseUntilAirborne(r);
        float before = r.Rb.Velocity.Y;
        r.Press(Key.Up);

        Assert.True(r.Rb.Velocity.Y < before);
        Assert.Equal(0f, r.Runner._jumpCount);
    }

    [Fact]
    public void A_down_swipe_in_the_air_dashes_once_per_airborne_phase_and_never_crouches()
    {
        var r = new RunnerScene();
        r.Press(Key.Up);
        // Waits until the runner falls, so that both measurements below are taken under the same
        // falling gravity.
        Assert.True(r.Test.Host.RunUntil(_ => r.Rb.Velocity.Y < 0f, 120));

        float v0 = r.Rb.Velocity.Y;
        r.Test.Frame(i => i.SetKey(Key.Down, true));
        float firstDrop = r.Rb.Velocity.Y - v0;
        r.Test.Frame(i => i.SetKey(Key.Down, false));
        float v1 = r.Rb.Velocity.Y;
        r.Test.Frame(i => i.SetKey(Key.Down, true));
        float secondDrop = r.Rb.Velocity.Y - v1;

        // Both frames contain the same pull of gravity, about -0.41, and only the first contains
        // the dash. The difference cancels gravity and leaves the dash's -5.
        Assert.Equal(-5f, firstDrop - secondDrop, 1);
        // True means that the dash has been used, not that it is available.
        Assert.True(r.Runner.dashDownOK);
        Assert.False(r.Runner._isCroush);
        Assert.False(r.Runner.ColliderCrouch.ActiveSelf);
        Assert.Equal(2, r.Logged("Down"));

        r.Frames(120); // landing re-enables the dash
        Assert.False(r.Runner.dashDownOK);
    }

    [Fact]
    public void A_crouch_swaps_the_colliders_and_lasts_while_the_ceiling_probe_finds_something_checked_every_half_second_after_one_and_a_half()
    {
        var r = new RunnerScene();
        r.Test.Frame(i => i.SetKey(Key.Down, true));
        // Later steps are given relative to this frame, the one in which the crouch began.
        long start = r.Test.Game.Time.FrameCount;
        Assert.True(r.Runner._isCroush);
        Assert.True(r.Body.GetBool("Crouch") && r.Head.GetBool("Crouch"));
        Assert.Equal((true, false, false), (r.Runner.ColliderCrouch.ActiveSelf, r.Runner.ColliderRun.ActiveSelf, r.Runner.ColliderHurt.ActiveSelf));
        Assert.Equal("Dust", r.Dust.StateName);

        // The block is 1 high, so adding 0.5 to the gap puts its lower face 0.15 above the
        // runner's position, inside the probe's reach of 0.2.
        var ceiling = r.Test.Scene.Add(new SceneObject("Ceiling") { Position = new Vector3(0, r.Y + 0.15f + 0.5f, 0) });
        ceiling.AddComponent(new BoxCollider { Size = new Vector2(4, 1) });
        void RunTo(long frame) => r.Frames((int)(frame - r.Test.Game.Time.FrameCount));

        // Frame 130 lies past the checks at 90 (1.5 s) and 120 (2 s), both of which found the
        // ceiling.
        RunTo(start + 130);
        Assert.True(r.Runner._isCroush);
        r.Test.Scene.Destroy(ceiling);
        // The ceiling has been gone for 19 frames, but the next check is due at frame 150, so the
        // crouch must go on until then.
        RunTo(start + 149);
        Assert.True(r.Runner._isCroush);
        RunTo(start + 150);

        Assert.False(r.Runner._isCroush);
        Assert.False(r.Body.GetBool("Crouch") || r.Head.GetBool("Crouch"));
        Assert.Equal((false, true, true), (r.Runner.ColliderCrouch.ActiveSelf, r.Runner.ColliderRun.ActiveSelf, r.Runner.ColliderHurt.ActiveSelf));
        Assert.Equal("New State", r.Dust.StateName);
    }

    [Fact]
    public void A_crouch_with_room_overhead_ends_after_one_and_a_half_seconds_and_blocks_a_kick_meanwhile()
    {
        var r = new RunnerScene();
        r.Press(Key.Down);
        // The second swipe is logged but does not restart the time: the crouch still ends 1.5 s
        // after the first.
        r.Press(Key.Down);
        r.Press(Key.Right);
        Assert.Equal(0, r.Logged("right"));

        r.Frames(84); // the crouch began 6 frames ago: 1.5 s is 90 frames
        Assert.True(r.Runner._isCroush);
        r.Frames(1);
        Assert.False(r.Runner._isCroush);
        Assert.Equal(2, r.Logged("Down"));
    }

    [Fact]
    public void A_kick_sends_Demolish_in_every_frame_the_front_probe_finds_a_collider_and_no_new_kick_starts_during_it()
    {
        var (r, target) = WithBoxAhead(0.6f);

        float vx = r.Rb.Velocity.X;
        r.Test.Frame(i => i.SetKey(Key.Right, true));
        Assert.Equal(5f, r.Rb.Velocity.X - vx, 1); // the kick's impulse, on a body of mass 1
        r.Test.Frame(i => i.SetKey(Key.Right, false));
        Assert.True(r.Runner._kick);
        Assert.True(r.Body.GetBool("Kick") && r.Head.GetBool("Kick"));
        Assert.Equal("Zoom", r.Camera.StateName);
        Assert.Equal(1, r.Test.Game.Audio.Recording!.PlayCount("kick"));
        r.Frames(10);
        r.Press(Key.Right);
        Assert.Equal(1, r.Logged("right"));
        Assert.Equal(1, r.Test.Game.Audio.Recording.PlayCount("kick"));
        // Fourteen frames have passed since the kick began: two for the key, ten of waiting and
        // two for the refused press. The first probe comes in the second frame, which gives 13,
        // with one more allowed.
        Assert.InRange(target.Demolished, 13, 14);

        // 14 + 23 = 37 frames, just past the 36 of 0.6 s. The animation flag falls here while the
        // kick itself goes on.
        r.Frames(23); // 0.6 s after the kick
        Assert.False(r.Body.GetBool("Kick"));
        Assert.True(r.Runner._kick);
        // 37 + 24 = 61 frames, just past the 60 of one second.
        r.Frames(24); // 1.0 s after the kick
        Assert.False(r.Runner._kick);
        int sent = target.Demolished;
        r.Frames(30);

        // Thirty further frames add nothing, so the probing stops together with the kick.
        Assert.Equal(sent, target.Demolished);
        Assert.InRange(sent, 58, 61);
    }

    [Theory]
    [InlineData(0.9f, true)]
    [InlineData(1.2f, false)]
    public void The_front_probe_reaches_one_unit_ahead(float gap, bool reached)
    {
        // With about 0.1 unit covered before the probe, a gap of 0.9 shrinks to 0.8 and is
        // reached, while 1.2 shrinks to 1.1 and is not.
        var (r, target) = WithBoxAhead(gap);

        r.Press(Key.Right); // the kick's first probe comes in the second frame, about 0.1 unit on

        Assert.Equal(reached, target.Demolished > 0);
    }

    [Theory]
    [InlineData(0.15f, true)]
    [InlineData(0.25f, false)]
    public void The_ceiling_probe_reaches_a_fifth_of_a_unit_up(float gap, bool stillCrouched)
    {
        var r = new RunnerScene();
        r.Test.Frame(i => i.SetKey(Key.Down, true));
        // Added after the crouch has begun, with its lower face at the given gap; 0.15 and 0.25
        // lie on either side of the probe's 0.2.
        var ceiling = r.Test.Scene.Add(new SceneObject("Ceiling") { Position = new Vector3(0, r.Y + gap + 0.5f, 0) });
        ceiling.AddComponent(new BoxCollider { Size = new Vector2(4, 1) });

        // Frame 100 comes after the check at frame 90 and before the one at 120, so a single check
        // decides the result.
        r.Frames(100); // past the crouch's 1.5 s

        Assert.Equal(stillCrouched, r.Runner._isCroush);
    }

    [Fact]
    public void Rising_gravity_is_doubled_and_falling_gravity_two_and_a_half_times()
    {
        var r = new RunnerScene();
        r.Press(Key.Up);
        RiseUntilAirborne(r);
        // A rising frame takes about 0.33 off the speed, so starting above 1 keeps the measured
        // frame wholly in the rise. The -1 below does the same for the fall.
        Assert.True(r.Rb.Velocity.Y > 1f);

        float before = r.Rb.Velocity.Y;
        r.Frames(1);
        float rising = r.Rb.Velocity.Y - before;
        Assert.True(r.Test.Host.RunUntil(_ => r.Rb.Velocity.Y < -1f, 120));
        before = r.Rb.Velocity.Y;
        r.Frames(1);
        float falling = r.Rb.Velocity.Y - before;

        // The world's gravity in the physics step, plus (multiplier - 1) times it in the frame step.
        Assert.Equal(-9.81f * 2.0f / 60f, rising, 3);
        Assert.Equal(-9.81f * 2.5f / 60f, falling, 3);
    }

    [Fact]
    public void Leaving_the_ground_clears_Run_Jump_and_Roll()
    {
        var r = new RunnerScene();
        // Set by hand so that leaving the ground has a Roll flag to clear.
        r.Body.SetBool("Roll", true);
        r.Head.SetBool("Roll", true);

        r.Press(Key.Up);
        RiseUntilAirborne(r);

        Assert.False(r.Body.GetBool("Run") || r.Body.GetBool("Jump") || r.Body.GetBool("Roll"));
        Assert.False(r.Head.GetBool("Run") || r.Head.GetBool("Jump") || r.Head.GetBool("Roll"));
    }

    [Fact]
    public void A_kick_that_finds_nothing_sends_nothing_and_a_kick_in_the_air_is_allowed()
    {
        // Three units is far beyond the probe's reach of one, so the box stays untouched although
        // it is there to receive messages.
        var (r, target) = WithBoxAhead(3f);
        r.Press(Key.Up);
        RiseUntilAirborne(r);

        r.Press(Key.Right);
        r.Frames(10);

        Assert.True(r.Runner._kick);
        Assert.Equal(0, target.Demolished);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Up_right_and_down_are_refused_while_hurt_or_dying_but_left_and_down_are_still_logged(bool hurt, bool dying)
    {
        var r = new RunnerScene();
        // The flags are set directly, so each refusal is tested without the rest of the hurt or
        // death sequence.
        r.Runner._hurt = hurt;
        r.Runner.DeathCounter = dying;

        r.Press(Key.Up);
        r.Press(Key.Right);
        r.Press(Key.Down);
        r.Press(Key.Left);
        r.Frames(5);

        Assert.Equal((0f, false, false), (r.Runner._jumpCount, r.Runner._kick, r.Runner._isCroush));
        // The height is checked as well as the count, because an impulse without a count would
        // still lift the runner.
        Assert.InRange(r.Y, 0.49f, 0.53f);
        // Up and right are refused before they are logged, down and left after.
        Assert.Equal((0, 0, 1, 1), (r.Logged("up"), r.Logged("right"), r.Logged("Down"), r.Logged("Left")));
    }

    [Fact]
    public void With_the_game_paused_the_better_jump_gravity_adds_nothing()
    {
        var r = new RunnerScene();
        r.Press(Key.Up);
        RiseUntilAirborne(r);
        var v = r.Rb.Velocity;

        r.Test.Game.Time.TimeScale = 0f;
        r.Frames(30);

        // Exact equality is intended: with a time scale of 0, thirty frames must not add even a
        // rounding error.
        Assert.Equal(v, r.Rb.Velocity);
    }
}
