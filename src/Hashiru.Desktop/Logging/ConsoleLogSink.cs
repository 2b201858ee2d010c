using Hashiru.Engine.Logging;

namespace Hashiru.Desktop.Logging;

/// <summary>
/// The game's log on the console. Warnings and errors (a missing sound card, a save that failed) go to the error
/// stream; the game's own information lines ("save", "up", "Aie"…) stay in the log and the trace, and reach the
/// output only when <paramref name="verbose"/> asks for everything. So does the profile's line for a save file not
/// found: on a first launch there is none yet, which is no news to a player.
/// </summary>
internal sealed class ConsoleLogSink(TextWriter output, TextWriter error, bool verbose) : ILogSink
{
    private const string FirstLaunch = "Save file not found";

    public void Write(in LogLine line)
    {
        if (!verbose && line.Text.StartsWith(FirstLaunch, StringComparison.Ordinal)) return;
        switch (line.Level)
        {
            case LogLevel.Info:
                if (verbose) output.WriteLine(line.Text);
                break;
            case LogLevel.Warning: error.WriteLine($"warning: {line.Text}"); break;
            default: error.WriteLine($"error: {line.Text}"); break;
        }
    }
}
