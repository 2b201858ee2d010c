/*
 * Registers the menu's pictures by name and paints most of them. Register is the way in: it gives
 * the library a name and a function for each picture, and that function paints under the same
 * name. The makers here each open a canvas, paint it from back to front and turn it into a
 * picture, so they share only the sizes and colours at the top and need no order among themselves.
 * Glyph painters such as Trophy and Cog draw on a canvas handed to them through UiArt.Round.
 * Pictures meant to lie over one another, such as a gauge's back and fill, use the same canvas
 * size and insets so that they line up.
 */
using System.Numerics;
using Hashiru.Content.Art.Painting;
using Hashiru.Engine.Rendering;

namespace Hashiru.Content.Art.Pictures;

/// <summary>
/// The pictures around the run: the title with its 走る (painted: the font has no kanji), panel frames, lacquered and wooden buttons, the round
/// icons of the menu, the shop's tiles with their locks and marks, the volume gauge, flags, and the tutorial's keys,
/// mouse and pad buttons. Each is painted at the size it is shown, so none is scaled up on screen.
/// </summary>
public static class MenuArt
{
    /// <summary>Frames: the menu panels, the mission cards, the dialogs, the tutorial card.</summary>
    public static readonly (int Width, int Height)[] Panels = [(768, 588), (600, 360), (600, 460), (600, 490), (680, 570)];

    /// <summary>Lacquered (red) buttons.</summary>
    public static readonly (int Width, int Height)[] RedButtons = [(340, 110), (230, 76), (240, 96), (300, 84)];

    /// <summary>Wooden (quiet) buttons.</summary>
    public static readonly (int Width, int Height)[] WoodButtons = [(180, 76), (150, 60), (240, 150), (270, 80)];

    public const int RailIcon = 96;
    public const int SmallIcon = 52;
    /// <summary>
    /// Also the side of the box in which the round icons are designed. PlusMinus uses those
    /// coordinates unscaled, so a new value here would put its strokes off centre.
    /// </summary>
    public const int Icon = 64;
    public const int TileSize = 100;
    public const int CheckSize = 40;
    public const int KeySize = 56;
    public const int MouseWidth = 100;
    public const int MouseHeight = 64;
    public const int WideKeyWidth = 150;
    public const int GaugeWidth = 280;
    public const int GaugeHeight = 44;
    public const int BarWidth = 250;
    public const int BarHeight = 36;
    public const int TitleWidth = 700;
    public const int TitleHeight = 230;
    public const int GiftSize = 160;
    /// <summary>
    /// Must be at least 2, because Gauge divides by one less than this.
    /// </summary>
    public const int GaugeSegments = 10;

    private static readonly Rgba Teal = Rgba.Hex(0x2C9C8F);
    private static readonly Rgba Wood = Palette.Wood;
    private static readonly Rgba KeyFace = Rgba.Hex(0xF4F1EA);
    private static readonly Rgba KeySide = Rgba.Hex(0xB9B4AA);
    private static readonly Rgba Green = Rgba.Hex(0x3DB25B);
    /// <summary>
    /// The colour that the last gauge segment reaches; the others are mixed between green and this.
    /// </summary>
    private static readonly Rgba Lit = Rgba.Hex(0xFFD23F);

