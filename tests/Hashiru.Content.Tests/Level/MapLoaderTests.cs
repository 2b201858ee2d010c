/*
 * Checks how Tiled map JSON becomes a chunk of pieces in world units, and which maps are refused.
 * Each test assembles a small map from the object constants, varying its set, tile width or
 * objects, and passes it as UTF-8 bytes through the reader and then the chunk loader. The first
 * test pins down coordinates and defaults; the others expect a MapException and compare its
 * message, since that text is what tells a map's maker what to correct.
 */
using System.Text;
using Hashiru.Content.Level;
using Hashiru.Content.Level.Tiled;

namespace Hashiru.Content.Tests.Level;

public sealed class MapLoaderTests
{
    // A day chunk with a floor, a wall and its marker; each case below spoils one thing.
    private const string Floor = """{"id":1,"name":"","type":"floor","x":0,"y":320,"width":640,"height":160,"rotation":0}""";
    /// <summary>
    /// Its lower edge, 256 + 64 = 320 pixels, is the floor's upper edge, so the wall stands exactly
    /// on the floor.
    /// </summary>
    private const string Wall = """{"id":2,"name":"door","type":"wall","x":320,"y":256,"width":32,"height":64,"rotation":0}""";
    /// <summary>
    /// A day map is refused without a marker tagged "Generate", so the cases about other faults
    /// include this one to get past that check.
    /// </summary>
    private const string Marker = """{"id":3,"name":"","type":"marker","x":320,"y":32,"width":32,"height":416,"rotation":0,"properties":[{"name":"tag","type":"string","value":"Generate"}]}""";

    /// <summary>
    /// With three dollar signs only triple braces interpolate, so the JSON's own single and double
    /// braces stay literal. The tile argument sets the width alone; the height stays 32, which is
    /// how a test gets tiles that are not square.
    /// </summary>
    private static string Map(string objects, string set = "day", string tile = "32") =>
        $$$"""{"type":"map","orientation":"orthogonal","width":20,"height":15,"tilewidth":{{{tile}}},"tileheight":32,"properties":[{"name":"set","type":"string","value":"{{{set}}}"}],"layers":[{"type":"objectgroup","name":"obstacles","objects":[{{{objects}}}]}]}""";

    /// <summary>
    /// The predicate stands for the game's list of pictures and knows only "torii", so a prop
    /// asking for "dragon" is refused.
    /// </summary>
    private static ChunkMap Load(string json) => ChunkMapLoader.Load("test", TiledMapReader.Read("test.tmj", Encoding.UTF8.GetBytes(json)), name => name == "torii");

    [Fact]
    public void A_chunk_reads_in_world_units_from_its_spawn_point_with_y_up_and_the_defaults_filled_in()
    {
        var map = Load(Map($"{Floor},{Wall},{Marker}"));

        // Pieces are looked up by index below, in the order the objects were written: floor, wall,
        // marker.
        Assert.Equal(MapSet.Day, map.Set);
        Assert.False(map.Night);
        var floor = map.Pieces[0];
        // At 32 pixels a unit, the floor's 640 by 160 becomes 20 by 5. Its centre lies at pixel
        // (320, 400); pixel row 160 is world y 0 and y is flipped, so the centre is at x 320 / 32
        // = 10 and y (160 - 400) / 32 = -7.5.
        Assert.Equal((PieceKind.Floor, 10f, -7.5f, 20f, 5f), (floor.Kind, floor.Centre.X, floor.Centre.Y, floor.Size.X, floor.Size.Y));
        var wall = map.Pieces[1];
        // The wall stands on the floor (top at y -5), 10 units along the slot.
        Assert.Equal((10.5f, -4f, -5f), (wall.Centre.X, wall.Centre.Y, wall.Bottom));
        // The wall's JSON has no properties at all, so this value comes from the defaults for its
        // kind.
        Assert.False(wall.Bool("fake"));
        Assert.Equal("Generate", map.Pieces[2].Text("tag"));
    }

