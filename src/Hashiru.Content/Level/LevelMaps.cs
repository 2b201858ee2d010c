using System.Reflection;
using Hashiru.Content.Art;
using Hashiru.Content.Level.Tiled;
using Hashiru.Engine.Rendering;

namespace Hashiru.Content.Level;

/// <summary>
/// Every map the game ships (Level/Maps/*.tmj, built into the program), read and checked once per process:
/// the four chunk arrays, the two transition pieces, the level's own strip, the boss group and the restart
/// collider. A bad map stops the program at start with a <see cref="MapException"/>.
/// </summary>
public sealed class LevelMaps
{
    private const string ResourcePrefix = "maps/";

    private static readonly Lazy<LevelMaps> ShippedMaps = new(ReadShipped);

    private readonly List<ChunkMap> _all;

    private LevelMaps(List<ChunkMap> all, string source)
    {
        _all = all;
        Day = Of(MapSet.Day);
        Night = Of(MapSet.Night);
        BossDay = Of(MapSet.BossDay);
        BossNight = Of(MapSet.BossNight);
        Dusk = One(MapSet.Dusk, source);
        Dawn = One(MapSet.Dawn, source);
        Level = One(MapSet.Level, source);
        BossGroup = One(MapSet.BossGroup, source);
        Restart = One(MapSet.Restart, source);
        foreach (var set in new[] { MapSet.Day, MapSet.Night, MapSet.BossDay, MapSet.BossNight })
            if (Of(set).Count == 0) throw new MapException(source, $"no {ChunkMapLoader.NameOf(set)} chunk: the generator needs at least one of each kind");
    }

    /// <summary>The maps built into the program.</summary>
    public static LevelMaps Shipped => ShippedMaps.Value;

    public IReadOnlyList<ChunkMap> All => _all;

    public IReadOnlyList<ChunkMap> Day { get; }

    public IReadOnlyList<ChunkMap> Night { get; }

    public IReadOnlyList<ChunkMap> BossDay { get; }

    public IReadOnlyList<ChunkMap> BossNight { get; }

    /// <summary>The day-to-night piece.</summary>
    public ChunkMap Dusk { get; }

    /// <summary>The night-to-day piece.</summary>
    public ChunkMap Dawn { get; }

    /// <summary>The level's own strip: the start, and the markers that shape the whole run.</summary>
    public ChunkMap Level { get; }

    public ChunkMap BossGroup { get; }

    public ChunkMap Restart { get; }

    /// <summary>A chunk or transition piece by name, or null.</summary>
    public ChunkMap? Find(string name) => _all.Find(m => m.Name == name && MapSchema.IsChunk(m.Set));

    /// <summary>Reads a set of maps: file name (with extension) and contents.</summary>
    public static LevelMaps Read(IEnumerable<(string File, byte[] Json)> files, string source)
    {
        var names = PictureNames();
        var all = new List<ChunkMap>();
        foreach (var (file, json) in files.OrderBy(f => f.File, StringComparer.Ordinal))
        {
            var tiled = TiledMapReader.Read(file, json);
            all.Add(ChunkMapLoader.Load(Path.GetFileNameWithoutExtension(file), tiled, names.Contains));
        }
        return new LevelMaps(all, source);
    }

    /// <summary>Reads and checks the maps built into the program afresh; <see cref="Shipped"/> keeps the first reading.</summary>
    public static LevelMaps ReadShipped()
    {
        var assembly = typeof(LevelMaps).Assembly;
        var files = new List<(string, byte[])>();
        foreach (var resource in assembly.GetManifestResourceNames())
        {
            if (!resource.StartsWith(ResourcePrefix, StringComparison.Ordinal)) continue;
            using var stream = assembly.GetManifestResourceStream(resource)!;
            using var copy = new MemoryStream();
            stream.CopyTo(copy);
            files.Add((resource[ResourcePrefix.Length..], copy.ToArray()));
        }
        return Read(files, "the program's maps");
    }

    private static HashSet<string> PictureNames()
    {
        // Registering only names the recipes; nothing is painted.
        var library = new PictureLibrary();
        GamePictures.Register(library);
        return [.. library.Names];
    }

    private List<ChunkMap> Of(MapSet set) => _all.FindAll(m => m.Set == set);

    private ChunkMap One(MapSet set, string source)
    {
        var found = Of(set);
        return found.Count switch
        {
            1 => found[0],
            0 => throw new MapException(source, $"no {ChunkMapLoader.NameOf(set)} map"),
            _ => throw new MapException(found[1].File, $"a second {ChunkMapLoader.NameOf(set)} map beside {found[0].File}; the game takes exactly one"),
        };
    }
}
