/*
 * Checks the pictures the game paints in code: their names, sizes and content, and how they fit
 * together on screen. One library is filled by GamePictures.Register, kept in a static field and
 * read by the tests. The helpers at the end measure raw pixels, four bytes each in the order red,
 * green, blue, alpha, row by row from the top. Tests over many pictures gather their faults in a
 * list and assert that it is empty, so one run reports them together.
 */
using Hashiru.Content.Art;
using Hashiru.Content.Art.Pictures;
using Hashiru.Content.Tests.Support;
using Hashiru.Engine.Rendering;

namespace Hashiru.Content.Tests;

public sealed class PictureTests
{
    /// <summary>
    /// Filled once when the class is first used and shared by the tests, which must not change it.
    /// </summary>
    private static readonly PictureLibrary Library = MakeLibrary();

    // The sizes each family promises, by name prefix; the first matching prefix wins.
    private static readonly (string Prefix, int Width, int Height)[] Sizes =
    [
        ("runner.", 96, 96), ("fx.dust.", 48, 32), ("ground.", 64, 64), ("ceiling.", 64, 64), ("box.wood", 64, 64),
        ("sky.night.starry", 1280, 720), ("sky.", 640, 360), ("mountains.", 1024, 256), ("clouds.big", 512, 192), ("clouds.small", 256, 96), ("clouds.strip", 1536, 102),
        ("pagoda", 256, 384), ("torii", 256, 224), ("lantern", 64, 128), ("cherrytree", 320, 320),
        ("wall.wood", 64, 128), ("wall.splinter.", 32, 32), ("kittybank.shard.", 32, 32), ("kittybank", 64, 64), ("gold", 32, 32),
        ("walker.", 64, 96), ("lamp", 32, 48), ("spikes", 64, 32), ("blade", 64, 192), ("flametrap.", 64, 160), ("saw", 96, 96),
        ("shuriken", 48, 48), ("boss.cloud", 256, 96), ("boss.aura", 256, 256), ("boss.", 192, 192), ("recordsign", 128, 160),
        ("sun", 192, 192), ("moon", 160, 160), ("hills.far.", 1280, 192), ("town.", 1280, 256), ("forest.", 1280, 256),
        ("meadow.", 1280, 96), ("platform.", 64, 64), ("pit.", 64, 320), ("bamboo", 96, 256), ("pine", 192, 224), ("chochin", 256, 160),
        ("fence", 128, 64), ("rock", 77, 51), ("bush", 96, 64), ("shrine", 96, 128), ("house", 256, 224), ("bridge", 256, 96), ("glow", 128, 128),
        ("bird.", 64, 38), ("sign.start", 96, 128), ("finish.gate", 256, 320),
        ("ui.button", 256, 96), ("ui.panel", 512, 384), ("ui.coin", 48, 48), ("ui.", 64, 64),
    ];

    // The menu's pictures are each painted at the size they are shown.
    private static readonly (string Prefix, int Width, int Height)[] MenuSizes =
    [
        .. MenuArt.Panels.Select(p => ($"menu.panel.{p.Width}x{p.Height}", p.Width, p.Height)),
        .. MenuArt.RedButtons.Select(b => ($"menu.button.red.{b.Width}x{b.Height}", b.Width, b.Height)),
        .. MenuArt.WoodButtons.Select(b => ($"menu.button.wood.{b.Width}x{b.Height}", b.Width, b.Height)),
        ("menu.card", 696, 140), ("menu.icon.close", MenuArt.SmallIcon, MenuArt.SmallIcon), ("menu.icon.plus", MenuArt.Icon, MenuArt.Icon),
        ("menu.icon.minus", MenuArt.Icon, MenuArt.Icon), ("menu.icon.", MenuArt.RailIcon, MenuArt.RailIcon), ("menu.rail.mark", 30, 44),
        ("menu.caption", 150, 34), ("menu.shadow", 160, 32), ("menu.tile", MenuArt.TileSize, MenuArt.TileSize), ("menu.check", MenuArt.CheckSize, MenuArt.CheckSize),
        ("menu.gauge.", MenuArt.GaugeWidth, MenuArt.GaugeHeight), ("menu.bar.", MenuArt.BarWidth, MenuArt.BarHeight),
        ("menu.title", MenuArt.TitleWidth, MenuArt.TitleHeight), ("menu.flag.", 96, 64), ("menu.gift", MenuArt.GiftSize, MenuArt.GiftSize),
        ("menu.key.wide", MenuArt.WideKeyWidth, MenuArt.KeySize), ("menu.key", MenuArt.KeySize, MenuArt.KeySize),
        ("menu.mouse.", MenuArt.MouseWidth, MenuArt.MouseHeight), ("menu.pad.", MenuArt.KeySize, MenuArt.KeySize),
    ];

