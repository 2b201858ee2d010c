/*
 * Turns a parsed Tiled map into pieces in world units, or throws at the first fault it meets. Load
 * settles the map's set first, because the default palette, the origin rule, the kinds allowed and
 * the closing marker check all depend on it. It then takes the objects in one pass: each is
 * matched to its rule in MapSchema, measured from the origin, given typed property values and
 * checked by kind. The helpers keep no state between calls; they hand back their result or throw.
 */
using System.Numerics;
using Hashiru.Content.Level.Tiled;
using static Hashiru.Content.Level.Tiled.TiledMapReader;

namespace Hashiru.Content.Level;

/// <summary>
/// Checks a Tiled map against <see cref="MapSchema"/> and turns it into a <see cref="ChunkMap"/>: one world unit
/// is one tile, y turns upward, and positions become relative to the map's origin. Whatever the game could not
/// use is refused with a <see cref="MapException"/> naming the file, the object and what is wrong.
/// </summary>
public static class ChunkMapLoader
{
    // Tiled's snapping leaves positions a hair off the grid; a slot's edge allows for it.
    private const float Tolerance = 1e-3f;

    /// <param name="name">The map's name in the game (its file name without extension).</param>
    /// <param name="isPicture">Tells whether a picture name exists, so a prop with a misspelt picture is refused.</param>
    public static ChunkMap Load(string name, TiledMap map, Func<string, bool> isPicture)
    {
        string file = map.File;
        if (map.TileWidth != map.TileHeight) throw new MapException(file, $"its tiles are {map.TileWidth}x{map.TileHeight} pixels; they must be square (one tile is one metre)");
        var set = SetOf(map);
        bool night = PaletteOf(map, set);
        double unit = map.TileWidth;

        var origin = OriginOf(map, set, unit);
        var pieces = new List<MapPiece>(map.Objects.Count);
        foreach (var o in map.Objects)
        {
            var kind = MapSchema.Find(o.Class) ?? throw new MapException(file, o, o.Class.Length == 0 ? "it has no class; give it one of the game's kinds" : $"unknown kind \"{o.Class}\"");
            // OriginOf has already checked and used this object, so it yields no piece.
            if (kind.Kind == PieceKind.Origin) continue;
            if (Array.IndexOf(kind.Sets, set) < 0) throw new MapException(file, o, $"a {kind.Class} does not belong in a {NameOf(set)} map");
            if (o.Rotation != 0) throw new MapException(file, o, "it is rotated; the game reads unrotated objects only");
            if (kind.Point != o.IsPoint) throw new MapException(file, o, kind.Point ? "it must be a point" : "it must be a rectangle");
            // Only rectangles need a positive size; a point is let through whatever its size.
            if (!kind.Point && (o.Width <= 0 || o.Height <= 0)) throw new MapException(file, o, $"its size {Show(o.Width)}x{Show(o.Height)} is not positive");

            var size = new Vector2((float)(o.Width / unit), (float)(o.Height / unit));
            // Tiled measures from the top left with y down, so half the size is added to reach the
            // centre and y is subtracted from the origin's. With 32-pixel tiles and an origin at
            // (0, 5), a 32x32 object at (64, 96) has its centre at (2.5, 1.5).
            var centre = new Vector2((float)((o.X + o.Width / 2) / unit) - origin.X, origin.Y - (float)((o.Y + o.Height / 2) / unit));
            var piece = new MapPiece(kind.Kind, o.Describe(), centre, size, Values(file, o, kind));
            // Only chunks are held to a slot, and only sideways; height is not limited here. A
            // left edge at -0.0005 passes, one at -0.01 is refused.
            if (MapSchema.IsChunk(set) && (piece.Left < -Tolerance || piece.Right > MapSchema.SlotWidth + Tolerance))
                throw new MapException(file, o, $"it spans x {Show(piece.Left)} to {Show(piece.Right)}, outside its chunk's {Show(MapSchema.SlotWidth)}-unit slot (0 to {Show(MapSchema.SlotWidth)})");
            // Values has run by now, so the properties read by the check are present and of the
            // right type.
            CheckPiece(file, o, piece, isPicture);
            pieces.Add(piece);
        }
        CheckStream(file, set, pieces);
        return new ChunkMap(name, file, set, night, pieces);
    }

