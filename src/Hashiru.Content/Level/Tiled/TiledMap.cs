namespace Hashiru.Content.Level.Tiled;

/// <summary>What the game reads of a Tiled map: its grid, its own properties and the objects of its object layers, in pixels.</summary>
public sealed record TiledMap(
    string File,
    int TileWidth,
    int TileHeight,
    int Width,
    int Height,
    IReadOnlyDictionary<string, TiledProperty> Properties,
    IReadOnlyList<TiledObject> Objects);

/// <summary>One object of an object layer. Positions are Tiled's: pixels, y growing downward, (X, Y) the top-left corner.</summary>
public sealed record TiledObject(
    int Id,
    string Name,
    string Class,
    string Layer,
    double X,
    double Y,
    double Width,
    double Height,
    double Rotation,
    bool IsPoint,
    IReadOnlyDictionary<string, TiledProperty> Properties)
{
    /// <summary>How a message names the object: its id, its name when it has one, and its class.</summary>
    public string Describe() => Name.Length > 0 ? $"object {Id} \"{Name}\" ({Class})" : $"object {Id} ({Class})";
}

/// <summary>A custom property as Tiled writes it: its type ("string", "int", "float", "bool", …) and its JSON value.</summary>
public sealed record TiledProperty(string Type, object Value);