    public static void Register(PictureLibrary library)
    {
        // The name is used twice, as the library's key and as the name given to the maker, so the
        // two cannot drift apart.
        void Add(string name, Func<string, Picture> make) => library.Register(name, () => make(name));

        // The size is part of the name: (768, 588) becomes menu.panel.768x588, so editing a pair
        // also renames its picture. Each turn of the loop has its own w and h, which the stored
        // function keeps.
        foreach (var (w, h) in Panels) Add($"menu.panel.{w}x{h}", n => UiArt.Panel(n, w, h));
        Add("menu.card", Card);
        foreach (var (w, h) in RedButtons) Add($"menu.button.red.{w}x{h}", n => UiArt.Button(n, w, h, Palette.Lacquer, Palette.LacquerDark));
        foreach (var (w, h) in WoodButtons) Add($"menu.button.wood.{w}x{h}", n => UiArt.Button(n, w, h, Wood, Palette.WoodDark));

        Add("menu.icon.trophy", n => UiArt.Round(n, Trophy, RailIcon));
        Add("menu.icon.suit", n => UiArt.Round(n, Suit, RailIcon));
        Add("menu.icon.settings", n => UiArt.Round(n, Cog, RailIcon));
        // Cross is designed in the 64 box, so it is scaled by 52 / 64 = 0.8125 to fit the smaller
        // button.
        Add("menu.icon.close", n => UiArt.Round(n, c => Cross(c, SmallIcon / 64f), SmallIcon));
        Add("menu.icon.plus", n => UiArt.Round(n, c => PlusMinus(c, plus: true), Icon));
        Add("menu.icon.minus", n => UiArt.Round(n, c => PlusMinus(c, plus: false), Icon));
        Add("menu.rail.mark", RailMark);
        Add("menu.caption", Caption);
        Add("menu.shadow", Shadow);

        Add("menu.tile", Tile);
        Add("menu.tile.locked", Locked);
        Add("menu.tile.chosen", Chosen);
        Add("menu.check", Check);
        Add("menu.gauge.back", n => Gauge(n, lit: false));
        Add("menu.gauge.fill", n => Gauge(n, lit: true));
        Add("menu.bar.back", n => Bar(n, filled: false));
        Add("menu.bar.fill", n => Bar(n, filled: true));

        Add("menu.title", Title);
        Add("menu.flag.en", EnglishFlag);
        Add("menu.flag.fr", FrenchFlag);
        Add("menu.gift", n => UiArt.Gift(n, GiftSize));

        Add("menu.key", n => Key(n, KeySize, null));
        Add("menu.key.wide", n => Key(n, WideKeyWidth, null));
        // Directions follow the canvas, where y grows downward, so (0, -1) is up.
        Add("menu.key.up", n => Key(n, KeySize, new Vector2(0, -1)));
        Add("menu.key.down", n => Key(n, KeySize, new Vector2(0, 1)));
        Add("menu.key.right", n => Key(n, KeySize, new Vector2(1, 0)));
        Add("menu.mouse.up", n => Mouse(n, new Vector2(0, -1)));
        Add("menu.mouse.down", n => Mouse(n, new Vector2(0, 1)));
        Add("menu.mouse.right", n => Mouse(n, new Vector2(1, 0)));
        Add("menu.pad.a", n => PadButton(n, Rgba.Hex(0x3DBE4B)));
        Add("menu.pad.b", n => PadButton(n, Rgba.Hex(0xE0443C)));
        Add("menu.pad.x", n => PadButton(n, Rgba.Hex(0x3F7FE0)));
    }

    /// <summary>The title: a red sun with 走る brushed in cream, and an ink banner for the name beside it.</summary>
    public static Picture Title(string name)
    {
        var canvas = new Canvas(TitleWidth, TitleHeight);
        // The banner: a wide brush stroke, ragged at both ends.
        var banner = new Shape().MoveTo(190, 66).CubicTo(330, 52, 520, 50, 684, 62).LineTo(668, 92).LineTo(690, 118)
            .LineTo(672, 150).CubicTo(520, 170, 330, 168, 196, 160).LineTo(206, 130).LineTo(186, 104).Close();
        canvas.Fill(banner.Translated(4, 6), Palette.Ink.WithAlpha(0.35f));
        // The banner serves as its own rim shape, so no wider ink edge is added here; the outline
        // at the end goes round the whole title.
        Inked.Fill(canvas, banner, banner, Paint.Vertical(52, Rgba.Hex(0x2B2236), 168, Palette.Ink));
        canvas.Fill(new Shape().MoveTo(214, 74).CubicTo(360, 64, 520, 62, 660, 70).LineTo(658, 78).CubicTo(520, 72, 360, 74, 214, 84).Close(), Palette.White.WithAlpha(0.12f));

        // The sun, over the banner's left end.
        var centre = new Vector2(118, 115);
        // The disc reaches x = 118 + 102 = 220, past the banner's left edge at 186 to 206, which
        // is why it has to be painted after the banner.
        canvas.Fill(Shape.Circle(centre.X + 5, centre.Y + 7, 104), Palette.Ink.WithAlpha(0.35f));
        Inked.Circle(canvas, centre, 102, Paint.Radial(centre - new Vector2(30, 34), 150, (0f, Palette.Lacquer.Lighter(0.25f)), (0.6f, Palette.Lacquer), (1f, Palette.LacquerDark)));
        canvas.Fill(Shape.Ring(centre.X, centre.Y, 94, 90), Palette.Gold.WithAlpha(0.8f));
        // The box is centred on the sun, and its corners are 100 away (80 across, 60 up), just
        // inside the radius of 102.
        Hashiru(canvas, new Vector2(centre.X - 80, centre.Y - 60), 160, 120);
        canvas.Outline(Palette.Ink, 2f);
        return canvas.ToPicture(name);
    }

