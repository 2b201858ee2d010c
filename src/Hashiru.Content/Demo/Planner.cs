using Hashiru.Game;

namespace Hashiru.Content.Demo;

/// <summary>
/// Chooses this frame's key. Running on as it is comes first; when that ends in harm, a jump is looked for, and a
/// player's timing is kept: a jump waits while a jump a little later would still do, so it leaves at the last good
/// moment, and a single jump is preferred to a double one, which is kept for harm within one jump's flight. In the
/// air, a second jump or a dash down saves a landing that would go wrong; on the ground, a crouch is timed so that
/// it does not end just before another low ceiling.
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

    public Gesture Decide(in RunnerState s) => s.OnGround ? OnTheGround(s) : InTheAir(s);

    private Gesture OnTheGround(in RunnerState s)
    {
        var asItIs = simulation.Run(s, Plan.Nothing);
        if (asItIs.Safe) return asItIs.First;

        if (s.Jump)
        {
            if (Clears(s, Plan.JumpAt(Later), asItIs, out var wait)) return wait;
            if (Clears(s, Plan.JumpAt(0), asItIs, out _)) return Gesture.Up;
            // Beyond one jump's flight, a single jump later may still do: no double jump yet.
            if (asItIs.Frame * simulation.Step > body.JumpSeconds) return asItIs.First;
            foreach (int second in SecondJumps)
                if (Clears(s, Plan.JumpAt(Later, second), asItIs, out wait)) return wait;
            foreach (int second in SecondJumps)
                if (Clears(s, Plan.JumpAt(0, second), asItIs, out _)) return Gesture.Up;
        }

        // A crouch timed so that it does not end just before the next low ceiling: late if it can be, else now.
        if (!s.Crouching)
        {
            if (Clears(s, Plan.DownAt(Later), asItIs, out var wait, fromGround: false)) return wait;
            if (Clears(s, Plan.DownAt(0), asItIs, out _, fromGround: false)) return Gesture.Down;
        }

        if (asItIs.Frame > ImminentFrames) return asItIs.First;
        return s.Jump ? Gesture.Up : asItIs.First;
    }

    /// <summary>
    /// A landing with room to run on after it is sought first; failing that, one that only lands well and gives the
    /// jump back, which may deal with what comes next.
    /// </summary>
    private Gesture InTheAir(in RunnerState s)
    {
        if (Lands(s, GroundSettle, out var key) || Lands(s, AirSettle, out key)) return key;
        var asItIs = simulation.Run(s, Plan.Nothing, AirSettle);
        if (asItIs.Frame > ImminentFrames) return asItIs.First;
        return s.Jump ? Gesture.Up : Gesture.Down;
    }

    /// <summary>Running on as it is, a second jump (as late as it can be) or a dash down lands safely, judged over <paramref name="settle"/> frames.</summary>
    private bool Lands(in RunnerState s, int settle, out Gesture key)
    {
        var asItIs = simulation.Run(s, Plan.Nothing, settle);
        key = asItIs.First;
        if (asItIs.Safe) return true;
        if (s.Jump)
        {
            var later = simulation.Run(s, Plan.JumpAt(Later), settle);
            key = later.First;
            if (later.Safe) return true;
            key = Gesture.Up;
            if (simulation.Run(s, Plan.JumpAt(0), settle).Safe) return true;
        }
        key = Gesture.Down;
        return !s.DashUsed && simulation.Run(s, Plan.DownAt(0), settle).Safe;
    }

    /// <summary>
    /// The plan jumps from the ground, is safe, and gets past the place where running on as it is goes wrong (a jump
    /// that lands short is no use yet; one left until after the edge of a gap is too late for a player).
    /// </summary>
    private bool Clears(in RunnerState s, in Plan plan, in Outcome asItIs, out Gesture first, bool fromGround = true)
    {
        var outcome = simulation.Run(s, plan, GroundSettle);
        first = outcome.First;
        return outcome.Safe && (outcome.JumpedFromGround || !fromGround) && outcome.X > asItIs.X;
    }
}
