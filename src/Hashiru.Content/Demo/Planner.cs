using System.Runtime.CompilerServices;
using Hashiru.Game;

namespace Hashiru.Content.Demo;

/// <summary>
/// Chooses this frame's key. Running on as it is comes first; when that ends in harm, a jump is looked for, and a
/// player's timing is kept: a jump waits while a jump a little later would still do, so it leaves at the last good
/// moment, and a single jump is preferred to a double one, which is kept for harm within one jump's flight. In the
/// air, a second jump or a dash down saves a landing that would go wrong; on the ground, a crouch is timed so that
/// it does not end just before another low ceiling. Every move is judged on what its landing leaves: a landing from
/// which the trouble after it can still be met (run on, or one more jump) beats one that only lands well.
/// </summary>
internal sealed class Planner(RunSimulation simulation, RunnerBody body)
{
    /// <summary>Frames from the first jump to the second, tried in turn.</summary>
    private static readonly int[] SecondJumps = [6, 12, 18, 24, 30, 38];

    /// <summary>"A little later": a move that still works this many frames from now can wait.</summary>
    private const int Later = 2;

    /// <summary>
    /// A move from the ground must leave room to run on after it lands; in the air, when no move does, one that only
    /// lands well will do, since the jump the landing gives back can deal with what comes next.
    /// </summary>
    private const int GroundSettle = 10, AirSettle = 4;

    /// <summary>With nothing that works, the harm this close is met with whatever move is left.</summary>
    private const int ImminentFrames = 3;

    /// <summary>
    /// After a landing, the jump that meets the next trouble is looked for this many frames before it at most, every
    /// few frames: a jump from further back lands before the trouble.
    /// </summary>
    private const int FollowUpReach = 42, FollowUpStep = 3;

    /// <summary>Where a jump now goes wrong, when it does: to weigh it against running on, with nothing that works.</summary>
    private int _latestFail;

    /// <summary>How well a move does: it goes wrong before it settles, it only lands well, or what comes after its landing can be met too.</summary>
    private enum Verdict
    {
        Fails,
        Lands,
        Clears,
    }

    public Gesture Decide(in RunnerState s) => s.OnGround ? OnTheGround(s) : InTheAir(s);

    private Gesture OnTheGround(in RunnerState s)
    {
        var asItIs = simulation.Run(s, Plan.Nothing);
        if (asItIs.Safe) return asItIs.First;
        if (Spares(s, out var spared)) return spared;
        _latestFail = -1;
        // Beyond one jump's flight, a jump now would land before the trouble: later is time enough.
        if (asItIs.Frame * simulation.Step > body.JumpSeconds) return asItIs.First;

        // The first move that clears wins; failing any, the first that lands well. With trouble ahead, the kitty banks
        // and walkers are left alone: a kick's lunge would throw the timing out.
        var best = Verdict.Fails;
        var fallback = Gesture.None;
        if (s.Jump)
        {
            // A jump one frame later is tried too: a narrow moment (over a falling star) may lie between the others.
            if (Try(s, Spare(Plan.JumpAt(Later)), asItIs, ref best, ref fallback, out var key)) return key;
            if (Try(s, Spare(Plan.JumpAt(Later - 1)), asItIs, ref best, ref fallback, out key)) return key;
            if (Try(s, Spare(Plan.JumpAt(0)), asItIs, ref best, ref fallback, out key)) return key;
            foreach (int second in SecondJumps)
                if (Try(s, Spare(Plan.JumpAt(Later, second)), asItIs, ref best, ref fallback, out key)) return key;
            foreach (int second in SecondJumps)
                if (Try(s, Spare(Plan.JumpAt(0, second)), asItIs, ref best, ref fallback, out key)) return key;
        }

        // A crouch timed so that it does not end just before the next low ceiling: late if it can be, else now.
        if (!s.Crouching)
        {
            if (Try(s, Spare(Plan.DownAt(Later)), asItIs, ref best, ref fallback, out var key, fromGround: false)) return key;
            if (Try(s, Spare(Plan.DownAt(0)), asItIs, ref best, ref fallback, out key, fromGround: false)) return key;
        }

        if (best == Verdict.Lands) return fallback;
        if (asItIs.Frame > ImminentFrames) return asItIs.First;
        // Nothing works and the harm is upon the runner: the move that puts it off longest.
        return s.Jump && _latestFail > asItIs.Frame ? Gesture.Up : asItIs.First;
    }

