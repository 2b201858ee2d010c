/*
 * Tests the walker's patrol and its knock-out in a WalkerScene. On patrol, probes from a point
 * ahead of it look for ground and obstacles; missing ground or a found obstacle turns the walker
 * round, which shows in both _moveright and the rotation. A kick sets _dead, reports to the score
 * keeper and the mission, throws the walker up and starts a one-second drift, after which _end is
 * set. Times are counted in frames, 60 to the second.
 */
using System.Numerics;
using Hashiru.Engine.Core;
using Hashiru.Game.Tests.Support;

namespace Hashiru.Game.Tests.Obstacles;

public class WalkerTests
{
    public enum Beyond { GroundPastTheLedge, BoxAroundTheProbe }

    /// <summary>
    /// Facing left is a turn of -180 degrees about y. The quaternion is normalised because the
    /// tests compare rotations for equality, with no tolerance.
    /// </summary>
    private static Quaternion Facing(bool right) => Quaternion.Normalize(Euler.ToQuaternion(new Vector3(0f, right ? 0f : -180f, 0f)));

    [Fact]
    public void A_walker_patrols_a_short_ledge_at_its_speed_turning_where_the_ground_under_its_probe_ends()
    {
        var w = new WalkerScene(ledgeLeft: -3f, ledgeRight: 3f);
        var turnFrames = new List<long>();
        float minProbe = float.MaxValue, maxProbe = float.MinValue;
        bool facing = w.Walker._moveright;

        for (int i = 0; i < 600; i++)
        {
            w.Frames(1);
            minProbe = Math.Min(minProbe, w.ProbeX);
            maxProbe = Math.Max(maxProbe, w.ProbeX);
            // A turn is noticed by comparing with the facing of the frame before; the rotation is
            // then checked in the same frame, so the two cannot disagree even briefly.
            if (w.Walker._moveright != facing) turnFrames.Add(w.Test.Game.Time.FrameCount);
            facing = w.Walker._moveright;
            Assert.Equal(Facing(facing), w.WalkerObject.Rotation);
        }

        // 2.5 units to the right edge at 2 u/s, then 5 units (2.5 s) between the edges; a turn comes a frame or
        // two late, as the physics gives boxes a thin skin that the probe still finds just past the edge.
        Assert.Equal(4, turnFrames.Count);
        Assert.InRange(turnFrames[0], 75, 78);
        for (int i = 1; i < turnFrames.Count; i++) Assert.InRange(turnFrames[i] - turnFrames[i - 1], 149, 153);
        Assert.InRange(minProbe, -3.1f, -2.9f);
        Assert.InRange(maxProbe, 2.9f, 3.1f);
        Assert.Equal(WalkerScene.HalfHeight, w.WalkerObject.Position.Y, 1);
    }

    /// <summary>The probe point starts beyond the ledge's end, tilted or not, facing either way.</summary>
    [Theory]
    [InlineData(true, 0f)]
    [InlineData(true, 20f)]
    [InlineData(false, 0f)]
    [InlineData(false, -15f)]
    public void A_walker_with_no_ground_under_its_probe_turns_at_its_first_frame_step_to_exactly_the_other_facing(bool facingRight, float tilt)
    {
        var w = new WalkerScene(x: facingRight ? 19.9f : -19.9f, facingRight: facingRight);
        // The expected facing has no tilt, so the turn must set the whole rotation; merely
        // swinging the tilted one by 180 degrees would fail.
        w.WalkerObject.EulerAngles = new Vector3(0f, facingRight ? 0f : -180f, tilt);

        w.Frames(1);

        Assert.Equal(!facingRight, w.Walker._moveright);
        Assert.Equal(Facing(!facingRight), w.WalkerObject.Rotation);

        // One turn only (the obstacle probe found nothing from the swung point), and it walks back onto the ledge.
        w.Frames(30);
        Assert.Equal(!facingRight, w.Walker._moveright);
        // Thirty frames at 2 units a second make one unit, so 19.9 becomes 18.9.
        Assert.Equal(facingRight ? 18.9f : -18.9f, w.X, 1);
    }

    [Theory]
    [InlineData(Beyond.GroundPastTheLedge, 0, false)]
    [InlineData(Beyond.GroundPastTheLedge, Layers.IgnoreProbes, true)]
    [InlineData(Beyond.BoxAroundTheProbe, Layers.Obstacles, true)]
    [InlineData(Beyond.BoxAroundTheProbe, Layers.IgnoreProbes, false)]
    public void The_probes_see_every_layer_but_the_one_they_skip(Beyond what, int layer, bool turns)
    {
        // The ledge ends just before the probe point; what lies beyond is on the layer under test.
        var w = new WalkerScene(ledgeRight: what == Beyond.GroundPastTheLedge ? 0.4f : 20f, extra: scene =>
        {
            // Centred at 5.2 and 9.6 wide, the extra ground runs from 0.4 to 10 and so continues
            // the ledge without a gap; if its layer is skipped, the walker turns as at an edge.
            if (what == Beyond.GroundPastTheLedge) WalkerScene.Box(scene, "More ground", new Vector2(5.2f, -0.5f), new Vector2(9.6f, 1f), layer);
            else WalkerScene.Box(scene, "Box", new Vector2(WalkerScene.ProbeAhead, WalkerScene.ProbeHeight), new Vector2(0.2f, 0.2f), layer);
        });

        w.Frames(1);

        Assert.Equal(!turns, w.Walker._moveright);
    }

