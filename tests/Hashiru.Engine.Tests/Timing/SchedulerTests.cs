/*
 * Checks delayed and repeating calls that behaviours schedule by method name: when they run, what
 * halts or ends them, and what they cost. A Timer writes down the frame number of each call, and
 * Setup steps one frame first, so a call due after s seconds is expected in frame 1 + 60 * s. The
 * class belongs to the allocation collection because its last test counts this thread's bytes.
 */
using Hashiru.Engine.Core;
using Hashiru.Engine.Tests.Support;
using Hashiru.Testing;

namespace Hashiru.Engine.Tests.Timing;

[Collection(AllocationChecks.Name)]
public class SchedulerTests
{
    /// <summary>Records the frame in which each call ran.</summary>
    private sealed class Timer : Behaviour
    {
        public List<long> Calls { get; } = [];

        public List<long> Ticks { get; } = [];

        public void Ring() => Calls.Add(Time.FrameCount);

        public void Tick() => Ticks.Add(Time.FrameCount);

        public void TickOnceThenStop()
        {
            Ticks.Add(Time.FrameCount);
            // Cancels its own repetition from inside the call, so the scheduler has to cope with a
            // removal while it is running calls.
            CancelInvoke(nameof(TickOnceThenStop));
        }
    }

    private static (TestGame game, Timer timer, SceneObject owner) Setup()
    {
        Timer timer = null!;
        SceneObject owner = null!;
        // The build callback runs inside the constructor, so both locals are set by the time the
        // frame below is stepped.
        var game = new TestGame(scene => timer = (owner = scene.Add(new SceneObject("timer"))).AddComponent(new Timer()));
        game.Frames(1); // frame 1: starts
        return (game, timer, owner);
    }

    [Theory]
    [InlineData(0.5f, 31)]
    [InlineData(0.6f, 37)]
    [InlineData(1.0f, 61)]
    [InlineData(0f, 2)]
    public void A_delayed_call_runs_in_the_first_frame_that_reaches_its_time(float delay, long frame)
    {
        var (game, timer, _) = Setup();

        timer.Invoke(nameof(Timer.Ring), delay);
        // Examples: 0.6 s is 36 frames, so the call comes in frame 1 + 36 = 37. A delay of 0 waits
        // for the next frame, 2, and does not run within Invoke.
        game.Frames(70);

        Assert.Equal([frame], timer.Calls);
    }

    [Fact]
    public void A_repeating_call_runs_after_its_delay_then_every_period()
    {
        var (game, timer, _) = Setup();

        timer.InvokeRepeating(nameof(Timer.Tick), 1f, 2f);
        game.Frames(60 * 6);

        // The delay sets the first call and the period the gaps: 1 + 60, then 120 more each time.
        // The following one, 421, lies past the last frame stepped, 361.
        Assert.Equal([61L, 181, 301], timer.Ticks);
    }

    [Fact]
    public void Calls_halt_while_the_time_scale_is_zero()
    {
        var (game, timer, _) = Setup();
        timer.Invoke(nameof(Timer.Ring), 0.5f);

        game.Frames(10);
        game.Game.Time.TimeScale = 0f;
        // Ten of the 30 frames have passed. The 600 halted ones count as frames but not as game
        // time, so the call comes 20 frames after them, in 1 + 10 + 600 + 20 = 631.
        game.Frames(600);
        Assert.Empty(timer.Calls);
        game.Game.Time.TimeScale = 1f;
        game.Frames(20);

        Assert.Equal([631L], timer.Calls);
    }

    [Fact]
    public void Calls_survive_deactivation_of_their_object()
    {
        var (game, timer, owner) = Setup();
        timer.Invoke(nameof(Timer.Ring), 1f);

        owner.SetActive(false);
        // Deactivation stops neither the clock nor the call, which is due in frame 61.
        game.Frames(61);

        Assert.Single(timer.Calls);
    }

    [Fact]
    public void Cancel_by_name_removes_only_that_name_and_a_call_may_cancel_itself()
    {
        var (game, timer, _) = Setup();
        timer.InvokeRepeating(nameof(Timer.Tick), 0.5f, 0.5f);
        timer.Invoke(nameof(Timer.Ring), 0.5f);
        timer.InvokeRepeating(nameof(Timer.TickOnceThenStop), 0.1f, 0.1f);

        timer.CancelInvoke(nameof(Timer.Tick));
        game.Frames(120);

        Assert.Single(timer.Calls);
        // Both Tick and TickOnceThenStop write to this list, so a single entry proves two things:
        // the cancelled name never ran, and the self-cancelling one did not repeat.
        Assert.Single(timer.Ticks);
    }

    [Fact]
    public void Calls_end_with_the_destruction_of_their_object()
    {
        var (game, timer, owner) = Setup();
        timer.InvokeRepeating(nameof(Timer.Tick), 0.5f, 0.5f);

        game.Scene.Destroy(owner);
        game.Frames(120);

        Assert.Empty(timer.Ticks);
        // An empty list alone could mean calls that are skipped but still kept; the count shows
        // they are gone from the scheduler.
        Assert.Equal(0, game.Scene.Scheduler.PendingCount);
    }

    [Fact]
    public void Calls_end_when_the_scene_is_replaced()
    {
        var (game, timer, _) = Setup();
        game.Game.Scenes.Register("Menu", _ => { });
        timer.InvokeRepeating(nameof(Timer.Tick), 0.5f, 0.5f);

        game.Game.LoadScene("Menu");
        game.Frames(120);

        Assert.Empty(timer.Ticks);
        Assert.Equal("Menu", game.Scene.Name);
    }

    /// <summary>
    /// NaN is among the cases because it fails every ordinary comparison, so a check for "period
    /// &lt;= 0" would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_repeating_call_without_a_positive_period_logs_an_error_and_runs_once(float period)
    {
        var (game, timer, _) = Setup();

        timer.InvokeRepeating(nameof(Timer.Tick), 0f, period);
        game.Frames(5);

        Assert.Single(timer.Ticks);
        var error = Assert.Single(game.Game.Log.Memory.Lines, l => l.Level == Hashiru.Engine.Logging.LogLevel.Error);
        // The message names the type and the method, so that the faulty call can be found from the
        // log.
        Assert.Contains("Timer.Tick", error.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void Scheduling_and_running_a_warm_delayed_call_allocates_nothing()
    {
        var (game, timer, _) = Setup();
        // Room for the recorded frames is made up front; a growing list would otherwise count as
        // an allocation of the scheduler.
        timer.Calls.Capacity = 1000;
        // One full round before measuring, so that first-use costs fall outside it.
        timer.Invoke(nameof(Timer.Ring), 0f);
        game.Frames(2);

        using var noGc = NoGarbageCollection.Start();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            timer.Invoke(nameof(Timer.Ring), 0f);
            game.Frames(1);
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // The warm-up call plus 100 measured ones: the calls did run, each within the one frame it
        // was given.
        Assert.Equal(101, timer.Calls.Count);
    }
}