    /// <summary>
    /// Each case adds one faulty object to an otherwise valid day map. Pixel figures come back in
    /// units: a wall at x 620, 32 wide, spans 620 / 32 = 19.375 to 20.375 and leaves the 20-unit
    /// slot, as does one starting at -16, or -0.5. Defaults take part in the checks too: the blade
    /// with "from" 60 gives no "to", and is measured against 50.
    /// </summary>
    [Theory]
    [InlineData("""{"id":9,"name":"","type":"dragon","x":0,"y":0,"width":32,"height":32}""", "object 9 (dragon): unknown kind \"dragon\"")]
    [InlineData("""{"id":9,"name":"","type":"","x":0,"y":0,"width":32,"height":32}""", "object 9 (): it has no class")]
    [InlineData("""{"id":9,"name":"","type":"prop","x":0,"y":0,"width":32,"height":32}""", "object 9 (prop): missing property \"picture\"")]
    [InlineData("""{"id":9,"name":"","type":"marker","x":0,"y":0,"width":32,"height":32,"properties":[{"name":"tag","type":"string","value":""}]}""", "object 9 (marker): missing property \"tag\"")]
    [InlineData("""{"id":9,"name":"late","type":"wall","x":620,"y":256,"width":32,"height":64}""", "object 9 \"late\" (wall): it spans x 19.375 to 20.375, outside its chunk's 20-unit slot")]
    [InlineData("""{"id":9,"name":"","type":"wall","x":-16,"y":256,"width":32,"height":64}""", "outside its chunk's 20-unit slot")]
    [InlineData("""{"id":9,"name":"","type":"walker","x":0,"y":0,"width":32,"height":48,"properties":[{"name":"speed","type":"float","value":99}]}""", "object 9 (walker): property \"speed\" is 99, outside -8 to 8")]
    [InlineData("""{"id":9,"name":"","type":"walker","x":0,"y":0,"width":32,"height":48,"properties":[{"name":"speed","type":"string","value":"fast"}]}""", "property \"speed\" is not a number (fast)")]
    [InlineData("""{"id":9,"name":"","type":"blade","x":0,"y":0,"width":32,"height":96,"properties":[{"name":"from","type":"int","value":10.5}]}""", "property \"from\" must be a whole number, not 10.5")]
    [InlineData("""{"id":9,"name":"","type":"blade","x":0,"y":0,"width":32,"height":96,"properties":[{"name":"from","type":"int","value":60}]}""", "a blade swings from \"from\" up to \"to\"; 50 is not above 60")]
    [InlineData("""{"id":9,"name":"","type":"flame","x":0,"y":0,"width":32,"height":80,"properties":[{"name":"timer","type":"float","value":0}]}""", "property \"timer\" is 0, outside 0.25 to 20")]
    [InlineData("""{"id":9,"name":"","type":"wall","x":0,"y":0,"width":32,"height":64,"properties":[{"name":"fragile","type":"bool","value":true}]}""", "a wall has no property \"fragile\"")]
    [InlineData("""{"id":9,"name":"","type":"wall","x":0,"y":0,"width":32,"height":64,"properties":[{"name":"fake","type":"string","value":"yes"}]}""", "property \"fake\" is not true or false")]
    [InlineData("""{"id":9,"name":"","type":"wall","x":0,"y":0,"width":32,"height":64,"rotation":30}""", "object 9 (wall): it is rotated")]
    [InlineData("""{"id":9,"name":"","type":"wall","x":0,"y":0,"width":0,"height":64}""", "its size 0x64 is not positive")]
    [InlineData("""{"id":9,"name":"","type":"wall","x":"ten","y":0,"width":32,"height":64}""", "object 9 (wall): its \"x\" is not a number (\"ten\")")]
    [InlineData("""{"id":9,"name":"","type":"spawn","x":0,"y":0,"point":true}""", "a spawn does not belong in a day map")]
    [InlineData("""{"id":9,"name":"","type":"prop","x":0,"y":0,"width":32,"height":32,"properties":[{"name":"picture","type":"string","value":"dragon"}]}""", "property \"picture\" names no picture of the game (\"dragon\")")]
    [InlineData("""{"id":9,"name":"","type":"saw","x":0,"y":0,"width":32,"height":64}""", "a saw is round")]
    public void A_bad_object_stops_the_load_with_a_message_naming_the_file_the_object_and_what_is_wrong(string badObject, string expected)
    {
        // The floor and the marker are valid and come first, so the object with id 9 is the only
        // thing left to refuse.
        var e = Assert.Throws<MapException>(() => Load(Map($"{Floor},{Marker},{badObject}")));

        Assert.StartsWith("test.tmj: ", e.Message, StringComparison.Ordinal);
        Assert.Contains(expected, e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The first text fails to parse; the second is valid JSON whose "type" is not "map".
    /// </summary>
    [Theory]
    [InlineData("not json at all", "test.tmj: not valid JSON")]
    [InlineData("""{"type":"tileset"}""", "test.tmj: not a Tiled map")]
    public void A_file_that_is_not_a_map_is_refused(string json, string expected)
    {
        var e = Assert.Throws<MapException>(() => Load(json));

        Assert.StartsWith(expected, e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The set decides which objects a map needs and which it may hold. The marker in the dusk case
    /// is tagged "Generate", which does not count as the "FinTrans" one, and the wall that a day
    /// map accepts is refused in a level map.
    /// </summary>
    [Theory]
    [InlineData("day", Floor, "a day map needs a \"Generate\" marker")]
    [InlineData("dusk", Marker, "a dusk map needs a \"FinTrans\" marker")]
    [InlineData("dragons", Marker, "the map's set \"dragons\" is not one of the game's")]
    [InlineData("boss", Marker, "a boss map needs an origin point")]
    [InlineData("level", Wall, "a wall does not belong in a level map")]
    public void A_map_that_would_break_the_stream_is_refused(string set, string objects, string expected)
    {
        var e = Assert.Throws<MapException>(() => Load(Map(objects, set)));

        Assert.Contains(expected, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Tiles_that_are_not_square_are_refused()
    {
        // The objects are the valid floor and marker, leaving the 16 by 32 tiles as the only
        // fault.
        var e = Assert.Throws<MapException>(() => Load(Map($"{Floor},{Marker}", tile: "16")));

        Assert.Contains("its tiles are 16x32 pixels; they must be square", e.Message, StringComparison.Ordinal);
    }
}
