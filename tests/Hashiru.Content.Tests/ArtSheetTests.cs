/*
 * Draws the game's registered pictures into PNG files under the temp folder's hashiru-art, so that
 * a person can judge the art by eye. Both tests fill a PictureLibrary of their own through
 * GamePictures.Register. One groups the pictures into families and writes a contact sheet for
 * each; the other composes a mock game frame layer by layer from the tables of names and positions
 * below it. The assertions look only at the file's signature or size, so a wrong-looking picture
 * still passes.
 */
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
        // Ordinal sorting makes the sheets come out in the same order under any culture; within a
        // family the pictures keep the order of library.Names.
        var families = new SortedDictionary<string, List<Picture>>(StringComparer.Ordinal);
        foreach (var name in library.Names)
        {
            var family = FamilyOf(name);
            // The new list goes into the dictionary and the local at once, so the add below
            // reaches the stored list and no family is ever empty.
            if (!families.TryGetValue(family, out var list)) families[family] = list = [];
            list.Add(library.Get(name)!);
        }
        // Added after the grouping loop. FamilyOf gives runner pictures three-part keys, so these
        // two-part runner keys cannot replace a real family.
        families["runner.together"] = Together(library);
        // GetRange throws when fewer than 19 pictures exist, so the four looks together must
        // supply at least that many frames.
        families["runner.zoom"] = families["runner.together"].GetRange(0, 19);
        families["seams"] = [.. Strips.TilingNames.Select(n => HalfTurned(library.Get(n)!))];
        foreach (var (family, pictures) in families)
        {
            // Only the first picture decides for the whole family: at 96 pixels wide the sheet is
            // drawn at scale 2, at 97 at scale 1. The zoom and seams sheets are settled before any
            // width is read.
            var scale = family == "runner.zoom" ? 4 : family == "seams" || pictures[0].Width > 96 ? 1 : 2;
            var (width, height, rgba) = ContactSheet.Make(pictures, 1400, scale);
            var path = Path.Combine(folder, family + ".png");
            PngWriter.Write(path, width, height, rgba);
            var signature = new byte[8];
            // ReadExactly throws if the file holds fewer than 8 bytes, so a truncated file fails
            // here and not in the comparison.
            using (var file = File.OpenRead(path)) file.ReadExactly(signature);
            Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, signature);
        }
    }

    // Frames as the game might show them, 64 pixels to the unit, the floor line at y = 560: the start of a day run,
    // a night stretch with the boss, and the finish. The game's view shows y 80..720 of it (ten units).
    [Theory]
    [InlineData("day")]
    [InlineData("night")]
    [InlineData("finish")]
    public void A_mock_frame_of_each_phase_is_written(string scene)
    {
        var library = new PictureLibrary();
        GamePictures.Register(library);
        // Throws with the missing name, so a mistyped entry in the tables below shows up in the
        // test's failure message.
        Picture P(string name) => library.Get(name) ?? throw new KeyNotFoundException(name);
        // The finish scene has no scenery set of its own and uses the day pictures.
        var phase = scene == "night" ? "night" : "day";
        var frame = new Mockup();
        // From here on the order of the calls is the depth: what is placed later covers what was
        // placed earlier.
        if (phase == "night") frame.Place(P("sky.night.starry"), 0, 0);
        else frame.Place(P("sky.day.clear"), 0, 0, 2);
        foreach (var (name, x, y, flip) in Backdrop(scene, phase)) frame.Place(P(name), x, y, flipX: flip);
        frame.Place(P($"mountains.{phase}"), 0, 150);
        frame.Place(P($"mountains.{phase}"), 1024, 150);
        frame.Place(P($"hills.far.{phase}"), 0, 248);
        frame.Place(P($"town.{phase}"), 0, 174);
        frame.Place(P($"forest.{phase}"), 0, 270);
        frame.Place(P($"meadow.{phase}"), 0, 464);
        // Left edge of a pit two columns wide, 704 and 768. It must be a multiple of 64 to meet
        // the loop's x. With -1 the values compared below are -1, 63, 127 and -65, which no column
        // equals, so the finish has unbroken ground.
        var gap = scene == "finish" ? -1 : 704;
        // By night a prop without a light of its own is dimmed by a tint, as the level would; lit ones are painted for the night.
        foreach (var (name, x, y, flip) in Props(scene, phase))
        {
            var dim = phase == "night" && !name.EndsWith(".lit", StringComparison.Ordinal) && name != "glow";
            frame.Place(P(name), x, y, flipX: flip, tint: dim ? NightTint : null);
        }
        for (var x = 0; x < 1280; x += 64)
        {
            if (x == gap || x == gap + 64)
            {
                // A pit column gets this picture alone; the continue skips the ground top and both
                // fill rows.
                frame.Place(P($"pit.{phase}"), x, 560);
                continue;
            }
            // With the pit at 704, left edges fall at 0 and 832 and right edges at 640 and 1216,
            // so the ground is capped at both ends of the frame and on both sides of the pit.
            var top = x == 0 || x == gap + 128 ? $"ground.{phase}.edge.left" : x == 1216 || x == gap - 64 ? $"ground.{phase}.edge.right" : $"ground.{phase}";
            frame.Place(P(top), x, 560);
            frame.Place(P($"ground.{phase}.fill"), x, 624);
            frame.Place(P($"ground.{phase}.fill"), x, 688);
        }
        if (gap > 0)
        {
            // The platform takes four columns, 640 to 832, reaching one column past the pit on
            // each side; its left end is the right end mirrored.
            frame.Place(P($"platform.{phase}.end"), gap - 64, 400, flipX: true);
            frame.Place(P($"platform.{phase}"), gap, 400);
            frame.Place(P($"platform.{phase}"), gap + 64, 400);
            frame.Place(P($"platform.{phase}.end"), gap + 128, 400);
        }
        foreach (var (name, x, y, flip) in Front(scene)) frame.Place(P(name), x, y, flipX: flip);
        var path = Path.Combine(Path.GetTempPath(), "hashiru-art", $"frame.{scene}.png");
        // Repeated here because this test may run alone or before the sheets; an existing folder
        // is left as it is.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        PngWriter.Write(path, frame.Width, frame.Height, frame.Rgba);
        Assert.True(new FileInfo(path).Length > 1000);
    }

    private static readonly (float, float, float) NightTint = (0.5f, 0.55f, 0.8f);

    // Sun or moon, clouds, birds and the boss group: what hangs in the sky, in front of the stars.
    private static (string Name, int X, int Y, bool Flip)[] Backdrop(string scene, string phase) => (scene, phase) switch
    {
        ("night", _) =>
        [
            ("moon", 560, 96, false),
        ],
        ("finish", _) =>
        [
            ("sun", 150, 40, false), ("clouds.small", 760, 110, false), ("bird.1", 520, 170, false), ("bird.3", 566, 150, false),
        ],
        _ =>
        [
            ("sun", 930, 96, false), ("clouds.small", 120, 110, false), ("clouds.big", 480, 60, false),
            ("bird.0", 380, 190, false), ("bird.2", 430, 214, false), ("bird.1", 470, 180, false),
        ],
    };

    // What stands behind the runner, back to front.
    private static (string Name, int X, int Y, bool Flip)[] Props(string scene, string phase) => scene switch
    {
        "night" =>
        [
            ("bamboo", 30, 304, false), ("chochin.lit", 110, 400, false),
            ("glow", 118, 411, false), ("glow", 174, 416, false), ("glow", 230, 411, false),
            ("lantern.lit", 380, 432, false), ("glow", 348, 426, false),
            ("bridge", 440, 464, false), ("pine", 560, 336, true),
            ("house.lit", 900, 336, false), ("glow", 1014, 432, false),
            ("fence", 1156, 496, false),
        ],
        "finish" =>
        [
            ("bamboo", 20, 304, false), ("fence", 110, 496, false), ("fence", 238, 496, false), ("chochin", 380, 400, false),
            ("rock", 640, 509, false), ("finish.gate", 760, 240, false), ("bush", 1040, 496, false), ("pine", 1090, 336, false),
            ("lantern", 700, 432, false), ("lantern", 1030, 432, false), ("recordsign", 1200, 400, false),
        ],
        _ =>
        [
            ("sign.start", 20, 432, false), ("bamboo", 110, 304, false), ("shrine", 300, 432, false),
            ("chochin", 396, 400, false), ("pine", 560, 336, false), ("rock", 600, 509, false),
            ("house", 880, 336, false), ("fence", 880, 496, false), ("fence", 1008, 496, false),
            ("bush", 1136, 496, false), ("lantern", 1210, 432, false),
        ],
    };

    // What the runner meets: obstacles, walkers, gold, the boss; then the runner and the counters.
    private static (string Name, int X, int Y, bool Flip)[] Front(string scene) => scene switch
    {
        "night" =>
        [
            ("gold", 720, 350, false), ("gold", 760, 350, false), ("gold", 800, 350, false),
            ("walker.night.walk1", 1120, 464, true), ("glow", 1063, 469, false),
            ("boss.aura", 1000, 40, false), ("boss.0", 1032, 72, false), ("boss.cloud", 1000, 224, false),
            ("shuriken", 880, 300, false),
            ("runner.body.base.run.1", 200, 464, false), ("runner.head.bandeau.run.1", 200, 464, false),
            ("ui.coin", 20, 90, false), ("ui.pause", 1196, 90, false),
        ],
        "finish" =>
        [
            ("gold", 560, 440, false), ("gold", 600, 420, false), ("gold", 640, 440, false),
            ("runner.body.base.jump.0", 500, 440, false), ("runner.head.bandeau.jump.0", 500, 440, false),
            ("ui.coin", 20, 90, false), ("ui.pause", 1196, 90, false),
        ],
        _ =>
        [
            ("wall.wood", 520, 432, false), ("kittybank", 1040, 496, false),
            ("gold", 720, 350, false), ("gold", 760, 350, false), ("gold", 800, 350, false),
            ("spikes", 1180, 528, false), ("fx.dust.1", 170, 528, false),
            ("runner.body.base.run.1", 200, 464, false), ("runner.head.bandeau.run.1", 200, 464, false),
            ("ui.coin", 20, 90, false), ("ui.pause", 1196, 90, false),
        ],
    };

    // The runner as the game shows it: each body with a head laid over it.
    private static List<Picture> Together(PictureLibrary library)
    {
        var result = new List<Picture>();
        string[] skins = ["base", "red", "jaune", "noir"];
        string[] bands = ["bandeau", "none", "blanc", "noir"];
        // Skins and bands are paired by index, red with none for example, so both arrays need the
        // same length.
        for (var look = 0; look < skins.Length; look++)
        {
            foreach (var state in Art.Pictures.RunnerState.All)
            {
                for (var frame = 0; frame < state.Frames; frame++)
                {
                    var body = library.Get($"runner.body.{skins[look]}.{state.Name}.{frame}")!;
                    var head = library.Get($"runner.head.{bands[look]}.{state.Name}.{frame}")!;
                    // The head is blended into a copy, which leaves the body's own pixels
                    // unchanged.
                    var rgba = (byte[])body.Rgba.Clone();
                    // The body's length drives the loop and the same index reads the head, so both
                    // pictures must have the same size.
                    for (var i = 0; i < rgba.Length; i += 4)
                    {
                        var a = head.Rgba[i + 3] / 255f;
                        // Head over body by the head's alpha, with the fraction cut off: head 200,
                        // body 100 and alpha 128 give 150.
                        for (var c = 0; c < 3; c++) rgba[i + c] = (byte)(head.Rgba[i + c] * a + rgba[i + c] * (1 - a));
                        // The larger alpha wins: an opaque body stays opaque under a clear head
                        // pixel, and a head pixel beyond the body's outline still shows.
                        rgba[i + 3] = Math.Max(rgba[i + 3], head.Rgba[i + 3]);
                    }
                    result.Add(new Picture("together", body.Width, body.Height, rgba));
                }
            }
        }
        return result;
    }

    // The picture rolled sideways by half its width, so its seam runs down the middle where the eye can judge it.
    private static Picture HalfTurned(Picture picture)
    {
        var rgba = new byte[picture.Rgba.Length];
        var half = picture.Width / 2;
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                // At width 4 the output columns 0 to 3 take source columns 2, 3, 0, 1, so the last
                // and first source columns meet in the middle. The factor 4 is the bytes per
                // pixel.
                Array.Copy(picture.Rgba, (y * picture.Width + (x + half) % picture.Width) * 4, rgba, (y * picture.Width + x) * 4, 4);
            }
        }
        return new Picture(picture.Name, picture.Width, picture.Height, rgba);
    }

    private static string FamilyOf(string name)
    {
        var parts = name.Split('.');
        // "runner.body.base.run.1" gives "runner.body.base" and "sky.day.clear" gives "sky". A
        // runner name with fewer than three parts would throw here.
        return parts[0] == "runner" ? $"{parts[0]}.{parts[1]}.{parts[2]}" : parts[0];
    }
}
