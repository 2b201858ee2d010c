using System.Text.Json;

namespace Hashiru.Engine.Diagnostics;

/// <summary>
/// One key of the per-frame trace, written by the feature that owns it (the score, the generator, …) so that a
/// replay shows that feature's values frame by frame. Sections are registered once in <see cref="Game.Trace"/>.
/// </summary>
public interface ITraceSection
{
    /// <summary>The key of this section in each trace line; unique within a game.</summary>
    string Key { get; }

    /// <summary>Writes this frame's value of the section (one JSON value: an object, a number, null, …).</summary>
    /// <remarks>Runs once per traced frame: write numbers with <see cref="TraceJson"/> and allocate nothing.</remarks>
    void WriteValue(Utf8JsonWriter json, Game game);
}