    // 走る in brush strokes over a box: each stroke a tapering line over an ink rim of its own.
    private static void Hashiru(Canvas canvas, Vector2 at, float width, float height)
    {
        // Two boxes side by side: the first takes the full height and 52% of the width, the second
        // is smaller and set lower. With a 160 by 120 box they are 83.2 by 120 and 67.2 by 96.
        var run = new RectangleF(at.X + 2, at.Y, width * 0.52f, height);
        var ru = new RectangleF(at.X + width * 0.56f, at.Y + height * 0.18f, width * 0.42f, height * 0.8f);
        float w = height * 0.1f;
        // Points are fractions of the box and may pass its edge, as 1.02 does below. The order of
        // the strokes shows: each brings its own ink rim, which cuts across the strokes painted
        // before it.
        Brush(canvas, run, w, [(0.28f, 0.16f), (0.72f, 0.14f)]);
        Brush(canvas, run, w, [(0.5f, 0.02f), (0.5f, 0.38f)]);
        Brush(canvas, run, w, [(0.1f, 0.4f), (0.9f, 0.37f)]);
        Brush(canvas, run, w, [(0.52f, 0.5f), (0.52f, 0.78f)]);
        Brush(canvas, run, w * 0.85f, [(0.54f, 0.62f), (0.8f, 0.6f)]);
        Brush(canvas, run, w * 0.85f, [(0.28f, 0.54f), (0.24f, 0.8f)]);
        Brush(canvas, run, w, [(0.02f, 0.98f), (0.3f, 0.8f), (0.62f, 0.86f), (1.02f, 0.98f)]);
        Brush(canvas, ru, w, [(0.2f, 0.06f), (0.76f, 0.04f), (0.3f, 0.52f), (0.62f, 0.42f), (0.9f, 0.58f), (0.88f, 0.82f), (0.62f, 0.96f), (0.36f, 0.9f), (0.36f, 0.76f), (0.56f, 0.74f), (0.64f, 0.86f)]);
    }

    private static void Brush(Canvas canvas, RectangleF box, float width, (float X, float Y)[] points)
    {
        var path = points.Select(p => new Vector2(box.X + p.X * box.Width, box.Y + p.Y * box.Height)).ToArray();
        // The widths are not one per point: a two-point stroke gets three, a longer one gets four
        // whether it has 4 points or 11. For a width of 12 the short stroke goes 9.6, 12, 6.6, so
        // it swells and then thins out.
        float[] widths = points.Length == 2 ? [width * 0.8f, width, width * 0.55f] : [width * 0.8f, width, width * 0.9f, width * 0.6f];
        // Twice the rim is added because the ink must show on both sides of the cream stroke.
        canvas.Fill(Shape.Taper(path, [.. widths.Select(x => x + 2 * Inked.Rim)]), Palette.Ink);
        canvas.Fill(Shape.Taper(path, widths), Palette.Cream.Lighter(0.3f));
    }

    private static Picture Card(string name)
    {
        const int w = 696, h = 140;
        var canvas = new Canvas(w, h);
        Inked.RoundRect(canvas, 3, 3, w - 6, h - 6, 18, Paint.Vertical(3, Palette.Cream.Lighter(0.55f), h - 3, Palette.Cream.Lighter(0.15f)));
        // The even-odd rule leaves the inside of the frame open, so the card's face stays visible.
        canvas.Fill(UiArt.RoundFrame(10, 10, w - 20, h - 20, 12, 1.5f), Palette.WoodLight.WithAlpha(0.7f), FillRule.EvenOdd);
        return canvas.ToPicture(name);
    }

