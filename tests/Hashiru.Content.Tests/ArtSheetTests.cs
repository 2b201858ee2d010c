using Hashiru.Content.Art;
using Hashiru.Content.Tests.Support;
using Hashiru.Engine.Rendering;

namespace Hashiru.Content.Tests;

public sealed class ArtSheetTests
{
    // Writes one contact sheet per family into the temp folder for a look with an image viewer.
    [Fact]
    public void Every_family_is_written_as_a_readable_png_sheet()
    {
        var library = new PictureLibrary();
        GamePictures.Register(library);
        var folder = Path.Combine(Path.GetTempPath(), "hashiru-art");
        Directory.CreateDirectory(folder);
        var families = new SortedDictionary<string, List<Picture>>(StringComparer.Ordinal);
        foreach (var name in library.Names)
        {
            var family = FamilyOf(name);
            if (!families.TryGetValue(family, out var list)) families[family] = list = [];
            list.Add(library.Get(name)!);
        }
        families["runner.together"] = Together(library);
        families["runner.zoom"] = families["runner.together"].GetRange(0, 19);
        foreach (var (family, pictures) in families)
        {
            var scale = family == "runner.zoom" ? 4 : pictures[0].Width <= 96 ? 2 : 1;
            var (width, height, rgba) = ContactSheet.Make(pictures, 1400, scale);
            var path = Path.Combine(folder, family + ".png");
            PngWriter.Write(path, width, height, rgba);
            var signature = new byte[8];
            using (var file = File.OpenRead(path)) file.ReadExactly(signature);
            Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, signature);
        }
    }

    // A day and a night frame as the game might show them, 64 pixels to the unit.
    [Theory]
    [InlineData("day")]
    [InlineData("night")]
    public void A_mock_frame_of_each_phase_is_written(string phase)
    {
        var library = new PictureLibrary();
        GamePictures.Register(library);
        Picture P(string name) => library.Get(name) ?? throw new KeyNotFoundException(name);
        var frame = new Mockup();
        frame.Place(P($"sky.{phase}"), 0, 0, 2);
        frame.Place(P("clouds.big"), 700, 40);
        frame.Place(P("clouds.small"), 180, 120);
        frame.Place(P($"mountains.{phase}"), 0, 300);
        frame.Place(P($"mountains.{phase}"), 1024, 300);
        frame.Place(P("pagoda"), 860, 560 - 384);
        frame.Place(P("torii"), 300, 560 - 224);
        frame.Place(P("cherrytree"), 520, 560 - 320);
        frame.Place(P("cherrytree"), -120, 560 - 320);
        frame.Place(P("lantern"), 1150, 560 - 128);
        frame.Place(P("lantern"), 230, 560 - 128);
        for (var x = 0; x < 1280; x += 512) frame.Place(P($"grass.strip.{phase}"), x, 560 - 64);
        for (var x = 0; x < 1280; x += 64)
        {
            var top = x == 0 ? $"ground.{phase}.edge.left" : x == 1216 ? $"ground.{phase}.edge.right" : $"ground.{phase}";
            frame.Place(P(top), x, 560);
            frame.Place(P($"ground.{phase}.fill"), x, 624);
            frame.Place(P($"ground.{phase}.fill"), x, 688);
        }
        foreach (var x in new[] { 640, 704 }) frame.Place(P($"ceiling.{phase}"), x, 400);
        frame.Place(P("box.wood"), 1000, 496);
        foreach (var (name, x, y) in Extras(phase)) if (library.Contains(name)) frame.Place(P(name), x, y);
        frame.Place(P("runner.body.base.run.1"), 200, 560 - 96);
        frame.Place(P($"runner.head.bandeau.run.1"), 200, 560 - 96);
        var path = Path.Combine(Path.GetTempPath(), "hashiru-art", $"frame.{phase}.png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        PngWriter.Write(path, frame.Width, frame.Height, frame.Rgba);
        Assert.True(new FileInfo(path).Length > 1000);
    }

    private static (string Name, int X, int Y)[] Extras(string phase) =>
    [
        ("wall.wood", 420, 560 - 128),
        ("kittybank", 560, 560 - 64),
        ("gold", 620, 420),
        ("gold", 660, 420),
        ($"walker.{phase}.walk0", 760, 560 - 96),
        ("spikes", 900, 560 - 32),
        ("saw", 1060, 560 - 96 - 40),
        ("blade", 1180, 200),
        ("flametrap.fire.1", 1100, 560 - 160),
        ("shuriken", 860, 380),
        ("boss.0", 1080, 120),
        ("recordsign", 40, 560 - 160),
        ("fx.dust.1", 170, 560 - 32),
        ("ui.coin", 20, 20),
        ("ui.pause", 1196, 20),
    ];

    // The runner as the game shows it: each body with a head laid over it.
    private static List<Picture> Together(PictureLibrary library)
    {
        var result = new List<Picture>();
        string[] skins = ["base", "red", "jaune", "noir"];
        string[] bands = ["bandeau", "none", "blanc", "noir"];
        for (var look = 0; look < skins.Length; look++)
        {
            foreach (var state in Art.Pictures.RunnerState.All)
            {
                for (var frame = 0; frame < state.Frames; frame++)
                {
                    var body = library.Get($"runner.body.{skins[look]}.{state.Name}.{frame}")!;
                    var head = library.Get($"runner.head.{bands[look]}.{state.Name}.{frame}")!;
                    var rgba = (byte[])body.Rgba.Clone();
                    for (var i = 0; i < rgba.Length; i += 4)
                    {
                        var a = head.Rgba[i + 3] / 255f;
                        for (var c = 0; c < 3; c++) rgba[i + c] = (byte)(head.Rgba[i + c] * a + rgba[i + c] * (1 - a));
                        rgba[i + 3] = Math.Max(rgba[i + 3], head.Rgba[i + 3]);
                    }
                    result.Add(new Picture("together", body.Width, body.Height, rgba));
                }
            }
        }
        return result;
    }

    private static string FamilyOf(string name)
    {
        var parts = name.Split('.');
        return parts[0] == "runner" ? $"{parts[0]}.{parts[1]}.{parts[2]}" : parts[0];
    }
}
