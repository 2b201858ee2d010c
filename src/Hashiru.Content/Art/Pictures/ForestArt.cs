using System.Numerics;
using Hashiru.Content.Art.Painting;
using Hashiru.Engine.Rendering;

namespace Hashiru.Content.Art.Pictures;

/// <summary>The tree line nearest the level: a low wood with groves of bamboo, black pines and a cherry tree or two
/// standing out of it. Darker and richer than the town behind it. It stands on its bottom edge and repeats
/// sideways.</summary>
public static class ForestArt
{
    public const int Height = 256;

    private static readonly Foliage Day = new(
        Rgba.Hex(0x1C3A30), 1.1f, Rgba.Hex(0x4A3A40), Rgba.Hex(0x6C5660), Rgba.Hex(0x2A5E46), Rgba.Hex(0x4C8A62),
        Rgba.Hex(0x5C984C), Rgba.Hex(0x94C870), Rgba.Hex(0x357744), Rgba.Hex(0x5A9A58),
        Rgba.Hex(0xECA6C2), Rgba.Hex(0xFAD2E2), Rgba.Hex(0xC97DA0));

    private static readonly Foliage Night = new(
        Rgba.Hex(0x070A16), 1.1f, Rgba.Hex(0x1A1A30), Rgba.Hex(0x2A2A4C), Rgba.Hex(0x14243C), Rgba.Hex(0x243C5E),
        Rgba.Hex(0x1D3A4C), Rgba.Hex(0x31586C), Rgba.Hex(0x172C46), Rgba.Hex(0x22405E),
        Rgba.Hex(0x6C5488), Rgba.Hex(0x8E76AA), Rgba.Hex(0x4E3C6A));

    public static Picture Forest(bool night, string name)
    {
        var tones = night ? Night : Day;
        var (back, backLight, front) = night
            ? (Rgba.Hex(0x13213A), Rgba.Hex(0x1E3252), Rgba.Hex(0x0F1A30))
            : (Rgba.Hex(0x2E6A4C), Rgba.Hex(0x4C8C62), Rgba.Hex(0x285E44));
        var canvas = new Canvas(ParallaxArt.RowWidth, Height) { WrapX = true };
        var random = new FixedRandom(88);
        Wood(canvas, random, 180, 24, 46, back, backLight, tones.Line);
        foreach (var x in new[] { 150f, 860f }) Grove(canvas, tones, x, random);
        Plants.Pine(canvas, tones, new Vector2(430, Height - 26), 0.95f, mirrored: false, random);
        Plants.Pine(canvas, tones, new Vector2(1080, Height - 30), 0.8f, mirrored: true, random);
        Plants.Cherry(canvas, tones, new Vector2(640, Height - 40), 56, random);
        Plants.Cherry(canvas, tones, new Vector2(1240, Height - 44), 44, random);
        Wood(canvas, random, 218, 16, 28, front, back, tones.Line);
        canvas.Outline(tones.Line, 1.3f);
        return canvas.ToPicture(name);
    }

    // A band of round tree crowns across the whole row, its tops lit, solid down to the bottom edge.
    private static void Wood(Canvas canvas, FixedRandom random, float y, float minRadius, float maxRadius, Rgba colour, Rgba light, Rgba line)
    {
        var crowns = new List<(Vector2 At, float R)>();
        for (var x = 0f; x < ParallaxArt.RowWidth; x += minRadius * random.Range(0.9f, 1.4f))
        {
            // Now and then a taller tree stands out of the band.
            var tall = random.Next() < 0.15f;
            var r = tall ? maxRadius * random.Range(1.1f, 1.3f) : random.Range(minRadius, maxRadius);
            crowns.Add((new Vector2(x, y + random.Range(-12, 8) - (tall ? r * 0.4f : 0)), r));
        }
        // Each crown keeps a thin line where it overlaps the one behind, so the mass reads as many trees.
        foreach (var (at, r) in crowns) canvas.Fill(Shape.Circle(at.X, at.Y, r + 1.2f), line);
        canvas.Fill(Shape.Rect(0, y, ParallaxArt.RowWidth, Height - y), Paint.Vertical(y, colour, Height, colour.Darker(0.25f)));
        foreach (var (at, r) in crowns)
        {
            canvas.Fill(Shape.Circle(at.X, at.Y, r), Paint.Vertical(at.Y - r, light, at.Y + r, colour));
            canvas.Fill(Shape.Circle(at.X - r * 0.2f, at.Y - r * 0.3f, r * 0.5f), light.WithAlpha(0.35f));
        }
    }

    private static void Grove(Canvas canvas, Foliage tones, float x, FixedRandom random)
    {
        for (var i = 0; i < 14; i++)
        {
            var foot = new Vector2(x + random.Range(-75, 75), Height - random.Range(24, 44));
            Plants.Bamboo(canvas, tones, foot, random.Range(140, foot.Y - 8), random.Range(5f, 7f), random.Range(-16, 16), random);
        }
    }
}
