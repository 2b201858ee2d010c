using System.Text.Json;

namespace Hashiru.Desktop.Tests.Replays;

/// <summary>Plays tests/scripts/day-wall.txt through the real program, headless, on one chunk of the level, and reads its trace.</summary>
public sealed class ChunkReplayTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hashiru-replay-" + Guid.NewGuid().ToString("N"));

    public ChunkReplayTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Kicks_break_a_wall_and_a_kitty_bank_a_double_jump_clears_a_wall_and_a_whole_wall_ends_the_run()
    {
        var frames = Play("a.jsonl");

        var log = Replay.Log(frames).ToList();
        // One crash into a whole wall: one "Aie"; then the end of the run saves, and the new run loads.
        Assert.Equal(["Save file not found" + Data + "/player.data", "right", "right", "checkcatsignal", "up", "up", "Aie", "save", "load"], log);

        var runner = frames.Select(f => f.GetProperty("runner")).ToList();
        Assert.Contains(runner, r => r.GetProperty("jumpCount").GetSingle() == 2f);
        Assert.True(runner.Max(Y) > 20f, "a double jump rises well above a wall");
        // The kitty bank's three pieces of 5 gold reach the counter.
        int hurt = frames.FindIndex(f => f.GetProperty("log").EnumerateArray().Any(l => l.GetString() == "Aie"));
        Assert.Equal(15, frames[hurt].GetProperty("score").GetProperty("gold").GetInt32());
        int ended = runner.FindIndex(hurt, r => !r.GetProperty("active").GetBoolean());
        Assert.InRange(ended - hurt, 235, 250); // the four-second death slide
        Assert.True(frames[ended].GetProperty("score").GetProperty("highScoreBeat").GetBoolean(), "with no stored record the run is a record");
        Assert.Contains(runner.Skip(ended), r => r.GetProperty("active").GetBoolean() && X(r) < 29f); // the restart button starts a new run at the start
        // Only the chunk on trial is laid (the frame that reloads the scene has none yet).
        Assert.All(frames, f => Assert.True(f.GetProperty("level").GetProperty("lastChunk").GetString() is null or "day-wall"));

        // The end of the run saved the record (where the slide stopped, in whole metres), the gold and the counts.
        var saved = Replay.SavedProfile(Data);
        Assert.Contains("WR=80", saved);
        Assert.Contains("Or=15", saved);
        Assert.Contains("FirstTime=2", saved); // the end of the run, then the quit after the script's last line
        Assert.Contains("Wall=1", saved);
        Assert.Contains("Cat=1", saved);
    }

    [Fact]
    public void The_same_seed_and_script_give_the_same_trace_byte_for_byte()
    {
        Play("a.jsonl");
        Play("b.jsonl");

        Assert.Equal(File.ReadAllBytes(Path.Combine(_folder, "a.jsonl")), File.ReadAllBytes(Path.Combine(_folder, "b.jsonl")));
    }

    private static float X(JsonElement runner) => runner.GetProperty("x").GetSingle();

    private static float Y(JsonElement runner) => runner.GetProperty("y").GetSingle();

    /// <summary>Where the runs keep their profile; each run starts without one, so runs can be compared.</summary>
    private string Data => Path.Combine(_folder, "data");

    private List<JsonElement> Play(string traceName)
    {
        if (Directory.Exists(Data)) Directory.Delete(Data, recursive: true);
        return Replay.Play("day-wall.txt", Data, Path.Combine(_folder, traceName), chunk: "day-wall");
    }
}
