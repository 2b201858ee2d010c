namespace Hashiru.Engine.Timing;

/// <summary>
/// Game time is counted in flicks (1/705,600,000 s): 1/60 s, 1/50 s and 1/30 s are whole numbers of them,
/// so a fixed step never drifts and a delay of 0.5 s at 60 frames per second lands on frame 30, not 31.
/// </summary>
public static class Flicks
{
    public const long PerSecond = 705_600_000;

    /// <summary>Seconds to flicks. Float delays are rounded to the microsecond first so that 0.6f means 0.6 s.</summary>
    public static long FromSeconds(float seconds) => FromSeconds((double)seconds, roundToMicroseconds: true);

    public static long FromSeconds(double seconds, bool roundToMicroseconds = false)
    {
        if (roundToMicroseconds) seconds = Math.Round(seconds, 6);
        return (long)Math.Round(seconds * PerSecond);
    }

    public static long FromTimeSpan(TimeSpan span) => span.Ticks * (PerSecond / 10_000_000) + span.Ticks * (PerSecond % 10_000_000) / 10_000_000;

    public static double ToSeconds(long flicks) => (double)flicks / PerSecond;
}
