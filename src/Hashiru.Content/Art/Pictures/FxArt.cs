using System.Numerics;
using Hashiru.Content.Art.Painting;
using Hashiru.Engine.Rendering;

namespace Hashiru.Content.Art.Pictures;

/// <summary>Effects: the dust puff behind a crouch, the firework spark and the warm glow laid over lights at night.</summary>
public static class FxArt
{
    public const int DustWidth = 48;
    public const int DustHeight = 32;
    public const int GlowSize = 128;

    /// <summary>The puff swelling and thinning out over four frames.</summary>
    public static Picture Dust(int frame, string name)
    {
        var canvas = new Canvas(DustWidth, DustHeight);
        var grow = 0.55f + frame * 0.17f;
        var fade = 1f - frame * 0.22f;
        var colour = Rgba.Hex(0xEDE3CF, 0.95f * fade);
        var shade = Rgba.Hex(0xC2B49A, 0.9f * fade);
        (float X, float Y, float R)[] puffs = [(14, 22, 8), (24, 18, 10), (35, 22, 7.5f), (8, 26, 5), (41, 27, 4.5f)];
        foreach (var (x, y, r) in puffs)
        {
            var px = 24 + (x - 24) * (0.8f + frame * 0.12f);
            var py = DustHeight - (DustHeight - y) * grow;
            canvas.Fill(Shape.Circle(px, py + 1.5f, r * grow), shade);
            canvas.Fill(Shape.Circle(px - 0.8f, py, r * grow * 0.88f), colour);
        }
        return canvas.ToPicture(name);
    }

    /// <summary>A round warm light fading to nothing at its edge, centred.</summary>
    public static Picture Glow(string name)
    {
        var canvas = new Canvas(GlowSize, GlowSize);
        var centre = new Vector2(GlowSize / 2f);
        canvas.Fill(Shape.Circle(centre.X, centre.Y, GlowSize / 2f), Paint.Radial(centre, GlowSize / 2f,
            (0f, Palette.Glow.Lighter(0.4f).WithAlpha(0.8f)), (0.25f, Palette.Glow.WithAlpha(0.5f)), (0.6f, Palette.Glow.WithAlpha(0.16f)), (1f, Palette.Glow.WithAlpha(0f))));
        return canvas.ToPicture(name);
    }
}