    private static void Trophy(Canvas canvas)
    {
        // Shapes are designed in a 64 box and enlarged by 96 / 64 = 1.5.
        var s = Matrix3x2.CreateScale(RailIcon / 64f);
        var cup = new Shape().MoveTo(20, 17).LineTo(44, 17).CubicTo(44, 32, 40, 38, 32, 40).CubicTo(24, 38, 20, 32, 20, 17).Close();
        foreach (var side in new[] { -1f, 1f })
        {
            var handle = Shape.Ring(32 + side * 13, 24, 6.5f, 3.5f).Transformed(s);
            // The ink ring is 1.5 wider than the gold one on both its outer and inner edge (8
            // against 6.5, 2 against 3.5), so it shows as a rim on each side. The cup comes later
            // and covers the inner part of the handles.
            canvas.Fill(Shape.Ring(32 + side * 13, 24, 8, 2).Transformed(s), Palette.Ink);
            canvas.Fill(handle, Palette.Gold);
        }
        Inked.Fill(canvas, Shape.Rect(29, 39, 6, 7).Transformed(s), Shape.Rect(27.8f, 38, 8.4f, 9.2f).Transformed(s), Palette.GoldDark);
        Inked.Fill(canvas, Shape.RoundRect(22, 45, 20, 6, 2).Transformed(s), Shape.RoundRect(20.8f, 43.8f, 22.4f, 8.4f, 3).Transformed(s), Palette.GoldDark);
        // Matrices apply from left to right: the rim first grows about (32, 28) in the 64 box and
        // is then enlarged with the cup. The gradient is given in canvas units, so its ends are
        // scaled by hand, from 17 and 40 to 25.5 and 60.
        Inked.Fill(canvas, cup.Transformed(s), cup.Transformed(Matrix3x2.CreateScale(1.08f, 1.06f, new Vector2(32, 28)) * s), Paint.Vertical(17 * s.M11, Palette.GoldLight, 40 * s.M11, Palette.Gold));
        canvas.Fill(Shape.Ellipse(27, 24, 2.5f, 5).Transformed(s), Palette.White.WithAlpha(0.55f));
    }

    private static void Suit(Canvas canvas)
    {
        var s = Matrix3x2.CreateScale(RailIcon / 64f);
        var jacket = Shape.Polygon(new Vector2(16, 22), new Vector2(27, 15), new Vector2(37, 15), new Vector2(48, 22), new Vector2(45, 49), new Vector2(19, 49));
        Inked.Fill(canvas, jacket.Transformed(s), jacket.Transformed(Matrix3x2.CreateScale(1.08f, 1.07f, new Vector2(32, 32)) * s), Palette.White);
        canvas.Fill(Shape.Polygon(new Vector2(27, 15), new Vector2(32, 26), new Vector2(37, 15)).Transformed(s), Teal.Darker(0.3f));
        // The ink band is 5 high and the red one 3, which leaves a dark line of 1 above and below
        // the red.
        canvas.Fill(Shape.Rect(18, 36, 28, 5).Transformed(s), Palette.Ink);
        canvas.Fill(Shape.Rect(18, 37, 28, 3).Transformed(s), Palette.Lacquer);
    }

    private static void Cog(Canvas canvas)
    {
        float k = RailIcon / 64f;
        var points = new List<Vector2>();
        const int teeth = 8;
        // Four points make a tooth: two on the outer radius, then two on the inner one for the
        // gap. The half step back centres the first tooth on angle 0, with its corners at -5.625
        // and 5.625 degrees; the next is centred on 45.
        for (int i = 0; i < teeth * 4; i++)
        {
            float angle = MathF.Tau * (i - 0.5f) / (teeth * 4);
            float r = (i % 4) is 0 or 1 ? 18f : 13.5f;
            points.Add(new Vector2(32 + r * MathF.Cos(angle), 31 + r * MathF.Sin(angle)) * k);
        }
        var gear = Shape.Polygon([.. points]);
        var hole = Shape.Circle(32 * k, 31 * k, 5.5f * k);
        Inked.Fill(canvas, gear, gear.Transformed(Matrix3x2.CreateScale(1.1f, 1.1f, new Vector2(32, 31) * k)), Palette.White);
        // The hole is painted over the gear, not cut out of it: an ink disc first, then a smaller
        // teal one, which leaves a rim between.
        canvas.Fill(Shape.Circle(32 * k, 31 * k, 5.5f * k + Inked.Rim), Palette.Ink);
        canvas.Fill(hole, Teal.Darker(0.1f));
    }

