/*
 * Draws each interface picture by painting shapes onto a fresh Canvas from back to front and
 * turning the result into a Picture under the caller's name. Buttons and panels work from the
 * width and height they are given, the gift and the round icons multiply a 64-unit layout by size
 * / 64, and the swatches use fixed coordinates on a 64-pixel tile. Round paints the shared teal
 * disc and calls back for the symbol, while Tile hands back an unfinished canvas that the swatch
 * completes. Later fills cover earlier ones, so the order of the calls is part of each design, and
 * a clip must be lifted before painting outside it.
 */
using System.Numerics;
using Hashiru.Content.Art.Painting;
using Hashiru.Engine.Rendering;

namespace Hashiru.Content.Art.Pictures;

/// <summary>Interface pictures: lacquered buttons on paper panels, round icon buttons, and the shop's swatches.</summary>
public static class UiArt
{
    public const int ButtonWidth = 256;
    public const int ButtonHeight = 96;
    public const int PanelWidth = 512;
    public const int PanelHeight = 384;
    public const int CoinSize = 48;
    /// <summary>
    /// Also the unit of the layout grid: Gift and Round divide by it, and the swatch coordinates
    /// are written for 64. Raising it alone would leave those drawings small in the top left
    /// corner.
    /// </summary>
    public const int IconSize = 64;

    private static readonly Rgba Teal = Rgba.Hex(0x2C9C8F);

    public static Picture Button(string name) => Button(name, ButtonWidth, ButtonHeight, Palette.Lacquer, Palette.LacquerDark);

    /// <summary>A lacquered button of any size and colour, with its gold trim and its shadow below.</summary>
    internal static Picture Button(string name, int width, int height, Rgba face, Rgba dark)
    {
        // Low buttons get tighter corners: a height of 96 gives 27.4, capped to 24, while 56 gives
        // 16.
        float radius = MathF.Min(24, height / 3.5f);
        var canvas = new Canvas(width, height);
        // The shadow ends at height - 2 and the face at height - 14, so 12 pixels show below the
        // face. It has to be painted first, because the face covers the rest of it.
        canvas.Fill(Shape.RoundRect(6, 12, width - 12, height - 14, radius), dark.Darker(0.35f));
        Inked.RoundRect(canvas, 6, 4, width - 12, height - 18, radius, Paint.Vertical(4, face.Lighter(0.15f), height - 14, dark));
        // The gloss covers the top 28% of the face. At the default size that is 21.8 high with
        // corners of 10.8, just under half its height.
        canvas.Fill(Shape.RoundRect(16, 10, width - 32, (height - 18) * 0.28f, radius * 0.45f), Palette.White.WithAlpha(0.22f));
        // Lies 3 pixels inside the face on all four sides, with the corner radius cut by the same
        // 3 so that both curves share a centre.
        canvas.Fill(RoundFrame(9, 7, width - 18, height - 24, radius - 3, 2.5f), Palette.Gold, FillRule.EvenOdd);
        canvas.Outline(Palette.Ink, 2f);
        return canvas.ToPicture(name);
    }

    public static Picture Panel(string name) => Panel(name, PanelWidth, PanelHeight);

    /// <summary>A paper panel in a wooden frame with gold nails, of any size.</summary>
    internal static Picture Panel(string name, int width, int height)
    {
        var canvas = new Canvas(width, height);
        Inked.RoundRect(canvas, 4, 4, width - 8, height - 8, 26, Paint.Vertical(0, Palette.WoodLight, height, Palette.WoodDark));
        // The paper starts at 20 and the wood at 4, which leaves a wooden border 16 wide.
        Inked.RoundRect(canvas, 20, 20, width - 40, height - 40, 16, Paint.Vertical(20, Palette.Cream.Lighter(0.35f), height - 20, Palette.Cream));
        canvas.Fill(RoundFrame(30, 30, width - 60, height - 60, 10, 2), Palette.Lacquer.WithAlpha(0.55f), FillRule.EvenOdd);
        // A nail's centre at (12, 12) is 25.5 from (30, 30), the centre of the frame's corner
        // curve of radius 26, so the nails straddle the rounded edge.
        foreach (var (x, y) in new[] { (12f, 12f), (width - 12f, 12f), (12f, height - 12f), (width - 12f, height - 12f) })
        {
            Inked.Circle(canvas, new Vector2(x, y), 5, Palette.Gold);
        }
        canvas.Outline(Palette.Ink, 2f);
        return canvas.ToPicture(name);
    }

    public static Picture Coin(string name) => ObstacleArt.Coin(CoinSize, name);

    /// <summary>
    /// The bars span 21 to 29 and 35 to 43, leaving a gap of 6 centred on 32. Round runs at its
    /// default size here, so grid units are pixels.
    /// </summary>
    public static Picture Pause(string name) => Round(name, canvas =>
    {
        Inked.RoundRect(canvas, 21, 18, 8, 28, 2.5f, Palette.White);
        Inked.RoundRect(canvas, 35, 18, 8, 28, 2.5f, Palette.White);
    });

