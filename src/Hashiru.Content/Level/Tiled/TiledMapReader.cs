/*
 * Turns the bytes of one map into a TiledMap, or stops at the first problem with a MapException.
 * Read checks the size, parses the JSON and checks the root, then ReadLayers walks the layer tree
 * and appends what ReadObject makes to one shared list. Properties serves the map and its objects
 * alike, and a null target tells it that the map is the owner. The class keeps no state between
 * calls, and the result holds plain strings, numbers and booleans that outlive the parsed
 * document.
 */
using System.Globalization;
using System.Text.Json;

namespace Hashiru.Content.Level.Tiled;

/// <summary>
/// Reads Tiled's JSON map format (.tmj) into a <see cref="TiledMap"/>: the grid, the map's properties and the
/// objects of every object layer (in groups too). Tile layers and tilesets are not used by the game and are
/// skipped. A file that is not such a map is refused with a <see cref="MapException"/> naming what is wrong.
/// </summary>
public static class TiledMapReader
{
    /// <summary>Larger than any chunk needs; a bigger file is refused unread.</summary>
    public const int MaxBytes = 4 * 1024 * 1024;

    public static TiledMap Read(string file, ReadOnlySpan<byte> json)
    {
        // Checked before parsing, so an oversized input is neither copied nor parsed. A file of
        // exactly MaxBytes still passes.
        if (json.Length > MaxBytes) throw new MapException(file, $"the file is larger than {MaxBytes} bytes");
        JsonDocument document;
        try
        {
            // Parse cannot take a span, hence the copy to an array. Nesting deeper than 32 levels
            // raises JsonException and so becomes a MapException too, which also bounds the
            // recursion in ReadLayers.
            document = JsonDocument.Parse(json.ToArray(), new JsonDocumentOptions { MaxDepth = 32 });
        }
        catch (JsonException e)
        {
            throw new MapException(file, $"not valid JSON ({e.Message})");
        }
        // JSON elements stop being readable once the document is disposed, so everything must be
        // converted before this block ends.
        using (document)
        {
            var root = document.RootElement;
            // The kind is tested first because looking up a property on a root that is not an
            // object would throw another exception type.
            if (root.ValueKind != JsonValueKind.Object || Text(root, "type") != "map") throw new MapException(file, "not a Tiled map (its \"type\" is not \"map\")");
            // A map without an orientation is accepted; only one that names another orientation is
            // refused.
            if (Text(root, "orientation") is { } orientation && orientation != "orthogonal") throw new MapException(file, $"the map is {orientation}; only orthogonal maps are read");
            int tileWidth = Whole(file, root, "tilewidth"), tileHeight = Whole(file, root, "tileheight");
            if (tileWidth <= 0 || tileHeight <= 0) throw new MapException(file, "the map's tile size is not positive");
            var objects = new List<TiledObject>();
            // A map without "layers" is valid and gives an empty object list.
            if (root.TryGetProperty("layers", out var layers)) ReadLayers(file, layers, objects);
            return new TiledMap(file, tileWidth, tileHeight, Whole(file, root, "width"), Whole(file, root, "height"), Properties(file, root, null), objects);
        }
    }

    /// <summary>
    /// Walks depth first, so objects keep the file's order across groups. A group's own name is not
    /// recorded: each object carries the name of the layer that directly holds it.
    /// </summary>
    private static void ReadLayers(string file, JsonElement layers, List<TiledObject> into)
    {
        if (layers.ValueKind != JsonValueKind.Array) throw new MapException(file, "\"layers\" is not a list");
        foreach (var layer in layers.EnumerateArray())
        {
            // Layers of another type, or with no type, match no case and are passed over without
            // an error.
            switch (Text(layer, "type"))
            {
                case "objectgroup":
                    // An object layer without a list of objects counts as empty.
                    if (!layer.TryGetProperty("objects", out var objects) || objects.ValueKind != JsonValueKind.Array) break;
                    string name = Text(layer, "name") ?? "";
                    foreach (var o in objects.EnumerateArray()) into.Add(ReadObject(file, name, o));
                    break;
                case "group":
                    if (layer.TryGetProperty("layers", out var inner)) ReadLayers(file, inner, into);
                    break;
            }
        }
    }

