namespace Hashiru.Content.Level;

/// <summary>What a map is for: which array of the generator, which transition, or one of the scene's own maps.</summary>
public enum MapSet
{
    Day,
    Night,
    BossDay,
    BossNight,
    Dusk,
    Dawn,
    Level,
    BossGroup,
    Restart,
}

/// <summary>The kinds of object a map may hold: its Tiled class says which.</summary>
public enum PieceKind
{
    Floor,
    Step,
    Platform,
    Ceiling,
    Pit,
    Wall,
    KittyBank,
    Walker,
    NightWalker,
    Spikes,
    HurtZone,
    Blade,
    Flame,
    Saw,
    Thrower,
    Prop,
    Marker,
    Timeline,
    Finish,
    Boss,
    Spawn,
    SpawnSlow,
    Flash,
    Sweeper,
    Origin,
}

public enum PropertyType
{
    Bool,
    Int,
    Float,
    String,
    Choice,
}

/// <summary>
/// A custom property of a kind. Tiled leaves out of the file every property left at its class default, so
/// <see cref="Default"/> is the value the editor shows; an empty text default means the property must be set.
/// </summary>
public sealed record PropertyRule(string Name, PropertyType Type, object Default, double Min = double.MinValue, double Max = double.MaxValue, string[]? Choices = null, string? ChoiceType = null)
{
    public bool Required => Default is "";
}

/// <summary>A kind of object: its class name in Tiled, its shape, where it may stand, its colour in the editor, its properties.</summary>
public sealed record KindRule(PieceKind Kind, string Class, bool Point, MapSet[] Sets, string Color, string About, PropertyRule[] Properties);

/// <summary>
/// The one table of what maps may contain. The loader checks every map against it and the Tiled project file
/// (Level/Maps/hashiru.tiled-project) declares the same classes, so the editor offers them by name.
/// </summary>
public static class MapSchema
{
    /// <summary>Chunks are this wide, in world units; their objects stay inside.</summary>
    public const float SlotWidth = 20f;

    /// <summary>Where a map's origin lies unless an origin point says otherwise: on its left edge, this many units below its top.</summary>
    public const float DefaultOriginBelowTop = 5f;

    public static readonly string[] MarkerTags =
        ["Generate", "GenerateNuit", "GenerateBoss", "BossFin", "NuitJour", "JourNuit", "FinTrans", "Speed", "Restart"];

    public static readonly string[] Timelines = ["Dusk", "Dawn"];

    public static readonly string[] Facings = ["right", "left"];

    /// <summary>Map set names as the maps' "set" property spells them.</summary>
    public static readonly (MapSet Set, string Name)[] SetNames =
    [
        (MapSet.Day, "day"), (MapSet.Night, "night"), (MapSet.BossDay, "boss-day"), (MapSet.BossNight, "boss-night"),
        (MapSet.Dusk, "dusk"), (MapSet.Dawn, "dawn"), (MapSet.Level, "level"), (MapSet.BossGroup, "boss"), (MapSet.Restart, "restart"),
    ];

    private static readonly MapSet[] Chunks = [MapSet.Day, MapSet.Night, MapSet.BossDay, MapSet.BossNight, MapSet.Dusk, MapSet.Dawn, MapSet.Level];

    /// <summary>
    /// What may hurt, block or be kicked stands in chunks only: the level's own strip is built with the scene,
    /// while the runner still waits in the menu, and such objects look the runner up when they start.
    /// </summary>
    private static readonly MapSet[] Laid = [MapSet.Day, MapSet.Night, MapSet.BossDay, MapSet.BossNight, MapSet.Dusk, MapSet.Dawn];
    private static readonly MapSet[] Boss = [MapSet.BossGroup];
    private static readonly MapSet[] Camera = [MapSet.BossGroup, MapSet.Restart];

    private static readonly PropertyRule[] None = [];

    private static readonly PropertyRule[] WalkerProperties =
    [
        new("speed", PropertyType.Float, 2.0, -8, 8),
        new("facing", PropertyType.Choice, "right", Choices: Facings, ChoiceType: "Facing"),
    ];