    private static void Cross(Canvas canvas, float k)
    {
        // Thickness and points are both multiplied by k, so the cross keeps its proportions at any
        // button size.
        Inked.Stroke(canvas, 5 * k, Palette.White, new Vector2(22, 21) * k, new Vector2(42, 41) * k);
        Inked.Stroke(canvas, 5 * k, Palette.White, new Vector2(42, 21) * k, new Vector2(22, 41) * k);
    }

    private static void PlusMinus(Canvas canvas, bool plus)
    {
        // The bar is centred on (32, 31), the same point as the upright one, so plus and minus
        // match when shown side by side.
        Inked.Stroke(canvas, 6, Palette.White, new Vector2(19, 31), new Vector2(45, 31));
        if (plus) Inked.Stroke(canvas, 6, Palette.White, new Vector2(32, 18), new Vector2(32, 44));
    }

    /// <summary>A gold pointer beside a round menu button: the panel it opens is the one shown.</summary>
    private static Picture RailMark(string name)
    {
        const int w = 30, h = 44;
        var canvas = new Canvas(w, h);
        var pointer = Shape.Polygon(new Vector2(5, 5), new Vector2(w - 5, h / 2f), new Vector2(5, h - 5));
        // The rim is a separate triangle, set further out at the sharp corners than a plain offset
        // would be.
        Inked.Fill(canvas, pointer, Shape.Polygon(new Vector2(2.5f, 1.5f), new Vector2(w - 1.5f, h / 2f), new Vector2(2.5f, h - 1.5f)), Paint.Vertical(5, Palette.GoldLight, h - 5, Palette.GoldDark));
        return canvas.ToPicture(name);
    }

    /// <summary>A cream plate under a menu button's caption, so it reads over any sky.</summary>
    private static Picture Caption(string name)
    {
        const int w = 150, h = 34;
        var canvas = new Canvas(w, h);
        // A corner radius of half the plate's height turns both ends into half circles.
        Inked.RoundRect(canvas, 2, 2, w - 4, h - 4, (h - 4) / 2f, Palette.Cream.Lighter(0.35f).WithAlpha(0.92f));
        return canvas.ToPicture(name);
    }

    /// <summary>A soft shadow on the ground under a figure.</summary>
    private static Picture Shadow(string name)
    {
        const int w = 160, h = 32;
        var canvas = new Canvas(w, h);
        // The gradient fades out over a radius of 80 and the ellipse ends at 78, so almost no ink
        // is left at its left and right tips.
        canvas.Fill(Shape.Ellipse(w / 2f, h / 2f, w / 2f - 2, h / 2f - 2), Paint.Radial(new Vector2(w / 2f, h / 2f), w / 2f, (0f, Palette.Ink.WithAlpha(0.35f)), (1f, Palette.Ink.WithAlpha(0f))));
        return canvas.ToPicture(name);
    }

    private static Picture Tile(string name)
    {
        var canvas = new Canvas(TileSize, TileSize);
        // The shade ends at y = 99 and the face at y = 95, so a strip of about 4 shows under the
        // tile as its thickness.
        canvas.Fill(Shape.RoundRect(3, 6, TileSize - 6, TileSize - 7, 14), Palette.WoodDark.WithAlpha(0.5f));
        Inked.RoundRect(canvas, 3, 3, TileSize - 6, TileSize - 8, 14, Paint.Vertical(3, Palette.Cream.Lighter(0.55f), TileSize - 5, Palette.Cream));
        return canvas.ToPicture(name);
    }

