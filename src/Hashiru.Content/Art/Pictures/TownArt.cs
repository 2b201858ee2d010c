/*
 * Paints a strip of town whose landmarks, houses and foot wall share one canvas, one set of
 * colours and one list of lit windows. Town paints the landmarks first, then the houses over them
 * and the wall over everything's foot, and outlines the whole. Window adds the centre of each lit
 * window to the list, and Town reads it at the end to lay the halos. Day and night have the same
 * shapes, since the house sequence never depends on the tones.
 */
using System.Numerics;
using Hashiru.Content.Art.Painting;
using Hashiru.Engine.Rendering;

namespace Hashiru.Content.Art.Pictures;

/// <summary>The town in the middle distance: a row of tiled houses with a pagoda, a castle keep and a temple hall
/// rising behind them. Hazy and cool by day; by night a dark blue mass with lit windows. It stands on its bottom
/// edge and repeats sideways.</summary>
public static class TownArt
{
    public const int Height = 256;

    /// <summary>
    /// With Lit false no window goes dark and none is listed, so the day picture has no halos.
    /// </summary>
    private static readonly Tones Day = new(
        Rgba.Hex(0xE4DEE8), Rgba.Hex(0xBDB5CC), Rgba.Hex(0x5D6B98), Rgba.Hex(0x8794BE), Rgba.Hex(0x8C7D9A),
        Rgba.Hex(0xA4A6BE), Rgba.Hex(0x3E4870), Rgba.Hex(0xC66C70), Rgba.Hex(0xD8B860), Rgba.Hex(0x5F5C7E), Lit: false);

    private static readonly Tones Night = new(
        Rgba.Hex(0x3A3C70), Rgba.Hex(0x2C2E60), Rgba.Hex(0x1C1F47), Rgba.Hex(0x30356A), Rgba.Hex(0x282A56),
        Rgba.Hex(0x313359), Rgba.Hex(0x0F1028), Rgba.Hex(0x5A2B4C), Rgba.Hex(0x9A8450), Rgba.Hex(0xFFC45E), Lit: true);

    public static Picture Town(bool night, string name)
    {
        var tones = night ? Night : Day;
        var canvas = new Canvas(ParallaxArt.RowWidth, Height) { WrapX = true };
        var windows = new List<Vector2>();
        // Only the houses draw from this, so a landmark can be moved without changing them. A
        // different number of draws in House changes every house after it.
        var random = new FixedRandom(61);
        Pagoda(canvas, tones, 250, 5, windows);
        Castle(canvas, tones, 760, windows);
        Temple(canvas, tones, 1090);
        Pagoda(canvas, tones, 500, 3, windows);
        // The houses in front, shoulder to shoulder all the way along.
        for (var x = 0f; x < ParallaxArt.RowWidth;)
        {
            var width = random.Range(70, 120);
            House(canvas, tones, x, width, random, windows);
            // Neighbours overlap by up to 6 or stand up to 4 apart, a gap their overhanging roofs
            // cover. The step is at least 64, so the loop ends, and the last house may run past
            // the right edge of the wrapping canvas.
            x += width + random.Range(-6, 4);
        }
        Wall(canvas, tones);
        canvas.Outline(tones.Line, 1.4f);
        if (tones.Lit)
        {
            // The glow goes on after the outline, so the rim follows the buildings and not the
            // soft light around them.
            foreach (var at in windows) Light.Halo(canvas, at, 14, Palette.Glow, 0.45f);
        }
        return canvas.ToPicture(name);
    }

    /// <summary>
    /// Works upwards with y as the foot of the next tier. Five tiers bring it from 238 to 72 and
    /// the spire's ball to about 22; a sixth would take 28 more and push the ball off the top.
    /// </summary>
    private static void Pagoda(Canvas canvas, Tones tones, float cx, int tiers, List<Vector2> windows)
    {
        var y = Height - 18f;
        canvas.Fill(Shape.Rect(cx - 42, y, 84, 18), tones.Stone);
        var width = 96f;
        for (var tier = 0; tier < tiers; tier++)
        {
            var wallWidth = width * 0.48f;
            var wallHeight = tier == 0 ? 44f : 18f;
            // The extra 2 of height tucks the wall's foot into what lies below, so no seam shows.
            canvas.Fill(Shape.Rect(cx - wallWidth / 2, y - wallHeight, wallWidth, wallHeight + 2), tones.Wall);
            canvas.Fill(Shape.Rect(cx - wallWidth / 2, y - wallHeight, 3, wallHeight + 2), tones.Accent);
            canvas.Fill(Shape.Rect(cx + wallWidth / 2 - 3, y - wallHeight, 3, wallHeight + 2), tones.Accent);
            Window(canvas, tones, cx - 4, y - wallHeight + 4, 8, wallHeight - 6, windows);
            y -= wallHeight;
            Roofs.Tile(canvas, Roofs.Curved(cx, y + 4, width, 14, width * 0.4f, 4), tones.Roof, tones.RoofLight, tones.Line, 5);
            // The roof is 14 high and starts 4 below the wall top, so a rise of 10 puts the next
            // wall on its ridge.
            y -= 10;
            width *= 0.86f;
        }
        canvas.Fill(Shape.Rect(cx - 1.5f, y - 44, 3, 46), tones.Gold);
        // Each ring loses 1.2 in width and moves in by 0.6, so all stay centred.
        for (var i = 0; i < 6; i++) canvas.Fill(Shape.RoundRect(cx - 6 + i * 0.6f, y - 8 - i * 6, 12 - i * 1.2f, 2.6f, 1.3f), tones.Gold);
        canvas.Fill(Shape.Circle(cx, y - 46, 3.5f), tones.Gold);
    }

