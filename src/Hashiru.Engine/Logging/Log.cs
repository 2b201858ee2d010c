namespace Hashiru.Engine.Logging;

/// <summary>The game's log: lines with a level, handed to every sink. An in-memory sink is always attached.</summary>
public sealed class Log
{
    private readonly List<ILogSink> _sinks = [];
    private readonly Func<long> _frame;

    public Log(Func<long>? frame = null)
    {
        _frame = frame ?? (() => 0);
        _sinks.Add(Memory);
    }

    /// <summary>Every line logged so far.</summary>
    public MemoryLogSink Memory { get; } = new();

    public void AddSink(ILogSink sink) => _sinks.Add(sink);

    public void Info(string text) => Write(LogLevel.Info, text);

    public void Warning(string text) => Write(LogLevel.Warning, text);

    public void Error(string text) => Write(LogLevel.Error, text);

    public void Write(LogLevel level, string text)
    {
        var line = new LogLine(_frame(), level, text);
        foreach (var sink in _sinks) sink.Write(line);
    }
}