    /// <summary>
    /// Skins, bands and states are multiplied out below: 19 frames over all states make 190 bodies
    /// for the ten skins and 95 heads for the five bands. A new skin, band or state belongs in
    /// these lists, or its pictures go unchecked here.
    /// </summary>
    private static readonly string[] Skins = ["base", "vert", "blue", "red", "pink", "violet", "noir", "orange", "marron", "jaune"];
    private static readonly string[] Bands = ["none", "bandeau", "blue", "blanc", "noir"];
    private static readonly (string State, int Frames)[] States = [("run", 6), ("jump", 2), ("fall", 2), ("crouch", 2), ("kick", 3), ("idle", 2), ("hurt", 1), ("dead", 1)];

    [Fact]
    public void Every_picture_is_made_at_its_family_size_with_something_to_see()
    {
        var faults = new List<string>();
        foreach (var name in Library.Names)
        {
            var picture = Library.Get(name)!;
            // The first match wins, so a longer prefix must stand before a shorter one that also
            // fits: sky.night.starry before sky., menu.icon.close before menu.icon. When nothing
            // fits, Find returns the default tuple, whose Prefix is null.
            var size = Array.Find([.. Sizes, .. MenuSizes], s => name.StartsWith(s.Prefix, StringComparison.Ordinal));
            if (size.Prefix is null) faults.Add($"{name}: no promised size");
            else if (picture.Width != size.Width || picture.Height != size.Height) faults.Add($"{name}: {picture.Width}×{picture.Height}, promised {size.Width}×{size.Height}");
            // The picture must carry the name it is registered under, not only be found by it.
            if (picture.Name != name) faults.Add($"{name}: named {picture.Name}");
            if (!HasVisiblePixels(picture)) faults.Add($"{name}: nothing visible");
            // Also catches a picture that was filled with its background but never drawn on.
            if (IsOneColour(picture)) faults.Add($"{name}: a single colour");
        }
        Assert.Empty(faults);
    }

    [Fact]
    public void Every_named_picture_the_game_expects_is_registered()
    {
        // Animations are mostly listed by their first and last frame only. The skin and band icons
        // are added from the lists below.
        string[] expected =
        [
            "fx.dust.0", "fx.dust.3", "ground.day", "ground.night", "ceiling.day", "ceiling.night", "box.wood", "sky.day", "sky.night",
            "mountains.day", "mountains.night", "clouds.big", "clouds.small", "pagoda", "torii",
            "lantern", "cherrytree", "wall.wood", "wall.splinter.0", "wall.splinter.3", "kittybank", "kittybank.shard.0", "kittybank.shard.2",
            "gold", "walker.day.walk0", "walker.day.walk3", "walker.day.hurt", "walker.night.walk0", "walker.night.walk3", "walker.night.hurt",
            "lamp", "spikes", "blade", "flametrap.idle", "flametrap.fire.0", "flametrap.fire.3", "saw", "shuriken", "boss.0", "boss.1",
            "recordsign", "ui.button", "ui.panel", "ui.coin", "ui.pause", "ui.play", "ui.sound.on", "ui.sound.off",
            "sky.day.clear", "sky.night.starry", "sun", "moon", "hills.far.day", "hills.far.night", "town.day", "town.night",
            "forest.day", "forest.night", "meadow.day", "meadow.night", "platform.day", "platform.night", "platform.day.end",
            "platform.night.end", "pit.day", "pit.night", "bamboo", "pine", "chochin", "chochin.lit", "lantern.lit", "fence", "rock", "bush",
            "shrine", "house", "house.lit", "bridge", "glow", "boss.cloud", "boss.aura", "bird.0", "bird.1", "bird.2", "bird.3",
            "sign.start", "finish.gate", "clouds.strip",
        ];
        var missing = new List<string>(Array.FindAll(expected, n => !Library.Contains(n)));
        foreach (var skin in Skins) if (!Library.Contains($"ui.skin.{skin}")) missing.Add($"ui.skin.{skin}");
        foreach (var band in Bands) if (!Library.Contains($"ui.band.{band}")) missing.Add($"ui.band.{band}");
        Assert.Empty(missing);
    }