    /// <summary>Over a tile that can be neither worn nor bought: dark, with a padlock.</summary>
    private static Picture Locked(string name)
    {
        var canvas = new Canvas(TileSize, TileSize);
        // Uses the same rectangle and corner radius as the face in Tile; change them together, or
        // the dark layer will no longer cover the tile exactly.
        canvas.Fill(Shape.RoundRect(3, 3, TileSize - 6, TileSize - 8, 14), Palette.Ink.WithAlpha(0.5f));
        var c = new Vector2(TileSize / 2f, TileSize / 2f);
        canvas.Fill(Shape.Ring(c.X, c.Y - 8, 12, 6.5f).Add(Shape.Rect(c.X - 12, c.Y - 8, 24, 10)), Palette.Ink);
        // Cuts the steel ring at y = 44, where the padlock's body starts, so that only the arch
        // remains. The body is painted afterwards and hides the cut.
        canvas.ClipTo(Shape.Rect(0, 0, TileSize, c.Y - 6));
        canvas.Fill(Shape.Ring(c.X, c.Y - 8, 10.5f, 8), Palette.Steel);
        canvas.ClipTo(null);
        Inked.RoundRect(canvas, c.X - 15, c.Y - 6, 30, 24, 4, Paint.Vertical(c.Y - 6, Palette.GoldLight, c.Y + 18, Palette.GoldDark));
        Inked.Circle(canvas, new Vector2(c.X, c.Y + 4), 3, Palette.Ink);
        return canvas.ToPicture(name);
    }

    /// <summary>Around the tile that is worn: a gold frame.</summary>
    private static Picture Chosen(string name)
    {
        var canvas = new Canvas(TileSize, TileSize);
        canvas.Fill(UiArt.RoundFrame(1, 1, TileSize - 2, TileSize - 4, 16, 7), Palette.Ink, FillRule.EvenOdd);
        // The gold frame sits 1.5 inside the ink one and is 4 wide against 7, so 1.5 of ink is
        // left along both its edges.
        canvas.Fill(UiArt.RoundFrame(2.5f, 2.5f, TileSize - 5, TileSize - 7, 15, 4), Paint.Vertical(0, Palette.GoldLight, TileSize, Palette.GoldDark), FillRule.EvenOdd);
        return canvas.ToPicture(name);
    }

    /// <summary>A green badge with a white tick: chosen.</summary>
    private static Picture Check(string name)
    {
        const float c = CheckSize / 2f;
        var canvas = new Canvas(CheckSize, CheckSize);
        Inked.Circle(canvas, new Vector2(c, c), c - 3, Paint.Vertical(0, Green.Lighter(0.2f), CheckSize, Green.Darker(0.2f)));
        // The tick's points are fixed for a badge of 40 and do not follow CheckSize.
        Inked.Stroke(canvas, 4.5f, Palette.White, new Vector2(11, 21), new Vector2(17.5f, 27), new Vector2(29, 13));
        return canvas.ToPicture(name);
    }

    /// <summary>The volume gauge: ten segments in a wooden slot, dim (the back) or lit (the fill, cut by the volume).</summary>
    private static Picture Gauge(string name, bool lit)
    {
        var canvas = new Canvas(GaugeWidth, GaugeHeight);
        // Only the back has the slot. The fill is bare segments on an empty canvas, so laying it
        // over the back changes nothing but the segments.
        if (!lit) Inked.RoundRect(canvas, 2, 2, GaugeWidth - 4, GaugeHeight - 4, 10, Paint.Vertical(2, Palette.WoodDark, GaugeHeight, Palette.WoodDark.Darker(0.3f)));
        const float pad = 8, gap = 6;
        // What is left after padding and gaps is shared out: (280 - 16 - 54) / 10 = 21. The last
        // segment then starts at 8 + 9 * 27 = 251 and ends at 272, 8 short of the edge.
        float segment = (GaugeWidth - 2 * pad - (GaugeSegments - 1) * gap) / GaugeSegments;
        for (int i = 0; i < GaugeSegments; i++)
        {
            float x = pad + i * (segment + gap);
            // Segments share a bottom line and grow to the right, from 45% of the inner height to
            // all of it: 12.6 for the first, 28 for the last.
            float rise = (GaugeHeight - 2 * pad) * (0.45f + 0.55f * i / (GaugeSegments - 1));
            float top = GaugeHeight - pad - rise;
            // The float in the divisor matters: with whole numbers each segment but the last would
            // get a mix of 0.
            var colour = lit ? Green.Mix(Lit, i / (GaugeSegments - 1f)) : Palette.Cream.Darker(0.45f);
            canvas.Fill(Shape.RoundRect(x, top, segment, rise, 3), Paint.Vertical(top, colour.Lighter(0.2f), GaugeHeight - pad, colour));
        }
        return canvas.ToPicture(name);
    }

