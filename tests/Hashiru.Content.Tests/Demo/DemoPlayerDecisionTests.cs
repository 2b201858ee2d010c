using Hashiru.Game;

namespace Hashiru.Content.Tests.Demo;

/// <summary>
/// The demo player's moves on one obstacle at a time, 10 units ahead of the runner's start, at speed 7. A move's x is
/// the runner's at the end of the frame that made it.
/// </summary>
public sealed class DemoPlayerDecisionTests
{
    private const float At = 10f;

    [Theory]
    // A gap of 3 from x 10: a jump from the ground in the last metre and a half, while the body (0.3 to each side of
    // the runner's x) is still over the floor.
    [InlineData("gap", "up", 8.5f, 10.3f)]
    // A wall: a kick before the runner's hurt collider meets the wall's trigger (at 9.25).
    [InlineData("wall", "right", 6f, 9f)]
    // A ceiling 0.66 above the floor from x 10: a crouch before the head meets it (at 9.7).
    [InlineData("ceiling", "Down", 8.5f, 9.7f)]
    // A saw of radius 0.6 at x 10: a jump before its reach (at 9.15), late enough to come down beyond it.
    [InlineData("saw", "up", 7f, 9.15f)]
    // Spikes 0.9 wide: a jump before the hurt collider meets them (at 9.3).
    [InlineData("spikes", "up", 7f, 9.3f)]
    // A box to jump over, of no use to kick: a jump before the body meets it (at 9.2).
    [InlineData("box", "up", 7f, 9.2f)]
    // A kitty bank: a kick before the body meets it (at 9.25).
    [InlineData("bank", "right", 6f, 9.25f)]
    public void Meets_an_obstacle_with_the_right_move_at_the_right_moment_and_gets_past_it(string obstacle, string move, float fromX, float toX)
    {
        var course = Course(obstacle).Run(5 * 60);

        var (first, x) = Assert.Single(course.Moves, m => m.X < At + 3f);
        Assert.Equal(move, first);
        Assert.InRange(x, fromX, toX);
        Assert.False(course.Runner.Aie);
        Assert.True(course.Runner.SceneObject.Position.X > At + 10f, "the runner got past");
        Assert.True(course.Runner.SceneObject.Position.Y > 0f, "the runner is above the floor");
    }

    [Theory]
    [InlineData(-50f)]
    [InlineData(-20f)]
    [InlineData(0f)]
    [InlineData(25f)]
    [InlineData(50f)]
    public void Gets_past_a_swinging_blade_whatever_its_swing_when_the_runner_comes(float startAngle)
    {
        var course = new DemoCourse(speed: 8f).Blade(At + 4f, startAngle).Run(4 * 60);

        Assert.False(course.Runner.Aie);
        Assert.True(course.Runner.SceneObject.Position.X > At + 10f, "the runner got past");
    }

    [Theory]
    // Thrown from 10 ahead, 5.2 up, at 3 a second to the left: a second later it crosses the runner's feet.
    [InlineData(5.2f, true)]
    // The same throw from higher up flies over the runner's head; a jump then would meet it.
    [InlineData(6.6f, false)]
    public void Jumps_a_star_thrown_at_its_feet_and_stays_down_under_one_flying_over_its_head(float above, bool jumps)
    {
        var course = new DemoCourse().Shuriken(At, above, up: 0f, left: 3f).Run(3 * 60);

        Assert.Equal(jumps, course.Moves.Any(m => m.Move == "up"));
        Assert.False(course.Runner.Aie);
    }

    // The level's floor lies well above y 0: the runner is measured from the ground under its feet.
    [Fact]
    public void Crouches_under_a_ceiling_on_ground_far_above_the_origin()
    {
        var course = new DemoCourse().Floor(-10f, 300f, top: 15f).Ceiling(At, At + 5f, bottom: 0.66f).Run(5 * 60);

        var (move, x) = Assert.Single(course.Moves);
        Assert.Equal("Down", move);
        Assert.InRange(x, 8.5f, 9.7f);
        Assert.False(course.Runner.Aie);
    }

    [Fact]
    public void Does_nothing_when_nothing_is_ahead() => Assert.Empty(new DemoCourse().Run(5 * 60).Moves);

    [Fact]
    public void A_kicked_wall_is_broken()
    {
        var course = Course("wall").Run(3 * 60);

        var wall = course.Host.Game.Scene!.Find("Wall")!.GetComponent<Demolition>()!;
        Assert.True(wall.fake);
        Assert.False(wall._collider.Enabled);
    }

    private static DemoCourse Course(string obstacle) => obstacle switch
    {
        "gap" => new DemoCourse().Floor(-10f, At).Floor(At + 3f, 300f),
        "wall" => new DemoCourse().Wall(At),
        "ceiling" => new DemoCourse().Ceiling(At, At + 5f, bottom: 0.66f),
        "saw" => new DemoCourse().Saw(At),
        "spikes" => new DemoCourse().Spikes(At),
        "box" => new DemoCourse().Box(At),
        "bank" => new DemoCourse().KittyBank(At),
        _ => throw new ArgumentOutOfRangeException(nameof(obstacle), obstacle, null),
    };
}
