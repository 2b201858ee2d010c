/*
 * Covers the percentile arithmetic and the text of the frame statistics. The percentile cases pass
 * sorted arrays straight in, while the report test records three frames through FrameStats and
 * reads what Write prints.
 */
using Hashiru.Desktop.Diagnostics;

namespace Hashiru.Desktop.Tests.Diagnostics;

public class FrameStatsReportTests
{
    /// <summary>
    /// Nearest rank takes an actual sample and never averages two: for 1 to 4 at 0.5 the rank is
    /// 0.5 × 4 = 2, giving 2, not 2.5; at 0.99 it is 3.96, rounded up to the 4th. No samples give
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(new double[] { 5 }, 0.5, 5)]
    [InlineData(new double[] { 1, 2, 3, 4 }, 0.5, 2)]
    [InlineData(new double[] { 1, 2, 3, 4 }, 0.99, 4)]
    [InlineData(new double[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 }, 0.5, 5)]
    [InlineData(new double[] { }, 0.5, 0)]
    public void Percentiles_are_the_nearest_rank(double[] sorted, double p, double expected) =>
        Assert.Equal(expected, FrameStatsReport.Percentile(sorted, p));

    [Fact]
    public void A_headless_run_reports_its_speed_and_its_allocations_without_window_rows()
    {
        var stats = new FrameStats(windowed: false);
        // Logic is timed inside the frame, so its begin and end sit between the frame's.
        for (int i = 0; i < 3; i++)
        {
            stats.BeginFrame();
            stats.BeginLogic();
            stats.EndLogic();
            stats.EndFrame(drawCalls: 0);
        }
        var output = new StringWriter();

        FrameStatsReport.Write(stats, output);

        string text = output.ToString();
        Assert.Contains("Frame statistics (headless): 3 frames", text, StringComparison.Ordinal);
        Assert.Contains("x real time", text, StringComparison.Ordinal);
        Assert.Contains("physics (ms)", text, StringComparison.Ordinal);
        Assert.DoesNotContain("interval", text, StringComparison.Ordinal);
        Assert.DoesNotContain("draw calls", text, StringComparison.Ordinal);
    }
}
