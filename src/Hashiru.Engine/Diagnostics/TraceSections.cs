namespace Hashiru.Engine.Diagnostics;

/// <summary>The trace sections of one game, in the order they were added; each writes one key of every trace line.</summary>
public sealed class TraceSections
{
    /// <summary>Keys every trace line already has; a section cannot take them.</summary>
    public static readonly IReadOnlyList<string> ReservedKeys = ["frame", "t", "scene", "runner", "log"];

    private readonly List<ITraceSection> _sections = [];

    public IReadOnlyList<ITraceSection> All => _sections;

    public void Add(ITraceSection section)
    {
        ArgumentNullException.ThrowIfNull(section);
        if (string.IsNullOrEmpty(section.Key)) throw new ArgumentException("A trace section needs a key.", nameof(section));
        foreach (string reserved in ReservedKeys)
            if (reserved == section.Key) throw new ArgumentException($"The trace key \"{section.Key}\" is written by the trace itself.", nameof(section));
        foreach (var existing in _sections)
            if (existing.Key == section.Key) throw new ArgumentException($"The trace key \"{section.Key}\" is already taken.", nameof(section));
        _sections.Add(section);
    }
}
