using Hashiru.Engine.Logging;

namespace Hashiru.Desktop.Logging;

/// <summary>The game's log on the console: information on the output, warnings and errors on the error stream.</summary>
internal sealed class ConsoleLogSink(TextWriter output, TextWriter error) : ILogSink
{
    public void Write(in LogLine line)
    {
        switch (line.Level)
        {
            case LogLevel.Info: output.WriteLine(line.Text); break;
            case LogLevel.Warning: error.WriteLine($"warning: {line.Text}"); break;
            default: error.WriteLine($"error: {line.Text}"); break;
        }
    }
}
