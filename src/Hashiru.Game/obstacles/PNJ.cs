namespace Hashiru.Game;

/// <summary>The day walker: a <see cref="Walker"/> and nothing more.</summary>
public sealed class PNJ : Walker;
