using System.Text.Json;

namespace Hashiru.Desktop.Tests.Replays;

/// <summary>
/// The real program with --autoplay on the real level, headless, until the first boss phase: the trace's "level"
/// block goes from the day through the dusk piece into the night and on to the boss, whose "boss" block says it is
/// out and throwing.
/// </summary>
public sealed class PhaseReplayTests : IDisposable
{
    /// <summary>A seed the demo player lives through to the first boss phase, which begins about 92 s into the run.</summary>
    private const string Seed = "1";

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hashiru-phases-" + Guid.NewGuid().ToString("N"));

    public PhaseReplayTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_run_goes_from_day_through_the_dusk_into_the_night_and_on_to_the_boss_who_throws()
    {
        var frames = Replay.Autoplay(Seed, "95", Path.Combine(_folder, "data"), Path.Combine(_folder, "phases.jsonl"));

        var levels = frames.Select(f => f.GetProperty("level")).Where(l => l.ValueKind == JsonValueKind.Object).ToList();
        var phases = new List<string>();
        foreach (var level in levels)
        {
            string phase = level.GetProperty("phase").GetString()!;
            if (phases.Count == 0 || phases[^1] != phase) phases.Add(phase);
        }
        Assert.Equal(["day", "transition", "night", "boss"], phases);

        int boss = frames.FindIndex(f => f.GetProperty("level") is { ValueKind: JsonValueKind.Object } l && l.GetProperty("phase").GetString() == "boss");
        Assert.All(frames.Skip(boss), f =>
        {
            var b = f.GetProperty("boss");
            Assert.True(b.GetProperty("active").GetBoolean() && b.GetProperty("throwing").GetBoolean(), "the boss is out and throwing");
        });
        Assert.DoesNotContain("Aie", Replay.Log(frames));
    }
}
