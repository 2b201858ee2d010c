using Hashiru.Engine.Logging;

namespace Hashiru.Desktop.Logging;

/// <summary>
/// The game's log on the console. Warnings and errors (a missing sound card, a save that failed) go to the error
/// stream; the game's own information lines ("save", "up", "Aie"…) stay in the log and the trace, and reach the
/// output only when <paramref name="verbose"/> asks for everything.
/// </summary>
internal sealed class ConsoleLogSink(TextWriter output, TextWriter error, bool verbose) : ILogSink
{
    public void Write(in LogLine line)
    {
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
