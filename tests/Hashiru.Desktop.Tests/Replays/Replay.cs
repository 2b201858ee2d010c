using System.Text.Json;

namespace Hashiru.Desktop.Tests.Replays;

/// <summary>Plays a script of tests/scripts through the real program, headless, and reads back its trace.</summary>
internal static class Replay
{
    /// <summary>Runs the script with its own trace file and data folder; the exit code must be 0.</summary>
    /// <param name="chunk">The one chunk of the level the run plays again and again (the scripts' runs are timed on it).</param>
    public static List<JsonElement> Play(string script, string dataDirectory, string tracePath, string chunk, string seed = "3")
    {
        var error = new StringWriter();
        int code = Launcher.Run(
            ["--headless", "--seed", seed, "--chunk", chunk, "--data-dir", dataDirectory, "--input", Script(script), "--trace", tracePath],
            TextWriter.Null, error);
        Assert.True(code == 0, error.ToString());
        return [.. File.ReadLines(tracePath).Select(line => JsonDocument.Parse(line).RootElement)];
    }

    /// <summary>The demo player at the keys (--autoplay) on the real level for some seconds, with its own trace file and data folder.</summary>
    public static List<JsonElement> Autoplay(string seed, string seconds, string dataDirectory, string tracePath)
    {
        var error = new StringWriter();
        int code = Launcher.Run(["--headless", "--autoplay", "--seed", seed, "--seconds", seconds, "--data-dir", dataDirectory, "--trace", tracePath], TextWriter.Null, error);
        Assert.True(code == 0, error.ToString());
        return [.. File.ReadLines(tracePath).Select(line => JsonDocument.Parse(line).RootElement)];
    }

    /// <summary>The profile saved in the data folder, as --print-profile writes it: one name=value a line.</summary>
    public static string[] SavedProfile(string dataDirectory)
    {
        var printed = new StringWriter();
        Assert.Equal(0, Launcher.Run(["--print-profile", "--data-dir", dataDirectory], printed, TextWriter.Null));
        return printed.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
    }

    public static IEnumerable<string> Log(IEnumerable<JsonElement> frames) =>
        frames.SelectMany(f => f.GetProperty("log").EnumerateArray().Select(l => l.GetString()!));

    private static string Script(string name)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "tests", "scripts", name);
            if (File.Exists(candidate)) return candidate;
        }
        throw new FileNotFoundException($"tests/scripts/{name} is not above {AppContext.BaseDirectory}.");
    }
}
