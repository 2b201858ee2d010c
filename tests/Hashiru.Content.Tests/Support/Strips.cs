namespace Hashiru.Content.Tests.Support;

/// <summary>The pictures that repeat sideways, by kind, for the tests and the seam sheet.</summary>
public static class Strips
{
    private static readonly string[] RowNames =
    [
        "hills.far.day", "hills.far.night", "town.day", "town.night", "forest.day", "forest.night", "meadow.day", "meadow.night",
    ];

    private static readonly string[] TileNames =
    [
        "ground.day", "ground.night", "ground.day.fill", "ceiling.day", "ceiling.night", "sky.day", "sky.night", "sky.day.clear",
        "sky.night.starry", "mountains.day", "mountains.night", "platform.day", "platform.night",
        "pit.day", "pit.night",
    ];

    /// <summary>The rows that scroll behind the level, each laid over the one behind it.</summary>
    public static TheoryData<string> Rows => [.. RowNames];

    /// <summary>What stands on the bottom of its strip with an outline along its top: the rows and the fence.</summary>
    public static TheoryData<string> Outlined => [.. RowNames, "fence"];

    /// <summary>What is laid over the sky with nothing above its outline: the rows and the fence.</summary>
    public static TheoryData<string> Overlays => [.. RowNames, "fence"];

    /// <summary>Everything that repeats sideways.</summary>
    public static TheoryData<string> Tiling => [.. TileNames, .. RowNames, "fence"];

    public static IEnumerable<string> TilingNames => [.. TileNames, .. RowNames, "fence", "clouds.strip"];
}