    /// <summary>A mission's progress bar: an empty slot, or its gold filling.</summary>
    private static Picture Bar(string name, bool filled)
    {
        var canvas = new Canvas(BarWidth, BarHeight);
        // Inset by 5 where the slot is inset by 2, so an edge of 3 stays visible round the gold.
        if (filled) canvas.Fill(Shape.RoundRect(5, 5, BarWidth - 10, BarHeight - 10, (BarHeight - 10) / 2f), Paint.Vertical(5, Palette.GoldLight, BarHeight - 5, Palette.GoldDark));
        else Inked.RoundRect(canvas, 2, 2, BarWidth - 4, BarHeight - 4, (BarHeight - 4) / 2f, Paint.Vertical(2, Palette.WoodDark.Darker(0.2f), BarHeight, Palette.WoodDark));
        return canvas.ToPicture(name);
    }

    private static Picture EnglishFlag(string name) => Flag(name, (canvas, w, h) =>
    {
        canvas.Fill(Shape.Rect(0, 0, w, h), Rgba.Hex(0x16307A));
        var white = Palette.White;
        var red = Rgba.Hex(0xC8202F);
        // Later strokes cover earlier ones: white diagonals, thinner red ones on top, then the
        // upright cross in the same way. A red bar of 12 on a white one of 20 leaves a white
        // border of 4 on each side.
        canvas.Stroke(13, white, new Vector2(0, 0), new Vector2(w, h));
        canvas.Stroke(13, white, new Vector2(w, 0), new Vector2(0, h));
        canvas.Stroke(4.5f, red, new Vector2(0, 0), new Vector2(w, h));
        canvas.Stroke(4.5f, red, new Vector2(w, 0), new Vector2(0, h));
        canvas.Fill(Shape.Rect(w / 2f - 10, 0, 20, h), white);
        canvas.Fill(Shape.Rect(0, h / 2f - 10, w, 20), white);
        canvas.Fill(Shape.Rect(w / 2f - 6, 0, 12, h), red);
        canvas.Fill(Shape.Rect(0, h / 2f - 6, w, 12), red);
    });

    private static Picture FrenchFlag(string name) => Flag(name, (canvas, w, h) =>
    {
        // The first two bands run 0.5 past their third and the next band paints over the excess,
        // so no line of the ink beneath can show between them.
        canvas.Fill(Shape.Rect(0, 0, w / 3f + 0.5f, h), Rgba.Hex(0x1F4FA8));
        canvas.Fill(Shape.Rect(w / 3f, 0, w / 3f + 0.5f, h), Palette.White);
        canvas.Fill(Shape.Rect(2 * w / 3f, 0, w / 3f, h), Rgba.Hex(0xE0413A));
    });

    /// <summary>A flag on a rounded field with an ink rim; <paramref name="field"/> paints it, clipped to the field.</summary>
    private static Picture Flag(string name, Action<Canvas, float, float> field)
    {
        const int w = 96, h = 64;
        var canvas = new Canvas(w, h);
        canvas.Fill(Shape.RoundRect(1.5f, 1.5f, w - 3, h - 3, 7), Palette.Ink);
        // The field starts 1.5 inside the ink shape, and that difference is the rim. Whatever the
        // field function leaves unpainted stays ink, so it should fill its whole area.
        canvas.ClipTo(Shape.RoundRect(3, 3, w - 6, h - 6, 6));
        field(canvas, w, h);
        canvas.ClipTo(null);
        return canvas.ToPicture(name);
    }

    /// <summary>A key cap, blank (a label names it) or with an arrow.</summary>
    private static Picture Key(string name, int width, Vector2? arrow)
    {
        const int h = KeySize;
        var canvas = new Canvas(width, h);
        // The side ends at y = 53 and the face at y = 46, so about 7 of the side shows below and
        // makes the cap look raised.
        Inked.RoundRect(canvas, 3, 4, width - 6, h - 7, 9, KeySide);
        Inked.RoundRect(canvas, 6, 5, width - 12, h - 15, 7, Paint.Vertical(5, Palette.White, h - 10, KeyFace));
        // No arrow means a blank key. The centre is moved up by 4 to suit the face, not the whole
        // key; the rim is 0 because the arrow is ink itself.
        if (arrow is { } d) Arrow(canvas, new Vector2(width / 2f, h / 2f - 4), d, 13, Palette.Ink, 0);
        return canvas.ToPicture(name);
    }

