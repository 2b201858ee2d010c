using System.Text.Json;

namespace Hashiru.Desktop.Tests.Replays;

/// <summary>The real program with --autoplay, headless: the demo player's keys reach the runner through the input.</summary>
public sealed class AutoplayReplayTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hashiru-autoplay-" + Guid.NewGuid().ToString("N"));

    public AutoplayReplayTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_demo_player_runs_jumps_and_kicks_and_the_same_seed_plays_the_same_run()
    {
        var a = Play("a.jsonl");
        var b = Play("b.jsonl");

        var log = a.SelectMany(f => f.GetProperty("log").EnumerateArray().Select(l => l.GetString())).ToList();
        Assert.Contains("up", log);
        Assert.Contains("right", log);
        var runner = a.Select(f => f.GetProperty("runner")).Where(r => r.ValueKind == JsonValueKind.Object).ToList();
        Assert.True(runner.Max(r => r.GetProperty("x").GetSingle()) - runner[0].GetProperty("x").GetSingle() > 30f, "the runner ran on");
        Assert.Equal(File.ReadAllBytes(Path.Combine(_folder, "a.jsonl")), File.ReadAllBytes(Path.Combine(_folder, "b.jsonl")));
    }

    private List<JsonElement> Play(string traceName)
    {
        // Each run starts without a profile, in the same place, so that the traces can be compared.
        string data = Path.Combine(_folder, "data");
        if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        return Replay.Autoplay("5", "15", data, Path.Combine(_folder, traceName));
    }
}
