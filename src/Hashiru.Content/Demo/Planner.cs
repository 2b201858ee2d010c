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
    /// A move from the ground must leave room to run on after it lands; one in the air need only land well, since the
    /// jump the landing gives back can deal with what comes next.
    /// </summary>
    private const int GroundSettle = 10, AirSettle = 4;

    /// <summary>With nothing that works, the harm this close is met with whatever move is left.</summary>
    private const int ImminentFrames = 3;

    public Gesture Decide(in RunnerState s)
    {
        bool grounded = s.OnGround;
        var asItIs = simulation.Run(s, Plan.Nothing, grounded ? 0 : AirSettle);
        if (asItIs.Safe) return asItIs.First;

        if (s.Jump)
        {
            if (grounded)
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
            else
            {
                var later = simulation.Run(s, Plan.JumpAt(Later), AirSettle);
                if (later.Safe) return later.First;
                if (simulation.Run(s, Plan.JumpAt(0), AirSettle).Safe) return Gesture.Up;
            }
        }
        if (!grounded && !s.DashUsed && simulation.Run(s, Plan.DownAt(0), AirSettle).Safe) return Gesture.Down;

        // A crouch timed so that it does not end just before the next low ceiling: late if it can be, else now.
        if (grounded && !s.Crouching)
        {
            if (Clears(s, Plan.DownAt(Later), asItIs, out var wait, fromGround: false)) return wait;
            if (Clears(s, Plan.DownAt(0), asItIs, out _, fromGround: false)) return Gesture.Down;
        }

        if (asItIs.Frame > ImminentFrames) return asItIs.First;
        return s.Jump ? Gesture.Up : grounded ? asItIs.First : Gesture.Down;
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