    public static Picture Play(string name) => Round(name, canvas =>
    {
        // The corners average to x = 32, which balances the triangle on the disc although its
        // bounding box sits to the right of centre.
        var triangle = Shape.Polygon(new Vector2(25, 18), new Vector2(46, 32), new Vector2(25, 46));
        Inked.Fill(canvas, triangle, Shape.Polygon(new Vector2(23.5f, 15.5f), new Vector2(48.5f, 32), new Vector2(23.5f, 48.5f)), Palette.White);
    });

    public static Picture Sound(bool on, string name) => Round(name, canvas =>
    {
        var speaker = Shape.Polygon(new Vector2(16, 27), new Vector2(23, 27), new Vector2(32, 19), new Vector2(32, 45), new Vector2(23, 37), new Vector2(16, 37));
        // (24, 32) is the middle of the speaker's bounds, so the enlarged copy sticks out equally
        // on opposite sides.
        Inked.Fill(canvas, speaker, speaker.Transformed(Matrix3x2.CreateScale(1.12f, 1.12f, new Vector2(24, 32))), Palette.White);
        if (on)
        {
            // Runs twice, for radii 7 and 13; both are exact as floats, so the <= comparison is
            // reliable.
            for (var r = 7f; r <= 13f; r += 6f)
            {
                var arc = Shape.Ring(32, 32, r + 1.6f, r - 1.6f);
                // Keeps only the part of the rings from x = 35 rightwards, clear of the speaker,
                // which ends at 32. The clip is lifted again in each pass so that it can't limit
                // the outline Round paints afterwards.
                canvas.ClipTo(Shape.Rect(35, 10, 20, 44));
                canvas.Fill(Shape.Ring(32, 32, r + 3, r - 3), Palette.Ink);
                canvas.Fill(arc, Palette.White);
                canvas.ClipTo(null);
            }
        }
        else
        {
            Inked.Stroke(canvas, 3.5f, Palette.White, new Vector2(38, 26), new Vector2(49, 38));
            Inked.Stroke(canvas, 3.5f, Palette.White, new Vector2(38, 38), new Vector2(49, 26));
        }
    });

    /// <summary>The wrapped gift, drawn on a 64-unit grid scaled to <paramref name="size"/> pixels.</summary>
    internal static Picture Gift(string name, int size)
    {
        // The cast matters: whole-number division would turn 96 / 64 into 1 instead of 1.5, and
        // any size below 64 into 0.
        float k = size / (float)IconSize;
        var scale = Matrix3x2.CreateScale(k);
        var canvas = new Canvas(size, size);
        Inked.RoundRect(canvas, 10 * k, 28 * k, 44 * k, 30 * k, 3 * k, Paint.Vertical(28 * k, Palette.Lacquer, 58 * k, Palette.LacquerDark));
        // The lid is wider than the box and overlaps its top by 3 units, so it comes after the box
        // and before the ribbon that crosses both.
        Inked.RoundRect(canvas, 6 * k, 20 * k, 52 * k, 11 * k, 3 * k, Palette.Lacquer.Lighter(0.1f));
        canvas.Fill(Shape.Rect(28 * k, 20 * k, 8 * k, 38 * k), Palette.Gold);
        foreach (var side in new[] { -1f, 1f })
        {
            // The bow's loops centre on x = 23 and 41 and tilt opposite ways. They are turned and
            // enlarged in grid units and scaled to pixels last, so the pivots need no factor k.
            var loop = Shape.Ellipse(32 + side * 9, 14, 9, 6).Transformed(Matrix3x2.CreateRotation(side * 0.4f, new Vector2(32 + side * 9, 14)));
            var rim = loop.Transformed(Matrix3x2.CreateScale(1.25f, 1.35f, new Vector2(32 + side * 9, 14)));
            Inked.Fill(canvas, loop.Transformed(scale), rim.Transformed(scale), Palette.Gold);
        }
        // Painted after the loops to cover the place where they meet.
        Inked.Circle(canvas, new Vector2(32 * k, 19 * k), 4 * k, Palette.GoldLight);
        canvas.Outline(Palette.Ink, 1.5f * k);
        return canvas.ToPicture(name);
    }

