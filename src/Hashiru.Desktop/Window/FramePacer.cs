using System.Diagnostics;
using static Raylib_cs.Raylib;

namespace Hashiru.Desktop.Window;

/// <summary>
/// Paces drawn frames at the monitor's rate against fixed deadlines, so that frames keep their rate on average
/// (waiting a frame's length after each one would run a little slow and drift against the 60 game frames a second).
/// A frame that ends more than one period late starts the deadlines over instead of rushing to catch up.
/// </summary>
internal sealed class FramePacer(int framesPerSecond)
{
    private readonly long _period = Stopwatch.Frequency / framesPerSecond;
    private readonly long _spinAhead = Stopwatch.Frequency / 500;
    private long _deadline;

    /// <summary>Waits for the next deadline (at once when it has passed).</summary>
    public void WaitForNextFrame()
    {
        long now = Stopwatch.GetTimestamp();
        if (_deadline == 0 || now - _deadline > _period)
        {
            _deadline = now + _period;
            return;
        }
        // Asleep until shortly before the deadline, then awake and spinning to it: a sleep to the deadline itself
        // wakes late whenever the machine is busy, and so may a yield, and a late frame is a hitch.
        long wake = _deadline - _spinAhead;
        if (now < wake) WaitTime((double)(wake - now) / Stopwatch.Frequency);
        while (Stopwatch.GetTimestamp() < _deadline) Thread.SpinWait(64);
        _deadline += _period;
    }
}