    /// <summary>
    /// The tiers stack on y0, which goes from 194 to 144, 102 and 62 as each wall and roof is
    /// added.
    /// </summary>
    private static void Castle(Canvas canvas, Tones tones, float cx, List<Vector2> windows)
    {
        // The battered stone base, its courses sloping in.
        var baseTop = Height - 62f;
        var stones = Shape.Polygon(new Vector2(cx - 86, Height), new Vector2(cx + 86, Height), new Vector2(cx + 70, baseTop), new Vector2(cx - 70, baseTop));
        canvas.Fill(stones, Paint.Vertical(baseTop, tones.Stone.Lighter(0.08f), Height, tones.Stone.Darker(0.1f)));
        // The course lines are plain strips wider than the base; the clip cuts them to its sloping
        // sides and must be lifted before the walls.
        canvas.ClipTo(stones);
        for (var y = baseTop + 10; y < Height; y += 10) canvas.Fill(Shape.Rect(cx - 90, y, 180, 1.2f), tones.Stone.Darker(0.25f));
        canvas.ClipTo(null);
        var y0 = baseTop;
        (float Wall, float WallHeight, float Roof, float RoofHeight, bool Gable)[] tiers = [(132, 34, 170, 22, true), (98, 28, 130, 20, true), (68, 26, 96, 20, false)];
        foreach (var (wall, wallHeight, roof, roofHeight, gable) in tiers)
        {
            canvas.Fill(Shape.Rect(cx - wall / 2, y0 - wallHeight, wall, wallHeight + 2), Paint.Vertical(y0 - wallHeight, tones.Wall, y0, tones.WallShade));
            canvas.Fill(Shape.Rect(cx - wall / 2, y0 - 8, wall, 8), tones.Roof.Mix(tones.Wall, 0.3f));
            // Windows start 10 in from the left and stop 8 short of the right, which gives 8, 5
            // and 4 on the three tiers.
            for (var x = cx - wall / 2 + 10; x < cx + wall / 2 - 8; x += 16) Window(canvas, tones, x, y0 - wallHeight + 8, 7, 9, windows);
            var eave = y0 - wallHeight + 6;
            Roofs.Tile(canvas, Roofs.Curved(cx, eave, roof, roofHeight, roof * 0.36f, 6), tones.Roof, tones.RoofLight, tones.Line, 5);
            if (gable)
            {
                // The gable's peak rises 10 above this roof, where the next tier's wall, painted
                // later, covers it.
                var g = Shape.Polygon(new Vector2(cx - 22, eave - 6), new Vector2(cx, eave - roofHeight - 10), new Vector2(cx + 22, eave - 6));
                canvas.Fill(g, tones.Roof);
                canvas.Fill(Shape.Polygon(new Vector2(cx - 15, eave - 7), new Vector2(cx, eave - roofHeight - 3), new Vector2(cx + 15, eave - 7)), tones.Wall);
                canvas.Fill(Shape.Circle(cx, eave - 13, 2.2f), tones.Gold);
            }
            y0 = eave - roofHeight;
        }
        // Golden fish on the ridge's two ends.
        foreach (var side in new[] { -1f, 1f })
        {
            // The side's sign mirrors the fish: both stand 15 from the middle, with tails curving
            // outwards.
            var root = new Vector2(cx + side * 15, y0 + 1);
            canvas.Fill(Shape.Taper([root, root + new Vector2(side * 2, -6), root + new Vector2(side * 6, -10)], [5f, 4f, 1f]), tones.Gold);
        }
    }

    /// <summary>
    /// Takes no window list because it has no windows, so it stays unlit at night.
    /// </summary>
    private static void Temple(Canvas canvas, Tones tones, float cx)
    {
        canvas.Fill(Shape.Rect(cx - 92, Height - 14, 184, 14), tones.Stone);
        var wallTop = Height - 60f;
        canvas.Fill(Shape.Rect(cx - 72, wallTop, 144, 48), tones.Timber);
        for (var x = cx - 68; x < cx + 72; x += 28) canvas.Fill(Shape.Rect(x, wallTop, 5, 48), tones.Accent);
        Roofs.Tile(canvas, Roofs.Curved(cx, wallTop + 6, 206, 56, 86, 9), tones.Roof, tones.RoofLight, tones.Line, 6);
        // The ridge beam lies across the roof's top edge, which is 50 above wallTop, and the gold
        // balls sit on the beam's two ends.
        canvas.Fill(Shape.RoundRect(cx - 45, wallTop - 54, 90, 6, 3), tones.RoofLight);
        foreach (var side in new[] { -1f, 1f }) canvas.Fill(Shape.Circle(cx + side * 45, wallTop - 52, 4), tones.Gold);
    }