    /// <summary>A shop tile showing a suit colour: a little folded jacket with its belt.</summary>
    public static Picture SkinSwatch(string skin, string name)
    {
        var suit = RunnerLooks.Suit(skin);
        var canvas = Tile();
        var jacket = Shape.Polygon(new Vector2(14, 22), new Vector2(26, 14), new Vector2(38, 14), new Vector2(50, 22), new Vector2(48, 52), new Vector2(16, 52));
        Inked.Fill(canvas, jacket, jacket.Transformed(Matrix3x2.CreateScale(1.08f, 1.08f, new Vector2(32, 33))), Paint.Vertical(14, suit.Lighter(0.2f), 52, suit.Darker(0.15f)));
        // The belt runs from x = 10 to 54, wider than the jacket, and relies on this clip to end
        // at the jacket's slanted sides.
        canvas.ClipTo(jacket);
        canvas.Fill(Shape.Polygon(new Vector2(26, 14), new Vector2(32, 26), new Vector2(38, 14)), Palette.Skin);
        canvas.Fill(Shape.Stroke(2, new Vector2(26, 14), new Vector2(32, 26), new Vector2(38, 14)), Palette.Ink);
        canvas.Fill(Shape.Rect(10, 38, 44, 6), Palette.Ink);
        // One unit shorter than the ink at top and bottom, which leaves a dark line along both
        // edges of the belt.
        canvas.Fill(Shape.Rect(10, 39, 44, 4), Palette.Cream);
        canvas.ClipTo(null);
        return canvas.ToPicture(name);
    }

    /// <summary>A shop tile showing a headband knotted in a loop, or a struck-out ring for none.</summary>
    public static Picture BandSwatch(string band, string name)
    {
        var colour = RunnerLooks.Band(band);
        var canvas = Tile();
        // A null colour means no headband; past this block ribbon holds a real colour.
        if (colour is not { } ribbon)
        {
            Inked.Fill(canvas, Shape.Ring(32, 32, 15, 11), Shape.Ring(32, 32, 16.5f, 9.5f), Palette.SteelDark);
            Inked.Stroke(canvas, 4, Palette.SteelDark, new Vector2(22, 42), new Vector2(42, 22));
            return canvas.ToPicture(name);
        }
        // The band seen from a little above: a flattened loop, knotted at the back with two tails.
        var loop = Shape.Ellipse(34, 28, 22, 11).Add(Shape.Ellipse(34, 28, 16, 6));
        canvas.Fill(Shape.Ellipse(34, 28, 23.5f, 12.5f).Add(Shape.Ellipse(34, 28, 14.5f, 4.5f)), Palette.Ink, FillRule.EvenOdd);
        canvas.Fill(loop, ribbon, FillRule.EvenOdd);
        foreach (var (end, width) in new[] { (new Vector2(6, 52), 6f), (new Vector2(16, 56), 5f) })
        {
            // The middle point is the halfway point moved 3 to the left, which bends the tail: for
            // the end (6, 52) it is (7, 42).
            var tail = new[] { new Vector2(14, 32), (new Vector2(14, 32) + end) / 2 + new Vector2(-3, 0), end };
            canvas.Fill(Shape.Taper(tail, [width + 3, width + 2, 2]), Palette.Ink);
            canvas.Fill(Shape.Taper(tail, [width, width - 1, 0]), ribbon.Darker(0.1f));
        }
        // The knot comes last to hide the start of both tails and their join with the loop.
        Inked.Circle(canvas, new Vector2(14, 32), 4.5f, ribbon);
        return canvas.ToPicture(name);
    }

    // A round teal button with a white symbol drawn by `symbol`, on a 64-unit grid scaled to `size` pixels.
    internal static Picture Round(string name, Action<Canvas> symbol, int size = IconSize)
    {
        float k = size / (float)IconSize;
        var canvas = new Canvas(size, size);
        // The shadow reaches down to 62 and the face to 58, so a crescent 4 units deep shows
        // below.
        canvas.Fill(Shape.Circle(32 * k, 34 * k, 28 * k), Teal.Darker(0.45f));
        Inked.Circle(canvas, new Vector2(32 * k, 31 * k), 27 * k, Paint.Vertical(4 * k, Teal.Lighter(0.2f), 58 * k, Teal.Darker(0.15f)));
        canvas.Fill(Shape.Ellipse(32 * k, 16 * k, 18 * k, 8 * k), Palette.White.WithAlpha(0.2f));
        // The canvas carries no scaling, so a symbol used with a size other than 64 must multiply
        // its own coordinates by size / 64.
        symbol(canvas);
        canvas.Outline(Palette.Ink, 1.5f * k);
        return canvas.ToPicture(name);
    }

    /// <summary>
    /// The caller paints on the returned canvas and must call ToPicture itself.
    /// </summary>
    internal static Canvas Tile()
    {
        var canvas = new Canvas(IconSize, IconSize);
        Inked.RoundRect(canvas, 3, 3, 58, 58, 10, Paint.Vertical(3, Palette.Cream.Lighter(0.4f), 61, Palette.Cream));
        return canvas;
    }

    // The outline of a rounded rectangle as a band `width` wide, for trims; fill it with the even-odd rule.
    internal static Shape RoundFrame(float x, float y, float w, float h, float r, float width)
    {
        var frame = Shape.RoundRect(x, y, w, h, r);
        // Taking the width off the radius too keeps the band even round the corners. For the
        // default button, 238 by 72 with radius 21 encloses 233 by 67 with radius 18.5. The radius
        // must exceed the width, and both sides must exceed twice the width.
        var inner = Shape.RoundRect(x + width, y + width, w - 2 * width, h - 2 * width, r - width);
        return frame.Add(inner);
    }
}
