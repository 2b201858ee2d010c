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
    public const int IconSize = 64;

    private static readonly Rgba Teal = Rgba.Hex(0x2C9C8F);

    public static Picture Button(string name)
    {
        var canvas = new Canvas(ButtonWidth, ButtonHeight);
        canvas.Fill(Shape.RoundRect(6, 12, ButtonWidth - 12, ButtonHeight - 14, 24), Palette.LacquerDark.Darker(0.35f));
        Inked.RoundRect(canvas, 6, 4, ButtonWidth - 12, ButtonHeight - 18, 24, Paint.Vertical(4, Palette.Lacquer.Lighter(0.15f), ButtonHeight - 14, Palette.LacquerDark));
        canvas.Fill(Shape.RoundRect(16, 10, ButtonWidth - 32, 22, 11), Palette.White.WithAlpha(0.22f));
        canvas.Fill(RoundFrame(9, 7, ButtonWidth - 18, ButtonHeight - 24, 21, 2.5f), Palette.Gold, FillRule.EvenOdd);
        canvas.Outline(Palette.Ink, 2f);
        return canvas.ToPicture(name);
    }

    public static Picture Panel(string name)
    {
        var canvas = new Canvas(PanelWidth, PanelHeight);
        Inked.RoundRect(canvas, 4, 4, PanelWidth - 8, PanelHeight - 8, 26, Paint.Vertical(0, Palette.WoodLight, PanelHeight, Palette.WoodDark));
        Inked.RoundRect(canvas, 20, 20, PanelWidth - 40, PanelHeight - 40, 16, Paint.Vertical(20, Palette.Cream.Lighter(0.35f), PanelHeight - 20, Palette.Cream));
        canvas.Fill(RoundFrame(30, 30, PanelWidth - 60, PanelHeight - 60, 10, 2), Palette.Lacquer.WithAlpha(0.55f), FillRule.EvenOdd);
        foreach (var (x, y) in new[] { (12f, 12f), (PanelWidth - 12f, 12f), (12f, PanelHeight - 12f), (PanelWidth - 12f, PanelHeight - 12f) })
        {
            Inked.Circle(canvas, new Vector2(x, y), 5, Palette.Gold);
        }
        canvas.Outline(Palette.Ink, 2f);
        return canvas.ToPicture(name);
    }

    public static Picture Coin(string name) => ObstacleArt.Coin(CoinSize, name);

    public static Picture Pause(string name) => Round(name, canvas =>
    {
        Inked.RoundRect(canvas, 21, 18, 8, 28, 2.5f, Palette.White);
        Inked.RoundRect(canvas, 35, 18, 8, 28, 2.5f, Palette.White);
    });

    public static Picture Play(string name) => Round(name, canvas =>
    {
        var triangle = Shape.Polygon(new Vector2(25, 18), new Vector2(46, 32), new Vector2(25, 46));
        Inked.Fill(canvas, triangle, Shape.Polygon(new Vector2(23.5f, 15.5f), new Vector2(48.5f, 32), new Vector2(23.5f, 48.5f)), Palette.White);
    });

    public static Picture Sound(bool on, string name) => Round(name, canvas =>
    {
        var speaker = Shape.Polygon(new Vector2(16, 27), new Vector2(23, 27), new Vector2(32, 19), new Vector2(32, 45), new Vector2(23, 37), new Vector2(16, 37));
        Inked.Fill(canvas, speaker, speaker.Transformed(Matrix3x2.CreateScale(1.12f, 1.12f, new Vector2(24, 32))), Palette.White);
        if (on)
        {
            for (var r = 7f; r <= 13f; r += 6f)
            {
                var arc = Shape.Ring(32, 32, r + 1.6f, r - 1.6f);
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

    public static Picture Gift(string name)
    {
        var canvas = new Canvas(IconSize, IconSize);
        Inked.RoundRect(canvas, 10, 28, 44, 30, 3, Paint.Vertical(28, Palette.Lacquer, 58, Palette.LacquerDark));
        Inked.RoundRect(canvas, 6, 20, 52, 11, 3, Palette.Lacquer.Lighter(0.1f));
        canvas.Fill(Shape.Rect(28, 20, 8, 38), Palette.Gold);
        foreach (var side in new[] { -1f, 1f })
        {
            var loop = Shape.Ellipse(32 + side * 9, 14, 9, 6).Transformed(Matrix3x2.CreateRotation(side * 0.4f, new Vector2(32 + side * 9, 14)));
            Inked.Fill(canvas, loop, loop.Transformed(Matrix3x2.CreateScale(1.25f, 1.35f, new Vector2(32 + side * 9, 14))), Palette.Gold);
        }
        Inked.Circle(canvas, new Vector2(32, 19), 4, Palette.GoldLight);
        canvas.Outline(Palette.Ink, 1.5f);
        return canvas.ToPicture(name);
    }

    /// <summary>A shop tile showing a suit colour: a little folded jacket with its belt.</summary>
    public static Picture SkinSwatch(string skin, string name)
    {
        var suit = RunnerLooks.Suit(skin);
        var canvas = Tile();
        var jacket = Shape.Polygon(new Vector2(14, 22), new Vector2(26, 14), new Vector2(38, 14), new Vector2(50, 22), new Vector2(48, 52), new Vector2(16, 52));
        Inked.Fill(canvas, jacket, jacket.Transformed(Matrix3x2.CreateScale(1.08f, 1.08f, new Vector2(32, 33))), Paint.Vertical(14, suit.Lighter(0.2f), 52, suit.Darker(0.15f)));
        canvas.ClipTo(jacket);
        canvas.Fill(Shape.Polygon(new Vector2(26, 14), new Vector2(32, 26), new Vector2(38, 14)), Palette.Skin);
        canvas.Fill(Shape.Stroke(2, new Vector2(26, 14), new Vector2(32, 26), new Vector2(38, 14)), Palette.Ink);
        canvas.Fill(Shape.Rect(10, 38, 44, 6), Palette.Ink);
        canvas.Fill(Shape.Rect(10, 39, 44, 4), Palette.Cream);
        canvas.ClipTo(null);
        return canvas.ToPicture(name);
    }

    /// <summary>A shop tile showing a headband knotted in a loop, or a struck-out ring for none.</summary>
    public static Picture BandSwatch(string band, string name)
    {
        var colour = RunnerLooks.Band(band);
        var canvas = Tile();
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
            var tail = new[] { new Vector2(14, 32), (new Vector2(14, 32) + end) / 2 + new Vector2(-3, 0), end };
            canvas.Fill(Shape.Taper(tail, [width + 3, width + 2, 2]), Palette.Ink);
            canvas.Fill(Shape.Taper(tail, [width, width - 1, 0]), ribbon.Darker(0.1f));
        }
        Inked.Circle(canvas, new Vector2(14, 32), 4.5f, ribbon);
        return canvas.ToPicture(name);
    }

    // A round teal button with a white symbol drawn by `symbol`.
    private static Picture Round(string name, Action<Canvas> symbol)
    {
        var canvas = new Canvas(IconSize, IconSize);
        canvas.Fill(Shape.Circle(32, 34, 28), Teal.Darker(0.45f));
        Inked.Circle(canvas, new Vector2(32, 31), 27, Paint.Vertical(4, Teal.Lighter(0.2f), 58, Teal.Darker(0.15f)));
        canvas.Fill(Shape.Ellipse(32, 16, 18, 8), Palette.White.WithAlpha(0.2f));
        symbol(canvas);
        canvas.Outline(Palette.Ink, 1.5f);
        return canvas.ToPicture(name);
    }

    private static Canvas Tile()
    {
        var canvas = new Canvas(IconSize, IconSize);
        Inked.RoundRect(canvas, 3, 3, 58, 58, 10, Paint.Vertical(3, Palette.Cream.Lighter(0.4f), 61, Palette.Cream));
        return canvas;
    }

    // The outline of a rounded rectangle as a band `width` wide, for trims; fill it with the even-odd rule.
    private static Shape RoundFrame(float x, float y, float w, float h, float r, float width)
    {
        var frame = Shape.RoundRect(x, y, w, h, r);
        var inner = Shape.RoundRect(x + width, y + width, w - 2 * width, h - 2 * width, r - width);
        return frame.Add(inner);
    }
}
