/*
 * Checks how the frame loop turns stretches of real time into whole game frames and what it keeps
 * of the remainder. Counting wires a list to the loop's after-frame callback, the tests hand time
 * to Advance, and the list, the game's clock and the interpolation values show the result. Times
 * are whole numbers of flicks, so halves and quarters of a frame add up exactly.
 */
using Hashiru.Engine.Core;
using Hashiru.Engine.Hosting;
using Hashiru.Engine.Tests.Support;
using Hashiru.Engine.Timing;

namespace Hashiru.Engine.Tests.Hosting;

public class FrameLoopTests
{
    /// <summary>
    /// A constant, so that the attribute arguments below can be computed from it.
    /// </summary>
    private const long Frame = GameTime.FrameFlicks60;

    private static (FrameLoop Loop, List<long> Frames) Counting()
    {
        var game = new TestGame(scene => scene.Add(new SceneObject("idle")));
        var frames = new List<long>();
        game.Host.AfterFrame = g => frames.Add(g.Time.FrameCount);
        return (game.Host, frames);
    }

    [Theory]
    [InlineData(new long[] { Frame }, 1, 0.0)]
    [InlineData(new long[] { Frame / 2, Frame / 2 }, 1, 0.0)]
    [InlineData(new long[] { Frame * 3 / 2 }, 1, 0.5)]
    [InlineData(new long[] { Frame / 4, Frame / 4 }, 0, 0.5)]
    [InlineData(new long[] { Frame * 3 }, 3, 0.0)]
    // Six frames owed after the clamp to 0.1 s: four run, the rest is dropped.
    [InlineData(new long[] { Flicks.PerSecond * 3 }, 4, 0.0)]
    [InlineData(new long[] { -Frame, Frame / 2 }, 0, 0.5)]
    public void Real_time_runs_the_frames_it_owes_clamped_and_capped(long[] handed, int expectedFrames, double expectedInterpolation)
    {
        // Time left over is carried between calls: two halves make one frame, while two quarters
        // run none and leave 0.5. A negative stretch counts as nothing, so half a frame after it
        // still leaves 0.5.
        var (loop, frames) = Counting();
        foreach (long real in handed) loop.Advance(real);

        Assert.Equal(expectedFrames, frames.Count);
        Assert.Equal(expectedInterpolation, loop.FrameInterpolation, 3);
    }

    [Fact]
    public void Every_frame_the_game_runs_is_one_whole_frame_of_real_time()
    {
        var (loop, _) = Counting();
        loop.Advance(Frame * 5 / 2);

        Assert.Equal(2, loop.Game.Time.FrameCount);
        // Two and a half frames were handed in, but the clock shows 2/60 s: the owed half is not
        // yet game time.
        Assert.Equal(2.0 / 60.0, loop.Game.Time.TimeSinceStart, 9);
    }

    [Fact]
    public void A_finished_session_runs_no_more_frames()
    {
        var (loop, frames) = Counting();
        loop.Finished = () => frames.Count >= 2;

        // Four frames fit within the clamp and the cap, so it is the Finished check between frames
        // that ends the run at two.
        Assert.Equal(2, loop.Advance(Frame * 4));
        Assert.Equal(0, loop.Advance(Frame));
    }

    [Fact]
    public void Bodies_are_drawn_ahead_by_the_owed_share_of_a_frame_times_the_time_scale()
    {
        var (loop, _) = Counting();
        loop.Game.Time.TimeScale = 0.5f;
        loop.Advance(Frame * 3 / 2);

        // One frame at half speed leaves half a physics step owed; the loop owes half a frame more, at half speed.
        Assert.Equal(0.5f, loop.Game.PhysicsInterpolation, 3);
        // 0.5 + 0.5 × 0.5 = 0.75.
        Assert.Equal(0.75f, loop.BodyInterpolation, 3);
    }
}