    // Every skin and band in every state and frame, and the head drawn where that frame's body is.
    [Fact]
    public void Every_runner_look_exists_in_every_state_with_the_head_on_its_body()
    {
        var faults = new List<string>();
        foreach (var (state, frames) in States)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                foreach (var skin in Skins) if (!Library.Contains($"runner.body.{skin}.{state}.{frame}")) faults.Add($"body {skin} {state} {frame}");
                foreach (var band in Bands) if (!Library.Contains($"runner.head.{band}.{state}.{frame}")) faults.Add($"head {band} {state} {frame}");
                // One body and one head stand for the rest here: the plain skin and the bare head
                // are measured, while the other looks are only checked for existence.
                var body = Bounds(Library.Get($"runner.body.base.{state}.{frame}")!);
                var head = Bounds(Library.Get($"runner.head.none.{state}.{frame}")!);
                // Two boxes touch when they overlap both across and down; sharing a single column
                // or row is enough. A frame with nothing solid has an inverted box and so counts
                // as not touching.
                var touching = head.Left <= body.Right && body.Left <= head.Right && head.Top <= body.Bottom && body.Top <= head.Bottom;
                if (!touching) faults.Add($"{state} {frame}: head {head} away from body {body}");
            }
        }
        Assert.Empty(faults);
        Assert.Equal(96, RunnerArt.CanvasSize);
        // The feet point is the middle of the canvas's bottom edge: 48 is half the width, and 96
        // is one past the last row, 95.
        Assert.Equal((48, 96), (RunnerArt.FeetX, RunnerArt.FeetY));
    }

    [Theory]
    [InlineData("run", 6)]
    [InlineData("crouch", 2)]
    [InlineData("kick", 3)]
    [InlineData("idle", 2)]
    public void On_the_ground_the_soles_rest_on_the_feet_line(string state, int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            var body = Bounds(Library.Get($"runner.body.base.{state}.{frame}")!);
            // Bottom is the last solid row, so it is at most FeetY - 1. Rows 93 to 95 pass; a sole
            // any higher would seem to float.
            Assert.InRange(body.Bottom, RunnerArt.FeetY - 3, RunnerArt.FeetY - 1);
            // The middle of the body's box may lean up to 20 pixels to either side of the feet,
            // from column 28 to 68.
            Assert.InRange((body.Left + body.Right) / 2, RunnerArt.FeetX - 20, RunnerArt.FeetX + 20);
        }
    }

    // What scrolls must repeat without a seam: the last column runs into the first no more sharply than the
    // sharpest step between neighbouring columns inside the picture.
    [Theory]
    [MemberData(nameof(Strips.Tiling), MemberType = typeof(Strips))]
    public void Scrolling_pictures_tile_sideways(string name)
    {
        var picture = Library.Get(name)!;
        // The picture sets its own limit: one with hard vertical edges may have an equally hard
        // seam, while a smooth one may not. If the sharpest inner step is 12.5, the step at the
        // seam may be 13.5.
        var sharpest = 0.0;
        for (var x = 0; x < picture.Width - 1; x++) sharpest = Math.Max(sharpest, ColumnStep(picture, x, x + 1));
        Assert.InRange(ColumnStep(picture, picture.Width - 1, 0), 0, sharpest + 1);
    }

    // A row's outline runs on across the seam about as smoothly as it runs beside it: what repeats is not cut off
    // at one edge and started afresh at the other.
    [Theory]
    [MemberData(nameof(Strips.Outlined), MemberType = typeof(Strips))]
    public void A_row_outline_runs_on_across_the_seam(string name)
    {
        var picture = Library.Get(name)!;
        var last = picture.Width - 1;
        var (left, right) = (OutlineTop(picture, 0), OutlineTop(picture, last));
        // Adds up how far the outline moves in the first and in the last pair of columns. With
        // tops at 40 and 42 on the left and 44 and 45 on the right, that is 2 + 1 = 3, so a seam
        // of up to 6 passes and the 5 between 40 and 45 is fine.
        var beside = Math.Abs(OutlineTop(picture, 1) - left) + Math.Abs(right - OutlineTop(picture, last - 1));
        Assert.InRange(Math.Abs(left - right), 0, beside + 3);
    }

    // What is laid over the sky shows nothing above its outline.
    [Theory]
    [MemberData(nameof(Strips.Overlays), MemberType = typeof(Strips))]
    public void Rows_over_the_sky_are_clear_along_their_top(string name) => Assert.Equal(0, RowAlpha(Library.Get(name)!, 0));

    // The rows stand one in front of another, so none may let the sky show through at its foot.
    [Theory]
    [MemberData(nameof(Strips.Rows), MemberType = typeof(Strips))]
    public void Rows_behind_the_level_are_solid_at_their_foot(string name)
    {
        var picture = Library.Get(name)!;
        // The sum reaches 255 times the width only if each pixel of the last row is fully opaque;
        // a single softer one makes it fall short.
        Assert.Equal(255 * picture.Width, RowAlpha(picture, picture.Height - 1));
    }

    // Night must read as night at a glance: the same picture by night is much darker than by day.
    [Theory]
    [InlineData("hills.far.day", "hills.far.night")]
    [InlineData("town.day", "town.night")]
    [InlineData("forest.day", "forest.night")]
    [InlineData("meadow.day", "meadow.night")]
    [InlineData("platform.day", "platform.night")]
    [InlineData("platform.day.end", "platform.night.end")]
    [InlineData("pit.day", "pit.night")]
    public void By_night_a_picture_is_darker_than_by_day(string day, string night)
    {
        var dayLight = MeanLightness(Library.Get(day)!);
        // At least a fifth darker: a day picture of mean lightness 150 allows its night at most
        // 120.
        Assert.InRange(MeanLightness(Library.Get(night)!), 0, dayLight * 0.8);
    }

    // What is lit glows warm where its unlit self does not.
    [Theory]
    [InlineData("house", "house.lit")]
    [InlineData("chochin", "chochin.lit")]
    [InlineData("lantern", "lantern.lit")]
    public void A_lit_picture_has_warm_light_its_unlit_one_lacks(string unlit, string lit)
    {
        // The factor asks for a clear gain over the unlit picture, and the 50 keeps a few stray
        // pixels from passing when the unlit one has none. With 10 warm pixels unlit, the lit one
        // needs more than 90.
        Assert.True(WarmLight(Library.Get(lit)!) > 4 * WarmLight(Library.Get(unlit)!) + 50, $"{lit} is not lit up");
    }

    /// <summary>
    /// The first row from the top where the column is at least half opaque, so faint edges do not
    /// count. A column with no such pixel gives the height, one past the last row.
    /// </summary>
    private static int OutlineTop(Picture picture, int x)
    {
        for (var y = 0; y < picture.Height; y++) if (picture.Rgba[(y * picture.Width + x) * 4 + 3] >= 128) return y;
        return picture.Height;
    }

    /// <summary>
    /// Alpha is never negative, so a sum of 0 means the whole row is clear.
    /// </summary>
    private static int RowAlpha(Picture picture, int y)
    {
        var sum = 0;
        for (var x = 0; x < picture.Width; x++) sum += picture.Rgba[(y * picture.Width + x) * 4 + 3];
        return sum;
    }

    /// <summary>
    /// Weighs each pixel by its alpha, so clear areas do not pull the mean towards whatever colour
    /// they hold. Green counts most and blue least, roughly as the eye sees them. The result runs
    /// from 0 to 255; a fully clear picture would give NaN, as nothing is weighed.
    /// </summary>
    private static double MeanLightness(Picture picture)
    {
        double sum = 0, weight = 0;
        for (var i = 0; i < picture.Rgba.Length; i += 4)
        {
            var a = picture.Rgba[i + 3] / 255.0;
            sum += a * (0.3 * picture.Rgba[i] + 0.59 * picture.Rgba[i + 1] + 0.11 * picture.Rgba[i + 2]);
            weight += a;
        }
        return sum / weight;
    }

    // Pixels bright and warm, the colour of lamplight.
    private static int WarmLight(Picture picture)
    {
        var count = 0;
        for (var i = 0; i < picture.Rgba.Length; i += 4)
        {
            // Red must exceed blue by more than 80, which keeps white out. A pixel of 255, 200,
            // 120 counts, while 255, 255, 255 is bright enough but has no lead of red over blue.
            if (picture.Rgba[i + 3] > 128 && picture.Rgba[i] > 220 && picture.Rgba[i + 1] > 150 && picture.Rgba[i] - picture.Rgba[i + 2] > 80) count++;
        }
        return count;
    }

    /// <summary>
    /// The mean difference per channel between two columns, alpha included, from 0 to 255. If one
    /// channel of the four differs by 40 all the way down, the step is 10. The columns need not be
    /// neighbours, which lets the seam test compare the last with the first.
    /// </summary>
    private static double ColumnStep(Picture picture, int a, int b)
    {
        var difference = 0L;
        for (var y = 0; y < picture.Height; y++)
        {
            for (var c = 0; c < 4; c++) difference += Math.Abs(picture.Rgba[(y * picture.Width + a) * 4 + c] - picture.Rgba[(y * picture.Width + b) * 4 + c]);
        }
        return difference / (picture.Height * 4.0);
    }

    private static PictureLibrary MakeLibrary()
    {
        var library = new PictureLibrary();
        GamePictures.Register(library);
        return library;
    }

    /// <summary>
    /// Starts at 3 and steps by 4 to read alpha alone. Any alpha above 0 is enough, a looser test
    /// than the 128 Bounds asks for, so a faint glow still counts as visible.
    /// </summary>
    private static bool HasVisiblePixels(Picture picture)
    {
        for (var i = 3; i < picture.Rgba.Length; i += 4) if (picture.Rgba[i] > 0) return true;
        return false;
    }

    /// <summary>
    /// Compares each byte with the same channel of the first pixel, found by i % 4. Alpha takes
    /// part, so one colour at varying opacity is not a single colour.
    /// </summary>
    private static bool IsOneColour(Picture picture)
    {
        for (var i = 4; i < picture.Rgba.Length; i++) if (picture.Rgba[i] != picture.Rgba[i % 4]) return false;
        return true;
    }

    /// <summary>
    /// The smallest box around the pixels that are at least half opaque, with all four sides
    /// inclusive. Without such a pixel the start values come back, Left and Top at their largest
    /// and Right and Bottom at -1, so the box overlaps nothing.
    /// </summary>
    private static (int Left, int Top, int Right, int Bottom) Bounds(Picture picture)
    {
        int left = int.MaxValue, top = int.MaxValue, right = -1, bottom = -1;
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                if (picture.Rgba[(y * picture.Width + x) * 4 + 3] < 128) continue;
                left = Math.Min(left, x);
                right = Math.Max(right, x);
                top = Math.Min(top, y);
                bottom = Math.Max(bottom, y);
            }
        }
        return (left, top, right, bottom);
    }
}
