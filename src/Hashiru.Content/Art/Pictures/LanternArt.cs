/*
 * Paints a row of three paper lanterns on a sagging cord as one fixed-size picture, in a day or a
 * night version. Chochin works from back to front on a single canvas: halos at night, posts, cord,
 * then the lanterns, and an outline to close. One curve function gives cord, hooks and halos their
 * heights, so they stay together when the sag is changed. PaperLantern paints one lantern on the
 * canvas it is given and sizes caps, ribs, crest and tassel from the two half sizes.
 */
using System.Numerics;
using Hashiru.Content.Art.Painting;
using Hashiru.Engine.Rendering;

namespace Hashiru.Content.Art.Pictures;

/// <summary>Red paper lanterns (chochin): a string of three between two posts, dark by day and lit by night.
/// The picture stands on its bottom edge, centred.</summary>
public static class LanternArt
{
    public const int ChochinWidth = 256;
    public const int ChochinHeight = 160;

    private static readonly Rgba Paper = Rgba.Hex(0xD8342C);
    private static readonly Rgba PaperDark = Rgba.Hex(0x9A1E1E);
    private static readonly Rgba PaperLit = Rgba.Hex(0xFFE9A0);
    private static readonly Rgba PaperLitEdge = Rgba.Hex(0xF25A2A);
    private static readonly Rgba Cord = Rgba.Hex(0x3A2E2A);

    public static Picture Chochin(bool lit, string name)
    {
        // The cord sags between the posts; each lantern hangs from it on a short string.
        static Vector2 CordAt(float x)
        {
            // A parabola with t running from 0 at the left post to 1 at the right. The factor 4
            // makes t(1 - t) peak at 1, so the cord is at y = 20 by the posts and 20 + 22 = 42 at
            // x = 128.
            var t = (x - 14) / 228f;
            return new Vector2(x, 20 + 22 * 4 * t * (1 - t));
        }
        var canvas = new Canvas(ChochinWidth, ChochinHeight);
        // Lit means night: posts and cord take the night's blues, only the paper glows.
        Rgba T(Rgba colour) => lit ? Palette.Night(colour) : colour;
        float[] lanterns = [72, 128, 184];
        // Halos go first so that posts, cord and paper cover them. The offset of 38 puts them near
        // the paper's centre, which lies 9 + 5.06 + 23 = 37.06 below the cord.
        if (lit) foreach (var x in lanterns) Light.Halo(canvas, new Vector2(x, CordAt(x).Y + 38), 46, Palette.Glow, 0.7f);
        // These must stay the ends of the range in CordAt: 14 + 228 = 242.
        foreach (var x in new[] { 14f, 242f })
        {
            Inked.RoundRect(canvas, x - 5, 14, 10, ChochinHeight - 16, 2, Paint.Linear(new Vector2(x - 5, 0), new Vector2(x + 5, 0), (0f, T(Palette.WoodLight)), (1f, T(Palette.WoodDark))));
            Inked.RoundRect(canvas, x - 8, 8, 16, 8, 2, T(Palette.WoodDark));
            Inked.RoundRect(canvas, x - 9, ChochinHeight - 14, 18, 12, 2, Paint.Vertical(ChochinHeight - 14, T(Palette.Stone), ChochinHeight, T(Palette.StoneDark)));
        }
        var cord = new Vector2[17];
        for (var i = 0; i < cord.Length; i++) cord[i] = CordAt(14 + 228f * i / (cord.Length - 1));
        canvas.Fill(Shape.Stroke(2.4f, cord), T(Cord));
        foreach (var x in lanterns)
        {
            var hook = CordAt(x);
            canvas.Fill(Shape.Stroke(1.6f, hook, hook + new Vector2(0, 10)), T(Cord));
            // Starts 9 down a string of 10, so the two overlap by 1.
            PaperLantern(canvas, hook + new Vector2(0, 9), 17, 23, lit);
        }
        canvas.Outline(Palette.Ink, 1.5f);
        return canvas.ToPicture(name);
    }

    /// <summary>One round paper lantern hanging from <paramref name="top"/>: black caps, paper ribs, a white crest,
    /// a tassel; <paramref name="halfWidth"/> and <paramref name="halfHeight"/> size the paper.</summary>
    internal static void PaperLantern(Canvas canvas, Vector2 top, float halfWidth, float halfHeight, bool lit)
    {
        var cap = halfHeight * 0.22f;
        // The top point is where the lantern hangs, so the paper begins one cap height below it.
        var centre = top + new Vector2(0, cap + halfHeight);
        var body = Shape.Ellipse(centre.X, centre.Y, halfWidth, halfHeight);
        var paint = lit
            ? Paint.Radial(centre + new Vector2(0, halfHeight * 0.1f), halfWidth * 1.15f, (0f, PaperLit), (0.5f, Rgba.Hex(0xFFC862)), (1f, PaperLitEdge))
            : Paint.Linear(centre - new Vector2(halfWidth, 0), centre + new Vector2(halfWidth, 0), (0f, Paper.Lighter(0.2f)), (0.5f, Paper), (1f, PaperDark));
        Inked.Fill(canvas, body, Shape.Ellipse(centre.X, centre.Y, halfWidth + Inked.Rim, halfHeight + Inked.Rim), paint);
        canvas.ClipTo(body);
        var rib = (lit ? PaperLitEdge.Darker(0.2f) : PaperDark.Darker(0.25f)).WithAlpha(0.55f);
        // Nine ribs from -0.88 to 0.88 of the half height, each a full-width bar that the clip
        // trims to the ellipse.
        for (var i = -4; i <= 4; i++) canvas.Fill(Shape.Rect(centre.X - halfWidth, centre.Y + i * halfHeight * 0.22f, halfWidth * 2, MathF.Max(1f, halfHeight * 0.045f)), rib);
        // This leaves no clip at all, so a clip set by the caller does not outlast the call.
        canvas.ClipTo(null);
        // A plum-blossom crest in a white disc.
        var crest = halfWidth * 0.45f;
        var mark = lit ? PaperLitEdge.Darker(0.3f) : Palette.Ink;
        canvas.Fill(Shape.Circle(centre.X, centre.Y, crest), lit ? Palette.White.WithAlpha(0.8f) : Palette.Cream);
        for (var i = 0; i < 5; i++)
        {
            // The quarter turn back puts the first petal straight up, as y grows downward.
            var a = i * MathF.Tau / 5 - MathF.PI / 2;
            canvas.Fill(Shape.Circle(centre.X + MathF.Cos(a) * crest * 0.45f, centre.Y + MathF.Sin(a) * crest * 0.45f, crest * 0.3f), mark);
        }
        canvas.Fill(Shape.Circle(centre.X, centre.Y, crest * 0.16f), lit ? Palette.White : Palette.Cream);
        foreach (var y in new[] { centre.Y - halfHeight - cap * 0.4f, centre.Y + halfHeight - cap * 0.6f })
        {
            Inked.RoundRect(canvas, centre.X - halfWidth * 0.55f, y, halfWidth * 1.1f, cap, cap * 0.3f, Palette.Ink.Lighter(0.12f));
        }
        // Begins at the lower edge of the bottom cap and widens as it falls.
        var tassel = new Vector2(centre.X, centre.Y + halfHeight + cap * 0.4f);
        canvas.Fill(Shape.Taper([tassel, tassel + new Vector2(0, halfHeight * 0.45f)], [halfWidth * 0.12f, halfWidth * 0.3f]), Palette.Gold);
    }
}