    public static readonly KindRule[] Kinds =
    [
        new(PieceKind.Floor, "floor", false, Chunks, "#ff6b8e23", "Ground the runner runs on.", None),
        new(PieceKind.Step, "step", false, Laid, "#ff8f7f5f", "Raised ground; running into its left face ends the run.", None),
        new(PieceKind.Platform, "platform", false, Laid, "#ffb5651d", "A floating wooden platform; its left face ends the run.", None),
        new(PieceKind.Ceiling, "ceiling", false, Laid, "#ff7f6a5a", "A low block to crouch under; its left face ends the run.", None),
        new(PieceKind.Pit, "pit", false, Laid, "#ff203040", "What fills a gap below the floor line; falling in ends the run.", None),
        new(PieceKind.Wall, "wall", false, Laid, "#ffc08040", "A wooden wall: kick it, or it ends the run.", [new("fake", PropertyType.Bool, false)]),
        new(PieceKind.KittyBank, "kittybank", false, Laid, "#fff0d060", "A kitty bank full of gold: kick it.", None),
        new(PieceKind.Walker, "walker", false, Laid, "#ff40a0a0", "A walker on patrol: kick it.", WalkerProperties),
        new(PieceKind.NightWalker, "nightwalker", false, Laid, "#ff6060c0", "A walker with a lamp: kick it.", WalkerProperties),
        new(PieceKind.Spikes, "spikes", false, Laid, "#ffc0c0c0", "Static spikes.", None),
        new(PieceKind.HurtZone, "hurt", false, Laid, "#ffff4040", "An invisible zone that ends the run.", None),
        new(PieceKind.Blade, "blade", false, Laid, "#ffa0a0b0", "A swinging blade hanging from the top centre of the rectangle, as long as it is tall; it swings between two whole angles in degrees (0 hangs straight down).",
        [
            new("from", PropertyType.Int, -50.0, -170, 170),
            new("to", PropertyType.Int, 50.0, -170, 170),
        ]),
        new(PieceKind.Flame, "flame", false, Laid, "#ffff8000", "A flame trap firing every timer seconds, the first after 1 s.", [new("timer", PropertyType.Float, 2.0, 0.25, 20)]),
        new(PieceKind.Saw, "saw", false, Laid, "#ffb0b0b0", "A spinning saw as wide as the rectangle.", None),
        new(PieceKind.Thrower, "thrower", false, Laid, "#ff800080", "A scrolling thrower: when the runner enters the rectangle, a thrower appears at its top right and throws a shuriken every 2 s.",
        [
            new("up", PropertyType.Float, 3.0, 0, 20),
            new("left", PropertyType.Float, 3.0, 0, 20),
        ]),
        new(PieceKind.Prop, "prop", false, [.. Chunks, MapSet.BossGroup], "#ff3cb371", "A picture of the scenery, filling the rectangle.",
        [
            new("picture", PropertyType.String, ""),
            new("order", PropertyType.Int, -20.0, -100, 100),
            new("flip", PropertyType.Bool, false),
            new("glow", PropertyType.Bool, false),
        ]),
        new(PieceKind.Marker, "marker", false, Chunks, "#ffff00ff", "A level marker: the generator reads its tag.",
            [new("tag", PropertyType.Choice, "", Choices: MarkerTags, ChoiceType: "MarkerTag")]),
        new(PieceKind.Timeline, "timeline", false, Chunks, "#ff00bfff", "Starts one of the scene's timelines when the runner enters it.",
            [new("timeline", PropertyType.Choice, "", Choices: Timelines, ChoiceType: "TimelineName")]),
        new(PieceKind.Finish, "finish", false, Chunks, "#ffffd700", "The level's end: entering it completes the level.", None),
        new(PieceKind.Boss, "boss", false, Boss, "#ffd00000", "The boss figure.", None),
        new(PieceKind.Spawn, "spawn", true, Boss, "#ffff6060", "Where the boss throws its shurikens from.", None),
        new(PieceKind.SpawnSlow, "spawnslow", true, Boss, "#ffff9060", "Where the boss throws its slow shuriken from.", None),
        new(PieceKind.Flash, "flash", true, Boss, "#ffff2020", "Where the boss's red flash bursts.", None),
        new(PieceKind.Sweeper, "sweeper", false, [MapSet.Restart], "#ff808080", "The trailing collider that clears the chunks left behind.", None),
        new(PieceKind.Origin, "origin", true, Camera, "#ffffffff", "The point the map is placed by (the camera for the boss group and the restart collider).", None),
    ];

    public static KindRule? Find(string className)
    {
        foreach (var k in Kinds)
            if (k.Class == className) return k;
        return null;
    }


    public static bool IsChunk(MapSet set) => set is MapSet.Day or MapSet.Night or MapSet.BossDay or MapSet.BossNight or MapSet.Dusk or MapSet.Dawn;
}
