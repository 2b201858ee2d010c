/*
 * Prints the measurements of a finished run as text: a headline, a percentile table, totals after
 * the first second, and the slowest frames. Write reads the samples in frame order, and Row sorts
 * a copy of one column to take its percentiles. In a window a frame's length is its interval,
 * which includes waiting; headless it is the work alone. The headline counts all frames, while the
 * table and the later sums see only those FrameStats had room to keep.
 */
using System.Globalization;

namespace Hashiru.Desktop.Diagnostics;

/// <summary>Writes what <see cref="FrameStats"/> collected, at the end of a run with <c>--stats</c>.</summary>
internal static class FrameStatsReport
{
    /// <summary>The first second (loading, the first uploads) is left out of the hitch count.</summary>
    public const double SettleSeconds = 1.0;

    /// <summary>A frame longer than this after the first second is a hitch.</summary>
    public const double HitchMilliseconds = 25.0;

    private const int SlowestShown = 5;

    public static void Write(FrameStats stats, TextWriter output)
    {
        var samples = stats.Samples;
        var inv = CultureInfo.InvariantCulture;
        // Headless, 600 frames in 2 s are 10 s of game time, shown as 5x. The 1e-9 floor avoids a
        // division by zero when no frame ran.
        output.WriteLine(string.Format(inv, "Frame statistics ({0}): {1} frames in {2:F1} s{3}", stats.Windowed ? "window" : "headless",
            stats.Frames, stats.Seconds, stats.Windowed ? "" : string.Format(inv, ", {0:F0}x real time", stats.Frames / 60.0 / Math.Max(stats.Seconds, 1e-9))));
        if (samples.Length == 0) return;
        output.WriteLine("                      p50       p99       max");
        // The first sample has no frame before it and an interval of 0, which would pull the
        // figures down. With a single sample the slice is empty and Row prints nothing.
        if (stats.Windowed) Row(output, "interval (ms)", samples[1..], static s => s.Interval);
        Row(output, "work (ms)", samples, static s => s.Work);
        Row(output, "logic (ms)", samples, static s => s.Logic);
        Row(output, "physics (ms)", samples, static s => s.Physics);
        if (stats.Windowed)
        {
            Row(output, "draw (ms)", samples, static s => s.Draw);
            Row(output, "draw calls", samples, static s => s.DrawCalls, "F0");
        }
        Row(output, "allocated (B)", samples, static s => s.Allocated, "F0");

        long settledFrames = 0, settledBytes = 0, settledCollections = 0;
        var hitches = new List<(int Index, float Length)>();
        for (int i = 0; i < samples.Length; i++)
        {
            // At is the frame's start, so a frame that begins before the limit and ends after it
            // is left out.
            if (samples[i].At < SettleSeconds) continue;
            settledFrames++;
            settledBytes += samples[i].Allocated;
            settledCollections += samples[i].Collections;
            float length = stats.Windowed ? samples[i].Interval : samples[i].Work;
            if (length > HitchMilliseconds) hitches.Add((i, length));
        }
        output.WriteLine(string.Format(inv, "After the first second: {0} bytes allocated in {1} frames, {2} garbage collections; in the whole run: gen0 {3}, gen1 {4}, gen2 {5}",
            settledBytes, settledFrames, settledCollections, stats.Collections(0), stats.Collections(1), stats.Collections(2)));
        output.WriteLine(string.Format(inv, "Frames over {0:F0} ms after the first second: {1}", HitchMilliseconds, hitches.Count));

        var lengths = new float[samples.Length];
        var order = new int[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            // Negated because Array.Sort is ascending: the longest frame comes first. The sort
            // moves the indices in order along with the lengths, leaving samples in frame order
            // for the lookup of the frame before.
            lengths[i] = -(stats.Windowed ? samples[i].Interval : samples[i].Work);
            order[i] = i;
        }
        Array.Sort(lengths, order);
        // An interval is the frame before's work and wait, so a long one is shown with that frame's parts.
        output.WriteLine(stats.Windowed ? "Longest intervals (the parts of the frame before them):" : "Slowest frames:");
        foreach (int i in order.Take(SlowestShown))
        {
            var s = samples[i];
            // Frame 0 has no predecessor, so it is shown with its own parts.
            var cause = stats.Windowed && i > 0 ? samples[i - 1] : s;
            output.WriteLine(string.Format(inv, "  frame {0} at {1:F2} s: {2:F1} ms; work {3:F1} (logic {4:F1}, physics {5:F1}, draw {6:F1}), {7} B allocated{8}",
                i, s.At, stats.Windowed ? s.Interval : s.Work, cause.Work, cause.Logic, cause.Physics, cause.Draw, cause.Allocated,
                cause.Collections > 0 ? ", a garbage collection" : ""));
        }
        if (stats.FirstFrameAfterStart is { } first)
            output.WriteLine(string.Format(inv, "First frame drawn {0:F3} s after the process started", first.TotalSeconds));
    }

    private static void Row(TextWriter output, string name, ReadOnlySpan<FrameSample> samples, Func<FrameSample, double> value, string format = "F2")
    {
        if (samples.IsEmpty) return;
        var values = new double[samples.Length];
        for (int i = 0; i < samples.Length; i++) values[i] = value(samples[i]);
        Array.Sort(values);
        var inv = CultureInfo.InvariantCulture;
        output.WriteLine(string.Format(inv, "  {0,-16}{1,10}{2,10}{3,10}", name,
            Percentile(values, 0.50).ToString(format, inv), Percentile(values, 0.99).ToString(format, inv), values[^1].ToString(format, inv)));
    }

    /// <summary>The nearest-rank percentile of sorted values.</summary>
    internal static double Percentile(double[] sorted, double p)
    {
        if (sorted.Length == 0) return 0;
        // For 5 values, p50 gives 2.5, rounded up to rank 3, which is index 2. Below 100 values
        // p99 is the maximum: 50 values give 49.5, so rank 50, the last one.
        int rank = (int)Math.Ceiling(p * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }
}