    // A town house: plaster over a timber base, a long tiled roof, sometimes a second floor.
    private static void House(Canvas canvas, Tones tones, float x, float width, FixedRandom random, List<Vector2> windows)
    {
        // First of the draws for a house, followed by window count, a chance per window, the
        // second floor and the roof height. Their order fixes the look of the whole row.
        var wallHeight = random.Range(30, 42);
        var top = Height - wallHeight;
        canvas.Fill(Shape.Rect(x, top, width, wallHeight), tones.Wall);
        canvas.Fill(Shape.Rect(x, Height - wallHeight * 0.45f, width, wallHeight * 0.45f), tones.Timber);
        for (var px = x; px <= x + width; px += width / 3) canvas.Fill(Shape.Rect(px - 1, top, 2.5f, wallHeight), tones.Timber.Darker(0.2f));
        var count = 1 + (int)(random.Next() * 3);
        for (var i = 0; i < count; i++)
        {
            // Splits the front into equal shares and centres a window 14 wide in each: a width of
            // 90 with two windows puts them at 15.5 and 60.5.
            var wx = x + width * (i + 0.5f) / count - 7;
            if (random.Next() < 0.8f) Window(canvas, tones, wx, top + 6, 14, 9, windows);
        }
        var eave = top + 4;
        if (random.Next() < 0.4f)
        {
            Roofs.Tile(canvas, Roofs.Curved(x + width / 2, eave, width + 10, 12, width * 0.9f, 2), tones.Roof, tones.RoofLight, tones.Line, 5);
            // Leaves 12 for the lower roof and 20 for the upper wall, which is painted 21 high to
            // overlap the roof by 1.
            var upper = eave - 12 - 20;
            canvas.Fill(Shape.Rect(x + 8, upper, width - 16, 21), tones.Wall);
            Window(canvas, tones, x + width / 2 - 12, upper + 6, 24, 8, windows);
            // Moves the eave up so that the main roof below serves one floor or two: a wall of 36
            // gives 224, or 196 with the second floor.
            eave = upper + 4;
        }
        Roofs.Tile(canvas, Roofs.Curved(x + width / 2, eave, width + 12, random.Range(16, 24), width * 0.8f, 3), tones.Roof, tones.RoofLight, tones.Line, 5);
    }

    // A low plaster wall with a tiled cap along the foot of the row, so no sky shows between the houses.
    private static void Wall(Canvas canvas, Tones tones)
    {
        canvas.Fill(Shape.Rect(0, Height - 16, ParallaxArt.RowWidth, 16), Paint.Vertical(Height - 16, tones.Wall, Height, tones.WallShade));
        // The cap spans 236 to 241 and laps over the plaster, which starts at 240; the dark line
        // follows right under it as a shadow.
        canvas.Fill(Shape.Rect(0, Height - 20, ParallaxArt.RowWidth, 5), tones.Roof);
        canvas.Fill(Shape.Rect(0, Height - 20, ParallaxArt.RowWidth, 1.5f), tones.RoofLight);
        canvas.Fill(Shape.Rect(0, Height - 15, ParallaxArt.RowWidth, 1.5f), tones.Line);
    }

    // By night most windows are lit, a few are dark: the same few every time, picked by place.
    private static void Window(Canvas canvas, Tones tones, float x, float y, float width, float height, List<Vector2> windows)
    {
        // The seed comes from the window's place, so the choice takes nothing from the house
        // sequence. The pagoda window at (246, 198) has seed 7824. By day the test stops at Lit.
        var dark = tones.Lit && new FixedRandom((ulong)(x * 31 + y)).Next() < 0.3f;
        canvas.Fill(Shape.Rect(x, y, width, height), dark ? tones.Roof : tones.Window);
        if (tones.Lit && !dark)
        {
            canvas.Fill(Shape.Rect(x, y + height - 2, width, 2), tones.Window.Darker(0.2f));
            windows.Add(new Vector2(x + width / 2, y + height / 2));
        }
        // Bars stand 3.5 apart and stop 1 short of the right edge, so a window 14 wide gets three.
        for (var bx = x + 3.5f; bx < x + width - 1; bx += 3.5f) canvas.Fill(Shape.Rect(bx, y, 1f, height), tones.Timber.WithAlpha(0.7f));
    }

    /// <summary>
    /// The ten colours share one type and are passed by position, so the compiler will not notice
    /// two that are swapped. Lit decides whether windows can be dark and whether they glow.
    /// </summary>
    private sealed record Tones(Rgba Wall, Rgba WallShade, Rgba Roof, Rgba RoofLight, Rgba Timber, Rgba Stone, Rgba Line, Rgba Accent, Rgba Gold, Rgba Window, bool Lit);
}
