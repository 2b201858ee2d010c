/*
 * Runs the launcher headless for 30 frames with a trace, with and without --stats, and parses the
 * trace as one JSON object per line. The trace and the saved data share a folder made for the test
 * and deleted after it.
 */
using System.Text.Json;

namespace Hashiru.Desktop.Tests.Diagnostics;

public sealed class FrameTimesTraceTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hashiru-times-" + Guid.NewGuid().ToString("N"));

    public FrameTimesTraceTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_stats_each_trace_line_after_the_first_carries_the_frame_before_s_times(bool stats)
    {
        string trace = Path.Combine(_folder, "t.jsonl");
        string[] args = ["--headless", "--frames", "30", "--data-dir", Path.Combine(_folder, "data"), "--trace", trace];

        Assert.Equal(Launcher.Ok, Launcher.Run(stats ? [.. args, "--stats"] : args, TextWriter.Null, TextWriter.Null));

        var lines = File.ReadAllLines(trace).Select(l => JsonDocument.Parse(l).RootElement).ToArray();
        Assert.Equal(30, lines.Length);
        if (!stats)
        {
            // Without --stats the property is absent altogether, not null.
            Assert.All(lines, l => Assert.False(l.TryGetProperty("times", out _)));
            return;
        }
        // The first line has no earlier frame to report, so its times are present but null.
        Assert.Equal(JsonValueKind.Null, lines[0].GetProperty("times").ValueKind);
        Assert.All(lines[1..], l =>
        {
            var times = l.GetProperty("times");
            // The frame's work includes its logic, so it can never be the smaller.
            Assert.True(times.GetProperty("work").GetDouble() >= times.GetProperty("logic").GetDouble());
            Assert.True(times.GetProperty("allocated").GetInt64() >= 0);
            // A headless run draws nothing.
            Assert.Equal(0, times.GetProperty("drawCalls").GetInt32());
        });
    }
}