    /// <summary>A mouse held down and dragged: the mouse with its left button pressed, and a teal arrow the way it goes.</summary>
    private static Picture Mouse(string name, Vector2 direction)
    {
        const int w = MouseWidth, h = MouseHeight;
        var canvas = new Canvas(w, h);
        var at = new Vector2(26, h / 2f);
        var body = Shape.RoundRect(at.X - 16, at.Y - 24, 32, 48, 16);
        Inked.Fill(canvas, body, Shape.RoundRect(at.X - 17.4f, at.Y - 25.4f, 34.8f, 50.8f, 17.4f), Paint.Vertical(at.Y - 24, Palette.White, at.Y + 24, KeySide));
        canvas.ClipTo(body);
        // A plain rectangle over the upper left quarter; the clip gives it the mouse's rounded
        // corner. The two lines that divide the buttons come after the clip is lifted and cover
        // its straight edges.
        canvas.Fill(Shape.Rect(at.X - 16, at.Y - 24, 16, 20), Teal.Lighter(0.25f));
        canvas.ClipTo(null);
        canvas.Fill(Shape.Stroke(2f, new Vector2(at.X, at.Y - 24), new Vector2(at.X, at.Y - 4)), Palette.Ink);
        canvas.Fill(Shape.Stroke(2f, new Vector2(at.X - 16, at.Y - 4), new Vector2(at.X + 16, at.Y - 4)), Palette.Ink);
        // A sideways arrow is moved 2 to the right, since its tail points back at the mouse: it
        // begins at x = 72 - 16 = 56, while the body ends at 42.
        var arrow = direction.X > 0 ? new Vector2(72, h / 2f) : new Vector2(70, h / 2f);
        Arrow(canvas, arrow, direction, 16, Teal, Inked.Rim);
        return canvas.ToPicture(name);
    }

    private static void Arrow(Canvas canvas, Vector2 centre, Vector2 direction, float size, Rgba colour, float rim)
    {
        // A quarter turn of the direction, which has to have length 1 because the arrow's measures
        // are multiples of it. The size is half the length: pointing right from (28, 24) with size
        // 13, the tip is at x = 41 and the tail at 15.
        var side = new Vector2(-direction.Y, direction.X);
        var tip = centre + direction * size;
        var back = centre - direction * size;
        var head = Shape.Polygon(tip, centre + side * size * 0.9f, centre - side * size * 0.9f);
        // The ink for shaft and head is laid before either is coloured. Done part by part, the
        // head's rim would leave a dark line across the shaft.
        if (rim > 0)
        {
            canvas.Fill(Shape.Stroke(size * 0.45f + 2 * rim, back, centre), Palette.Ink);
            canvas.Fill(Shape.Polygon(tip + direction * rim * 1.8f, centre + side * (size * 0.9f + rim * 1.8f) - direction * rim, centre - side * (size * 0.9f + rim * 1.8f) - direction * rim), Palette.Ink);
        }
        canvas.Fill(Shape.Stroke(size * 0.45f, back, centre), colour);
        canvas.Fill(head, colour);
    }

    /// <summary>A gamepad face button; its letter is a label drawn over it.</summary>
    private static Picture PadButton(string name, Rgba colour)
    {
        const float c = KeySize / 2f;
        var canvas = new Canvas(KeySize, KeySize);
        // The dark disc reaches the bottom edge (31 + 25 = 56), while the face ends at 28 + 23 =
        // 51, so a crescent shows below it as depth.
        canvas.Fill(Shape.Circle(c, c + 3, c - 3), colour.Darker(0.45f));
        Inked.Circle(canvas, new Vector2(c, c), c - 5, Paint.Vertical(4, colour.Lighter(0.25f), KeySize - 4, colour.Darker(0.15f)));
        canvas.Fill(Shape.Ellipse(c, c - 11, 13, 6), Palette.White.WithAlpha(0.25f));
        return canvas.ToPicture(name);
    }

    /// <summary>
    /// The box into which Brush maps its fractional points.
    /// </summary>
    private readonly record struct RectangleF(float X, float Y, float Width, float Height);
}
