using Hashiru.Content.Level;

namespace Hashiru.Content.Run;

/// <summary>What a run scene is built from: the maps, where the level's result is kept, and a chunk to try on its own (or none).</summary>
public sealed record RunSetup(LevelMaps Maps, LevelResult Result, string? Chunk = null);