    /// <summary>
    /// A landing from which what follows can be met is sought first; failing that, one with room to run on after it,
    /// then one that only lands well and gives the jump back.
    /// </summary>
    private Gesture InTheAir(in RunnerState s)
    {
        var best = Verdict.Fails;
        var fallback = Gesture.None;
        if (TryInTheAir(s, Plan.Nothing, ref best, ref fallback, out var key)) return key;
        if (Spares(s, out key)) return key;
        if (s.Jump)
        {
            if (TryInTheAir(s, Plan.JumpAt(Later), ref best, ref fallback, out key)) return key;
            if (TryInTheAir(s, Plan.JumpAt(0), ref best, ref fallback, out key)) return key;
        }
        if (!s.DashUsed)
        {
            if (TryInTheAir(s, Plan.DownAt(Later), ref best, ref fallback, out key)) return key;
            if (TryInTheAir(s, Plan.DownAt(0), ref best, ref fallback, out key)) return key;
        }
        if (best == Verdict.Lands) return fallback;

        var asItIs = simulation.Run(s, Plan.Nothing, AirSettle);
        if (asItIs.Safe) return asItIs.First;
        if (s.Jump && simulation.Run(s, Plan.JumpAt(0), AirSettle).Safe) return Gesture.Up;
        if (!s.DashUsed && simulation.Run(s, Plan.DownAt(0), AirSettle).Safe) return Gesture.Down;
        if (asItIs.Frame > ImminentFrames) return asItIs.First;
        return s.Jump ? Gesture.Up : Gesture.Down;
    }

    /// <summary>Running on without kicking the kitty banks and walkers is safe to the end of the view: the gold is not worth the risk.</summary>
    private bool Spares(in RunnerState s, out Gesture first)
    {
        first = Gesture.None;
        if (!simulation.SeesSpareTargets) return false;
        var spared = simulation.Run(s, Spare(Plan.Nothing));
        first = spared.First;
        return spared.Safe;
    }

    private static Plan Spare(in Plan plan) => plan with { SparesTargets = true };

    /// <summary>
    /// Judges a move from the ground: true when it clears, its first key in <paramref name="first"/>; the first move
    /// that only lands well is kept in <paramref name="fallback"/>. The move must jump from the ground and get past the
    /// place where running on as it is goes wrong (a jump that lands short is no use yet; one left until after the
    /// edge of a gap is too late for a player).
    /// </summary>
    private bool Try(in RunnerState s, in Plan plan, in Outcome asItIs, ref Verdict best, ref Gesture fallback, out Gesture first, bool fromGround = true)
    {
        var verdict = Judge(s, plan, out first, out var outcome);
        if (plan.Jump == 0 && plan.SecondJump < 0 && verdict == Verdict.Fails) _latestFail = outcome.Frame;
        float past = outcome.Settled ? outcome.SettledX : outcome.X;
        if (verdict == Verdict.Fails || (!outcome.JumpedFromGround && fromGround) || past <= asItIs.X) return false;
        return Keep(verdict, first, ref best, ref fallback);
    }

    private bool TryInTheAir(in RunnerState s, in Plan plan, ref Verdict best, ref Gesture fallback, out Gesture first) =>
        Keep(Judge(s, plan, out first, out _), first, ref best, ref fallback);

    private static bool Keep(Verdict verdict, Gesture first, ref Verdict best, ref Gesture fallback)
    {
        if (verdict == Verdict.Clears) return true;
        if (verdict == Verdict.Lands && best == Verdict.Fails) (best, fallback) = (verdict, first);
        return false;
    }

    /// <summary>
    /// Plays the plan until it settles on the ground, within the view, and on as it is; where that goes wrong, with one
    /// more jump from the ground at each moment that could meet it. <paramref name="outcome"/> is how the plan went.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Verdict Judge(in RunnerState s, in Plan plan, out Gesture first, out Outcome outcome)
    {
        outcome = simulation.RunKept(s, plan, GroundSettle, toTheEnd: true);
        first = outcome.First;
        if (!outcome.Safe && !outcome.Settled) return Verdict.Fails;
        // Still in the air where the view ends: where it comes down is not to be seen yet.
        if (outcome.Landed < 0) return Verdict.Lands;
        if (outcome.Safe) return Verdict.Clears;
        // Two moments in a row must do, so that the jump is still there when the time comes.
        bool before = false;
        for (int then = Math.Max(outcome.Landed, outcome.Frame - FollowUpReach); then < outcome.Frame; then += FollowUpStep)
        {
            // The same run up to that moment: it is played from there.
            bool works = simulation.SafeFrom(s, plan with { Then = then }, then);
            if (works && before) return Verdict.Clears;
            before = works;
        }
        return Verdict.Lands;
    }
}