    /// <summary>
    /// The reverse of SetOf's lookup, for messages; a set without an entry in the table shows its
    /// enum name.
    /// </summary>
    public static string NameOf(MapSet set)
    {
        foreach (var (s, n) in MapSchema.SetNames)
            if (s == set) return n;
        return set.ToString();
    }

    private static MapSet SetOf(TiledMap map)
    {
        // A missing, empty or non-text value all end in the same message.
        if (!map.Properties.TryGetValue("set", out var property) || property.Value is not string text || text.Length == 0)
            throw new MapException(map.File, "the map has no property \"set\" (day, night, boss-day, boss-night, dusk, dawn, level, boss or restart)");
        // The match is exact, case included: "Day" is refused where "day" is meant.
        foreach (var (set, name) in MapSchema.SetNames)
            if (name == text) return set;
        throw new MapException(map.File, $"the map's set \"{text}\" is not one of the game's");
    }

    /// <summary>
    /// True means night. The map's own property wins over the set's default.
    /// </summary>
    private static bool PaletteOf(TiledMap map, MapSet set)
    {
        // Without the property a dawn map is still night and a dusk map still day: each starts in
        // the light it is about to leave.
        if (!map.Properties.TryGetValue("palette", out var property)) return set is MapSet.Night or MapSet.BossNight or MapSet.Dawn;
        return property.Value switch
        {
            "day" => false,
            "night" => true,
            _ => throw new MapException(map.File, $"the map's palette \"{property.Value}\" is neither day nor night"),
        };
    }

    /// <summary>
    /// The result is in tiles from the map's top left corner, y still down; Load does the flip.
    /// </summary>
    private static Vector2 OriginOf(TiledMap map, MapSet set, double unit)
    {
        TiledObject? found = null;
        foreach (var o in map.Objects)
        {
            if (o.Class != "origin") continue;
            // The loop runs on after the first origin so that a second one is refused rather than
            // ignored.
            if (found is not null) throw new MapException(map.File, o, "the map has a second origin");
            if (!o.IsPoint) throw new MapException(map.File, o, "it must be a point");
            found = o;
        }
        if (found is null)
        {
            if (set is MapSet.BossGroup or MapSet.Restart) throw new MapException(map.File, $"a {NameOf(set)} map needs an origin point (where the camera is)");
            // With x at 0 a chunk's pieces are measured from its left edge, which the slot check
            // in Load relies on.
            return new Vector2(0f, MapSchema.DefaultOriginBelowTop);
        }
        if (MapSchema.IsChunk(set)) throw new MapException(map.File, found, "chunks are placed by their left edge; they take no origin point");
        return new Vector2((float)(found.X / unit), (float)(found.Y / unit));
    }

    private static Dictionary<string, object> Values(string file, TiledObject o, KindRule kind)
    {
        // Unknown names are refused first; otherwise a misspelt optional property would quietly
        // become its default.
        foreach (var name in o.Properties.Keys)
            if (Array.FindIndex(kind.Properties, p => p.Name == name) < 0)
                throw new MapException(file, o, $"a {kind.Class} has no property \"{name}\"");

        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        // Going through the rule's properties, not the object's, gives each one an entry, and
        // MapPiece indexes them without checking.
        foreach (var p in kind.Properties)
        {
            if (!o.Properties.TryGetValue(p.Name, out var given))
            {
                if (p.Required) throw new MapException(file, o, $"missing property \"{p.Name}\"");
                // A default skips the range and choice checks that given values pass through.
                values[p.Name] = Converted(p, p.Default);
                continue;
            }
            values[p.Name] = p.Type switch
            {
                PropertyType.Bool => given.Value is bool b ? b : throw new MapException(file, o, $"property \"{p.Name}\" is not true or false"),
                PropertyType.Int or PropertyType.Float => Number(file, o, p, given),
                _ => Text(file, o, p, given),
            };
        }
        return values;
    }

