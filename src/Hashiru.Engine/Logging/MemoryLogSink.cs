namespace Hashiru.Engine.Logging;

/// <summary>Keeps every line in memory, for tests and for the per-frame trace.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<LogLine> _lines = new(256);

    public IReadOnlyList<LogLine> Lines => _lines;

    /// <summary>Counts the clears, so a reader that keeps its place in <see cref="Lines"/> can tell it must start over.</summary>
    public int Clears { get; private set; }

    public void Write(in LogLine line) => _lines.Add(line);

    public void Clear()
    {
        _lines.Clear();
        Clears++;
    }

    public bool Contains(string text, LogLevel? level = null)
    {
        foreach (var line in _lines)
            if (line.Text == text && (level is null || line.Level == level)) return true;
        return false;
    }

    public int Count(string text)
    {
        int n = 0;
        foreach (var line in _lines)
            if (line.Text == text) n++;
        return n;
    }
}
