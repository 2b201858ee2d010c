using System.Text.Json;

namespace Hashiru.Desktop.Tests.Replays;

/// <summary>Plays tests/scripts/runner-course.txt through the real program, headless, and reads its trace.</summary>
public sealed class RunnerCourseReplayTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hashiru-replay-" + Guid.NewGuid().ToString("N"));

    public RunnerCourseReplayTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_course_script_plays_every_move_breaks_walls_and_banks_and_ends_a_run_that_restarts()
    {
        var frames = Play("a.jsonl");

        var log = Replay.Log(frames).ToList();
        // The profile's lines: nothing saved yet, the save at the end of the run, the load of the next run.
        Assert.Equal("Save file not found" + Data + "/player.data", log[0]);
        Assert.Equal(
            ["up", "up", "right", "up", "right", "checkcatsignal", "up", "right", "up", "Down", "right", "checkcatsignal", "right", "up", "Down", "up", "right", "up", "Aie", "save", "load"],
            log.Skip(1));

        var runner = frames.Select(f => f.GetProperty("runner")).ToList();
        Assert.Contains(runner, r => r.GetProperty("jumpCount").GetSingle() == 2f && r.GetProperty("dashDown").GetBoolean());
        Assert.Contains(runner, r => X(r) is > 30f and < 50f && Y(r) > 1.4f && !r.GetProperty("dashDown").GetBoolean());
        var underCeiling = runner.Where(r => X(r) is > 80.5f and < 87.5f).ToList();
        Assert.NotEmpty(underCeiling);
        Assert.All(underCeiling, r => Assert.True(r.GetProperty("crouch").GetBoolean() && Y(r) < 0.6f));
        Assert.Contains(runner, r => r.GetProperty("kick").GetBoolean() && r.GetProperty("anim").EnumerateArray().Any(a => a.GetString() == "Kick"));
        Assert.True(frames.Max(f => f.GetProperty("course").GetProperty("demolished").GetInt32()) > 0, "the kick never reached a box");

        int dash = runner.FindIndex(r => r.GetProperty("dashDownOK").GetBoolean());
        Assert.True(dash > 0);
        Assert.True(Vy(runner[dash]) - Vy(runner[dash - 1]) < -4f, "the dash down gives an impulse of 5 down");

        // Two kitty banks of three pieces at 5 gold each reach the counter before the saw ends the run.
        int hurt = frames.FindIndex(f => f.GetProperty("log").EnumerateArray().Any(l => l.GetString() == "Aie"));
        Assert.Equal(30, frames[hurt].GetProperty("score").GetProperty("gold").GetInt32());
        int ended = runner.FindIndex(hurt, r => !r.GetProperty("active").GetBoolean());
        Assert.InRange(ended - hurt, 235, 250); // the four-second death slide
        Assert.True(frames[ended].GetProperty("score").GetProperty("highScoreBeat").GetBoolean(), "with no stored record the run is a record");
        Assert.True(runner[^1].GetProperty("active").GetBoolean() && X(runner[^1]) < 20f, "after the restart the menu's play button starts a new run");

        // The end of the run saved the record (the distance when the slide stopped, in whole metres) and the gold.
        var saved = Replay.SavedProfile(Data);
        Assert.Contains("WR=102", saved);
        Assert.Contains("Or=30", saved);
        Assert.Contains("FirstTime=2", saved); // the end of the run, then the quit after the script's last line
        Assert.Contains("PNJ=1", saved); // the mission tracks counted the walker, both walls and both kitty banks
        Assert.Contains("Wall=2", saved);
        Assert.Contains("Cat=2", saved);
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

    private static float Vy(JsonElement runner) => runner.GetProperty("vy").GetSingle();

    /// <summary>Where the runs keep their profile; each run starts without one, so runs can be compared.</summary>
    private string Data => Path.Combine(_folder, "data");

    private List<JsonElement> Play(string traceName)
    {
        if (Directory.Exists(Data)) Directory.Delete(Data, recursive: true);
        return Replay.Play("runner-course.txt", Data, Path.Combine(_folder, traceName));
    }
}
