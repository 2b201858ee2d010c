using Hashiru.Content.Art.Painting;

namespace Hashiru.Content.Art.Pictures;

/// <summary>Tiled roofs seen from the front, with slopes that sag gently and eaves that turn up at the tips.</summary>
internal static class Roofs
{
    /// <summary>A roof <paramref name="width"/> wide at its eaves (at <paramref name="eaveY"/>) and
    /// <paramref name="ridge"/> wide at the top, <paramref name="height"/> tall.</summary>
    public static Shape Curved(float cx, float eaveY, float width, float height, float ridge, float curl)
    {
        var half = width / 2;
        var top = ridge / 2;
        var sag = (half - top) * 0.4f;
        return new Shape().MoveTo(cx - half, eaveY - curl)
            .QuadTo(cx - top - sag, eaveY - height * 0.2f, cx - top, eaveY - height)
            .LineTo(cx + top, eaveY - height)
            .QuadTo(cx + top + sag, eaveY - height * 0.2f, cx + half, eaveY - curl)
            .QuadTo(cx + half - curl, eaveY, cx + half - curl * 3, eaveY)
            .LineTo(cx - half + curl * 3, eaveY)
            .QuadTo(cx - half + curl, eaveY, cx - half, eaveY - curl)
            .Close();
    }

    /// <summary>Paints <paramref name="roof"/> with rows of tiles: light along the ridge, a dark line under the eaves.</summary>
    public static void Tile(Canvas canvas, Shape roof, Rgba colour, Rgba light, Rgba line, float spacing)
    {
        var (left, top, right, bottom) = roof.Bounds();
        canvas.Fill(roof, Paint.Vertical(top, light, bottom, colour));
        canvas.ClipTo(roof);
        for (var x = left + spacing / 2; x < right; x += spacing) canvas.Fill(Shape.Rect(x, top, MathF.Max(1f, spacing * 0.22f), bottom - top), colour.Darker(0.3f));
        canvas.Fill(Shape.Rect(left, top, right - left, MathF.Max(1.5f, (bottom - top) * 0.1f)), light.Lighter(0.15f));
        var eave = MathF.Max(1.5f, (bottom - top) * 0.09f);
        canvas.Fill(Shape.Rect(left, bottom - eave, right - left, eave + 1), line);
        canvas.ClipTo(null);
    }
}
