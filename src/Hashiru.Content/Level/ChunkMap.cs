using System.Numerics;

namespace Hashiru.Content.Level;

/// <summary>
/// A map read and checked: its set, its palette and its pieces in world units relative to its origin (the point
/// it is spawned at), y up. Every property of every piece is present, the defaults filled in.
/// </summary>
public sealed record ChunkMap(string Name, string File, MapSet Set, bool Night, IReadOnlyList<MapPiece> Pieces);

/// <summary>One object of a map, ready to build: its kind, its centre and size in world units, and its properties.</summary>
public sealed record MapPiece(PieceKind Kind, string Label, Vector2 Centre, Vector2 Size, IReadOnlyDictionary<string, object> Values)
{
    public float Left => Centre.X - Size.X / 2f;

    public float Right => Centre.X + Size.X / 2f;

    public float Bottom => Centre.Y - Size.Y / 2f;

    public float Top => Centre.Y + Size.Y / 2f;

    public bool Bool(string name) => (bool)Values[name];

    public float Float(string name) => (float)Values[name];

    public int Int(string name) => (int)Values[name];

    public string Text(string name) => (string)Values[name];
}