    /// <summary>
    /// Numbers arrive as boxed doubles, defaults included, and unboxing one of another type would
    /// throw. They leave as int or float because MapPiece casts to exactly those types.
    /// </summary>
    private static object Converted(PropertyRule p, object value) => p.Type switch
    {
        PropertyType.Int => (int)(double)value,
        PropertyType.Float => (float)(double)value,
        _ => value,
    };

    private static object Number(string file, TiledObject o, PropertyRule p, TiledProperty given)
    {
        // NaN must be stopped here: it is neither below Min nor above Max, so the range check
        // would let it pass.
        if (given.Value is not double d || !double.IsFinite(d)) throw new MapException(file, o, $"property \"{p.Name}\" is not a number ({given.Value})");
        // Tested before the conversion, which would cut 2.5 down to 2 without a word.
        if (p.Type == PropertyType.Int && d != Math.Floor(d)) throw new MapException(file, o, $"property \"{p.Name}\" must be a whole number, not {Show(d)}");
        // Both ends of the range are allowed.
        if (d < p.Min || d > p.Max) throw new MapException(file, o, $"property \"{p.Name}\" is {Show(d)}, outside {Show(p.Min)} to {Show(p.Max)}");
        return Converted(p, d);
    }

    private static string Text(string file, TiledObject o, PropertyRule p, TiledProperty given)
    {
        if (given.Value is not string text) throw new MapException(file, o, $"property \"{p.Name}\" is not a text");
        // An empty required text counts as missing; an optional one may stay empty unless its
        // choices rule that out.
        if (text.Length == 0 && p.Required) throw new MapException(file, o, $"missing property \"{p.Name}\"");
        if (p.Choices is { } choices && Array.IndexOf(choices, text) < 0) throw new MapException(file, o, $"property \"{p.Name}\" is \"{text}\", not one of {string.Join(", ", choices)}");
        return text;
    }

    /// <summary>
    /// Rules that compare values or need the game's pictures; kinds without a case pass.
    /// </summary>
    private static void CheckPiece(string file, TiledObject o, MapPiece piece, Func<string, bool> isPicture)
    {
        switch (piece.Kind)
        {
            case PieceKind.Prop when !isPicture(piece.Text("picture")):
                throw new MapException(file, o, $"property \"picture\" names no picture of the game (\"{piece.Text("picture")}\")");
            // Equal angles are refused too: from 30 to 30 would be no swing.
            case PieceKind.Blade when piece.Int("to") <= piece.Int("from"):
                throw new MapException(file, o, $"a blade swings from \"from\" up to \"to\"; {piece.Int("to")} is not above {piece.Int("from")}");
            case PieceKind.Saw when MathF.Abs(piece.Size.X - piece.Size.Y) > Tolerance:
                throw new MapException(file, o, "a saw is round: its rectangle must be square");
        }
    }

    /// <summary>A chunk that gives the generator nothing to go on would end the level there.</summary>
    private static void CheckStream(string file, MapSet set, List<MapPiece> pieces)
    {
        // Dusk and dawn need two markers each, the second being that of the phase they lead into.
        // The remaining sets need none.
        string[] needed = set switch
        {
            MapSet.Day or MapSet.BossDay => ["Generate"],
            MapSet.Night or MapSet.BossNight => ["GenerateNuit"],
            MapSet.Dusk => ["FinTrans", "GenerateNuit"],
            MapSet.Dawn => ["FinTrans", "Generate"],
            _ => [],
        };
        // One marker per tag is enough, wherever it stands. The kind is tested first because other
        // kinds need not have a "tag" to read.
        foreach (var tag in needed)
            if (!pieces.Exists(p => p.Kind == PieceKind.Marker && p.Text("tag") == tag))
                throw new MapException(file, $"a {NameOf(set)} map needs a \"{tag}\" marker, or the stream of chunks stops there");
    }
}