    private static TiledObject ReadObject(string file, string layer, JsonElement o)
    {
        // The id serves messages as well as the result, so a missing one becomes 0 instead of
        // stopping the read.
        int id = o.TryGetProperty("id", out var idValue) && idValue.TryGetInt32(out int i) ? i : 0;
        string name = Text(o, "name") ?? "";
        // Tiled 1.9 saved an object's class as "class"; earlier and later versions as "type".
        string type = Text(o, "type") is { Length: > 0 } t ? t : Text(o, "class") ?? "";
        // Made early so that every later error can name the object. Its zeros and empty property
        // table are placeholders which the copy below replaces.
        var probe = new TiledObject(id, name, type, layer, 0, 0, 0, 0, 0, false, new Dictionary<string, TiledProperty>());
        if (o.TryGetProperty("template", out _)) throw new MapException(file, probe, "objects from template files are not read; detach the template in Tiled");
        if (o.TryGetProperty("gid", out _)) throw new MapException(file, probe, "tile objects are not read; use a rectangle or a point of a class");
        if (o.TryGetProperty("polygon", out _) || o.TryGetProperty("polyline", out _) || o.TryGetProperty("text", out _))
            throw new MapException(file, probe, "only rectangles and points are read");
        // Only a literal true marks a point; an absent or false "point" leaves a rectangle.
        bool point = o.TryGetProperty("point", out var p) && p.ValueKind == JsonValueKind.True;
        // Position is required, while an absent width, height or rotation reads as 0.
        return probe with
        {
            X = Number(file, probe, o, "x"),
            Y = Number(file, probe, o, "y"),
            Width = Number(file, probe, o, "width", optional: true),
            Height = Number(file, probe, o, "height", optional: true),
            Rotation = Number(file, probe, o, "rotation", optional: true),
            IsPoint = point,
            Properties = Properties(file, o, probe),
        };
    }

    private static Dictionary<string, TiledProperty> Properties(string file, JsonElement owner, TiledObject? target)
    {
        // Names are compared ordinally, so "Speed" and "speed" are two different properties.
        var result = new Dictionary<string, TiledProperty>(StringComparer.Ordinal);
        if (!owner.TryGetProperty("properties", out var list)) return result;
        if (list.ValueKind != JsonValueKind.Array) throw Bad(file, target, "its \"properties\" is not a list");
        foreach (var property in list.EnumerateArray())
        {
            string name = Text(property, "name") ?? throw Bad(file, target, "a property has no name");
            string type = Text(property, "type") ?? "string";
            if (!property.TryGetProperty("value", out var value)) throw Bad(file, target, $"property \"{name}\" has no value");
            // Every number becomes a double while Type keeps the declared name: an "int" of 3 is
            // stored as 3.0 with type "int", so a consumer must unbox a double. Null, lists and
            // nested objects are refused.
            object converted = value.ValueKind switch
            {
                JsonValueKind.String => value.GetString()!,
                JsonValueKind.Number => value.GetDouble(),
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => throw Bad(file, target, $"property \"{name}\" has a value of a kind the game does not read ({value.ValueKind})"),
            };
            // A repeated name is an error, so neither value silently wins.
            if (!result.TryAdd(name, new TiledProperty(type, converted))) throw Bad(file, target, $"property \"{name}\" is given twice");
        }
        return result;
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write throw inside ?? and
    /// switch expressions.
    /// </summary>
    private static MapException Bad(string file, TiledObject? target, string what) =>
        target is null ? new MapException(file, "the map's " + what) : new MapException(file, target, what);

    /// <summary>
    /// Gives null both for an absent property and for one that is not a string, so callers choose
    /// their own default or error.
    /// </summary>
    private static string? Text(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    /// <summary>
    /// Only for the map's own fields, as the message shows. A number with a fraction, such as 16.5,
    /// or beyond the int range is refused.
    /// </summary>
    private static int Whole(string file, JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) && v.TryGetInt32(out int i) ? i : throw new MapException(file, $"the map has no whole number \"{name}\"");

    /// <summary>
    /// Optional covers absence only: a value that is present but unusable is refused either way.
    /// </summary>
    private static double Number(string file, TiledObject target, JsonElement o, string name, bool optional = false)
    {
        if (!o.TryGetProperty(name, out var v)) return optional ? 0 : throw new MapException(file, target, $"it has no \"{name}\"");
        // The finite check catches a literal such as 1e999, which is valid JSON but can parse to
        // infinity.
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetDouble(out double d) || !double.IsFinite(d))
            throw new MapException(file, target, $"its \"{name}\" is not a number ({v.GetRawText()})");
        return d;
    }

    /// <summary>Formats a number the way the messages show it, whatever the system's culture.</summary>
    internal static string Show(double value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