    [Theory]
    [InlineData(1.9f, false)]
    [InlineData(2.1f, true)]
    public void The_ground_probe_reaches_two_units_below_the_probe_point(float depth, bool turns)
    {
        // The ledge ends just before the probe point; lower ground lies beyond it, this far below the probe point.
        var w = new WalkerScene(ledgeRight: 0.4f, extra: scene =>
            WalkerScene.Box(scene, "Lower ground", new Vector2(5.2f, WalkerScene.ProbeHeight - depth - 0.5f), new Vector2(9.6f, 1f), 0));

        // The box is 1 high and its centre lies 0.5 further down, so its top is exactly depth
        // below the probe point: at 1.9 it is found and the walker goes on, at 2.1 it is missed
        // and the walker turns.
        w.Frames(1);

        Assert.Equal(!turns, w.Walker._moveright);
    }

    [Theory]
    [InlineData(true, 2f)]
    [InlineData(false, 3.5f)]
    public void A_walker_walks_toward_its_facing_at_its_speed(bool facingRight, float speed)
    {
        var w = new WalkerScene(facingRight: facingRight, setUp: p => p.speed = speed);
        w.Frames(1);
        // Read after one frame to leave the start out; the 60 frames that follow are one second,
        // so the distance equals the speed.
        float x = w.X;

        w.Frames(60);

        Assert.Equal(x + (facingRight ? speed : -speed), w.X, 3);
    }

    [Theory]
    [InlineData(true, "Hurt2")]
    [InlineData(false, "Hurt")]
    public void A_kick_reports_the_walker_throws_it_up_and_shows_the_hurt_of_its_facing(bool facingRight, string flag)
    {
        var w = new WalkerScene(facingRight: facingRight);
        w.Frames(10);
        float vy = w.Walker._rb.Velocity.Y;

        w.Kick();

        // No frame has run since vy was read, so gravity has no part in the difference of 5.
        Assert.Equal(5f, w.Walker._rb.Velocity.Y - vy, 3);
        Assert.True(w.Animator.GetBool(flag));
        Assert.False(w.Animator.GetBool(flag == "Hurt" ? "Hurt2" : "Hurt"));
        Assert.Equal((1, 1), (w.Score!.Received, w.Mission!.Received));
        Assert.True(w.Walker._dead);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_the_first_kick_counts_when_kicks_arrive_in_the_same_and_later_frames(bool night)
    {
        var w = new WalkerScene(night: night);
        w.Frames(10);
        float vy = w.Walker._rb.Velocity.Y;
        // Read before the kick, since the loose lamp has to appear where the lamp was, not where
        // the walker drifts to.
        var lampPosition = w.Lamp?.Position;
        var lampRotation = w.Lamp?.Rotation;

        w.Kick();
        w.Kick();
        Assert.Equal(5f, w.Walker._rb.Velocity.Y - vy, 3);
        w.Frames(1);
        w.Kick();
        w.Frames(30);
        w.Kick();
        // 1 + 30 + 29 frames make 60, one second from the first kick; had a later kick restarted
        // the drift, _end would still be false here.
        w.Frames(29);

        Assert.Equal((1, 1), (w.Score!.Received, w.Mission!.Received));
        // The drift ends one second after the first kick, not after a later one.
        Assert.True(w.Walker._end);
        if (night)
        {
            Assert.False(w.Lamp!.ActiveSelf);
            Assert.Equal(1, w.LooseLamps());
            var loose = w.Test.Scene.Find("LooseLamp")!;
            Assert.Equal(lampPosition, loose.Position);
            Assert.Equal(lampRotation, loose.Rotation);
        }
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(-3f, true)]
    [InlineData(7f, false)]
    public void A_kicked_walker_drifts_two_units_a_second_toward_its_facing_for_one_second_whatever_its_speed(float speed, bool facingRight)
    {
        var w = new WalkerScene(facingRight: facingRight, setUp: p => p.speed = speed);
        w.Frames(1);
        w.Kick();
        float x = w.X;

        w.Frames(59);
        // The drift still runs 59 frames after the kick, and the 60th must end it.
        Assert.False(w.Walker._end);
        w.Frames(1);

        Assert.True(w.Walker._end);
        // The sign comes from the facing alone: with speed -3 and facing right, the walker still
        // drifts 2 units to the right.
        float drifted = facingRight ? 2f : -2f;
        Assert.Equal(x + drifted, w.X, 3);
        w.Frames(120);
        Assert.Equal(x + drifted, w.X, 3);
        Assert.Equal(Facing(facingRight), w.WalkerObject.Rotation);
    }

    [Fact]
    public void A_kick_in_a_scene_without_score_keeper_or_mission_still_knocks_the_walker_out()
    {
        var w = new WalkerScene(receivers: false, night: true);
        w.Frames(1);

        w.Kick();
        w.Frames(60);

        // Without receivers both references stay null, yet the hurt flag, the loose lamp and the
        // end of the drift must come as usual.
        Assert.Null(w.Walker.Player);
        Assert.Null(w.Walker.Mission_0);
        Assert.True(w.Walker._end);
        Assert.True(w.Animator.GetBool("Hurt2"));
        Assert.Equal(1, w.LooseLamps());
    }
}
