using System.Numerics;
using Hashiru.Content.Art.Painting;
using Hashiru.Engine.Rendering;

namespace Hashiru.Content.Art.Pictures;

/// <summary>What hangs in the sky on its own, so the level can move it: the sun, the moon and a layer of stars
/// to lay over the night sky. Sun and moon are centred in their pictures.</summary>
public static class BackdropArt
{
    public const int SunSize = 192;
    public const int MoonSize = 160;
    public const int StarsWidth = 512;
    public const int StarsHeight = 256;

    public static Picture Sun(string name)
    {
        var canvas = new Canvas(SunSize, SunSize);
        var c = new Vector2(SunSize / 2f);
        canvas.Fill(Shape.Circle(c.X, c.Y, SunSize / 2f), Paint.Radial(c, SunSize / 2f,
            (0.45f, Rgba.Hex(0xFFF2B8, 0.7f)), (0.62f, Rgba.Hex(0xFFE29A, 0.3f)), (1f, Rgba.Hex(0xFFE29A, 0f))));
        canvas.Fill(Shape.Circle(c.X, c.Y, 52), Rgba.Hex(0xFF8A3D));
        canvas.Fill(Shape.Circle(c.X, c.Y, 47), Paint.Radial(c - new Vector2(12, 12), 60, (0f, Rgba.Hex(0xFFE08A)), (0.6f, Rgba.Hex(0xFFC257)), (1f, Rgba.Hex(0xFF9F43))));
        canvas.Fill(Shape.Taper([c + new Vector2(-34, -6), c + new Vector2(-28, -26), c + new Vector2(-10, -36)], [0f, 5f, 0f]), Rgba.Hex(0xFFF6D0, 0.8f));
        return canvas.ToPicture(name);
    }

    /// <summary>A full moon, cool and pale against the night blues.</summary>
    public static Picture Moon(string name)
    {
        var canvas = new Canvas(MoonSize, MoonSize);
        var c = new Vector2(MoonSize / 2f);
        canvas.Fill(Shape.Circle(c.X, c.Y, MoonSize / 2f), Paint.Radial(c, MoonSize / 2f,
            (0.4f, Rgba.Hex(0xE6EEFF, 0.45f)), (0.6f, Rgba.Hex(0xC9D6FF, 0.18f)), (1f, Rgba.Hex(0xC9D6FF, 0f))));
        var disc = Shape.Circle(c.X, c.Y, 36);
        canvas.Fill(disc, Paint.Radial(c - new Vector2(10, 10), 50, (0f, Rgba.Hex(0xFFFDF2)), (0.7f, Rgba.Hex(0xF4EED6)), (1f, Rgba.Hex(0xD9D6C4))));
        canvas.ClipTo(disc);
        var crater = Rgba.Hex(0xD8D2B8, 0.75f);
        foreach (var (x, y, r) in new[] { (-12f, -8f, 8f), (10f, 6f, 11f), (-6f, 16f, 5f), (16f, -16f, 4f), (-20f, 8f, 3.5f) })
        {
            canvas.Fill(Shape.Circle(c.X + x, c.Y + y, r), crater);
            canvas.Fill(Shape.Circle(c.X + x - r * 0.2f, c.Y + y - r * 0.2f, r * 0.7f), crater.Lighter(0.3f));
        }
        canvas.Fill(Shape.Circle(c.X + 10, c.Y + 10, 36), Rgba.Hex(0xB8BCD8, 0.25f));
        canvas.ClipTo(null);
        return canvas.ToPicture(name);
    }

    /// <summary>Sparse stars with a few twinkling crosses, on nothing: it repeats both ways (nothing touches the top
    /// or bottom edge, and what leaves one side comes back on the other).</summary>
    public static Picture Stars(string name)
    {
        var canvas = new Canvas(StarsWidth, StarsHeight) { WrapX = true };
        var random = new FixedRandom(808);
        for (var i = 0; i < 46; i++)
        {
            var at = new Vector2(random.Range(0, StarsWidth), random.Range(10, StarsHeight - 10));
            var tint = random.Next() < 0.3f ? Rgba.Hex(0xCFE0FF) : Rgba.Hex(0xFFF6DC);
            var r = random.Range(0.7f, 1.5f);
            canvas.Fill(Shape.Circle(at.X, at.Y, r), tint.WithAlpha(random.Range(0.55f, 1f)));
        }
        for (var i = 0; i < 6; i++)
        {
            var at = new Vector2(random.Range(0, StarsWidth), random.Range(14, StarsHeight - 14));
            var size = random.Range(5f, 8f);
            var glint = Rgba.Hex(0xFFF8E6, 0.9f);
            Light.Halo(canvas, at, size * 0.9f, Rgba.Hex(0xFFF2C8), 0.5f);
            canvas.Fill(Shape.Taper([at - new Vector2(size, 0), at, at + new Vector2(size, 0)], [0f, 1.8f, 0f]), glint);
            canvas.Fill(Shape.Taper([at - new Vector2(0, size), at, at + new Vector2(0, size)], [0f, 1.8f, 0f]), glint);
            canvas.Fill(Shape.Circle(at.X, at.Y, 1.6f), Palette.White);
        }
        return canvas.ToPicture(name);
    }
}
