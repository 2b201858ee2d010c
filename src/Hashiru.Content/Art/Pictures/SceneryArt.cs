/*
 * Paints each prop on a canvas of its own, from back to front, so later fills cover the edges of
 * earlier ones. A prop usually ends with an ink outline around all that was painted and is then
 * turned into a named picture. Y grows downwards, so positions are often taken from the height to
 * stand things on the bottom edge. A clip set on the canvas stays until ClipTo(null), which has to
 * come before anything is painted outside it. The cherry tree scatters its blossom with a fixed
 * seed and so comes out the same every time.
 */
using System.Numerics;
using Hashiru.Content.Art.Painting;
using Hashiru.Engine.Rendering;

namespace Hashiru.Content.Art.Pictures;

/// <summary>Scenery props that stand on the ground behind the level: pagoda, torii gate, stone lantern and
/// cherry tree. Each stands on the bottom edge of its picture, centred.</summary>
public static class SceneryArt
{

    /// <summary>
    /// Built from the ground up, with floorY as the running foot of the next storey and, after the
    /// loop, of the spire.
    /// </summary>
    public static Picture Pagoda(string name)
    {
        const int width = 256, height = 384;
        var canvas = new Canvas(width, height);
        const float cx = width / 2f;
        Inked.RoundRect(canvas, cx - 80, height - 26, 160, 24, 3, Paint.Vertical(height - 26, Palette.Stone, height, Palette.StoneDark));
        var floorY = height - 26f;
        float[] widths = [120, 100, 80];
        // The floor rises from 358 to 280, 216 and 152, which leaves the spire's ball, topping out
        // at 94, well inside the picture.
        for (var tier = 0; tier < 3; tier++)
        {
            var w = widths[tier];
            var wallHeight = tier == 0 ? 64f : 50f;
            var top = floorY - wallHeight;
            Inked.RoundRect(canvas, cx - w / 2, top, w, wallHeight, 2, Palette.Plaster);
            // Left edges of four posts, each 8 wide, placed as mirror pairs: for a wall of 120
            // they are -56, -20, 12 and 48 from the middle.
            foreach (var px in new[] { -w / 2 + 4, -w / 6, w / 6 - 8, w / 2 - 12 })
            {
                canvas.Fill(Shape.Rect(cx + px, top, 8, wallHeight), Palette.Ink);
                // Inset by 1.2 on both sides, so the ink beneath shows as a thin edge.
                canvas.Fill(Shape.Rect(cx + px + 1.2f, top, 5.6f, wallHeight), Palette.Lacquer);
            }
            canvas.Fill(Shape.Rect(cx - w / 2, top + wallHeight * 0.45f, w, 5), Palette.LacquerDark);
            // Exactly fills the gap between the two inner posts, 24 wide on the lowest tier.
            canvas.Fill(Shape.Rect(cx - w / 6 + 8, top + 10, w / 3 - 16, wallHeight - 10), Palette.Glow.Darker(0.15f));
            canvas.Fill(Shape.Rect(cx - 1, top + 10, 2, wallHeight - 10), Palette.WoodDark);
            // Painted after the walls so that the eaves hide their upper edge. The roofs come out
            // 190, 166 and 142 wide.
            RoofTier(canvas, cx, top + 4, w + 70 - tier * 4, 28);
            // The roof reaches 24 above the wall top, so a step of 14 sets the next wall 10 deep
            // over it and no gap shows.
            floorY = top - 14;
        }
        // The spire with its rings.
        Inked.Stroke(canvas, 5, Palette.GoldDark, new Vector2(cx, floorY + 12), new Vector2(cx, floorY - 48));
        // Each ring is 2 narrower and starts 1 further right, which keeps it centred on the spire.
        for (var i = 0; i < 5; i++) Inked.RoundRect(canvas, cx - 9 + i, floorY - 6 - i * 8, 18 - 2 * i, 4, 2, Palette.Gold);
        Inked.Circle(canvas, new Vector2(cx, floorY - 52), 6, Palette.Gold);
        canvas.Outline(Palette.Ink, 1.5f);
        return canvas.ToPicture(name);
    }

    /// <summary>
    /// PaintTorii has its x positions written out for this width, mirrored about 128, so a new
    /// width means moving them too.
    /// </summary>
    public const int ToriiWidth = 256;
    public const int ToriiHeight = 224;

    public static Picture Torii(string name)
    {
        var canvas = new Canvas(ToriiWidth, ToriiHeight);
        PaintTorii(canvas);
        canvas.Outline(Palette.Ink, 2f);
        return canvas.ToPicture(name);
    }

    /// <summary>A vermilion torii as wide as <paramref name="canvas"/>, its pillars standing on the bottom edge,
    /// left without its outer rim so more can hang from it first.</summary>
    internal static void PaintTorii(Canvas canvas)
    {
        // Only the pillars and their feet follow the height; the beams keep their distance from
        // the top, so a taller canvas just gets longer pillars.
        var height = canvas.Height;
        var red = Palette.Vermilion;
        var redDark = Palette.VermilionDark;
        foreach (var x in new[] { 62f, 194f })
        {
            var pillar = Shape.Polygon(new Vector2(x - 9, 50), new Vector2(x + 9, 50), new Vector2(x + 11, height - 14), new Vector2(x - 11, height - 14));
            var rim = Shape.Polygon(new Vector2(x - 10.5f, 48), new Vector2(x + 10.5f, 48), new Vector2(x + 12.5f, height - 12), new Vector2(x - 12.5f, height - 12));
            Inked.Fill(canvas, pillar, rim, Paint.Linear(new Vector2(x - 10, 0), new Vector2(x + 10, 0), (0f, red.Lighter(0.2f)), (1f, redDark)));
            // The black foot starts 6 above the pillar's lower end and hides it.
            Inked.RoundRect(canvas, x - 14, height - 20, 28, 18, 3, Rgba.Hex(0x2A2A30));
        }
        Inked.RoundRect(canvas, 36, 78, 184, 14, 2, Paint.Vertical(78, red, 92, redDark));
        Inked.RoundRect(canvas, 118, 50, 20, 30, 2, red);
        // The plaque goes over the short strut, and the gold is inset by 5 on every side to leave
        // a black frame.
        Inked.RoundRect(canvas, 112, 52, 32, 24, 3, Rgba.Hex(0x2A2A30));
        canvas.Fill(Shape.Rect(117, 57, 22, 14), Palette.Gold);
        // The top beam sweeps up at both ends, capped in black.
        var beam = new Shape().MoveTo(8, 30).QuadTo(128, 48, 248, 30).LineTo(244, 52).QuadTo(128, 64, 12, 52).Close();
        // Its lower edge dips to 41 in the middle, where the beam's top edge is at 39. That
        // overlap of 2 closes the seam, and the cap has to be filled after the beam.
        var cap = new Shape().MoveTo(2, 16).QuadTo(128, 38, 254, 16).LineTo(250, 32).QuadTo(128, 50, 6, 32).Close();
        canvas.Fill(beam, Paint.Vertical(30, red, 60, redDark));
        canvas.Fill(cap, Paint.Vertical(16, Rgba.Hex(0x3A3A44), 40, Rgba.Hex(0x1E1E24)));
        canvas.Fill(Shape.Stroke(2.5f, new Vector2(12, 20), new Vector2(128, 40), new Vector2(244, 20)), Rgba.Hex(0x5A5A68));
    }

    /// <summary>A stone lantern; <paramref name="lit"/>, a flame glows in its window warm enough to read at night,
    /// else the window's paper is dim.</summary>
    public static Picture Lantern(bool lit, string name)
    {
        const int width = 64, height = 128;
        var canvas = new Canvas(width, height);
        var light = new Vector2(32, 58);
        // Comes first so that the stone covers the middle of the glow. The radius of 32 just
        // reaches the picture's sides.
        if (lit) Light.Halo(canvas, light, 32, Palette.Glow, 0.8f);
        // Lit means night: the stone takes the night's blues, only the flame stays warm.
        Rgba T(Rgba colour) => lit ? Palette.Night(colour) : colour;
        // One gradient over the full height serves all the stone parts, so each is shaded by where
        // it sits and not from its own top.
        var stone = Paint.Vertical(0, T(Palette.Stone.Lighter(0.1f)), height, T(Palette.StoneDark));
        Inked.RoundRect(canvas, 12, height - 14, 40, 12, 2, stone);
        Inked.RoundRect(canvas, 25, 82, 14, 32, 2, stone);
        Inked.RoundRect(canvas, 14, 74, 36, 10, 2, stone);
        Inked.RoundRect(canvas, 18, 46, 28, 28, 2, stone);
        canvas.Fill(Shape.RoundRect(23, 51, 18, 18, 2), Palette.Ink);
        // The radial centre at (32, 60) is the middle of the pane, 2 below the halo's centre.
        var window = lit
            ? Paint.Radial(light + new Vector2(0, 2), 10, (0f, Rgba.Hex(0xFFF6C0)), (1f, Palette.Flame))
            : Paint.Vertical(52, Rgba.Hex(0xE9DDB8), 68, Rgba.Hex(0xB9AC8A));
        canvas.Fill(Shape.RoundRect(24.5f, 52.5f, 15, 15, 1.5f), window);
        if (!lit) canvas.Fill(Shape.Rect(31.3f, 52.5f, 1.4f, 15), Palette.StoneDark);
        var roof = new Shape().MoveTo(4, 46).QuadTo(20, 40, 26, 28).LineTo(38, 28).QuadTo(44, 40, 60, 46).LineTo(56, 48).LineTo(8, 48).Close();
        // The rim is the roof enlarged about its middle, which moves the eave tips from 4 out to
        // about 1.8, still inside the picture.
        Inked.Fill(canvas, roof, roof.Transformed(Matrix3x2.CreateScale(1.08f, 1.15f, new Vector2(32, 40))), stone);
        Inked.Circle(canvas, new Vector2(32, 24), 5, stone);
        canvas.Outline(Palette.Ink, 1.2f);
        return canvas.ToPicture(name);
    }

    public static Picture CherryTree(string name)
    {
        const int size = 320;
        var canvas = new Canvas(size, size);
        var bark = Rgba.Hex(0x5B3A2E);
        var barkLight = Rgba.Hex(0x7E5443);
        var trunk = Shape.Taper([new Vector2(160, size - 4), new Vector2(150, 230), new Vector2(168, 170), new Vector2(158, 120)], [34f, 26f, 18f, 10f]);
        // The same path as the trunk but 4 wider all along, so ink shows at both sides. Change the
        // points in both places.
        canvas.Fill(Shape.Taper([new Vector2(160, size - 4), new Vector2(150, 230), new Vector2(168, 170), new Vector2(158, 120)], [38f, 30f, 22f, 14f]), Palette.Ink);
        canvas.Fill(trunk, Paint.Linear(new Vector2(140, 0), new Vector2(180, 0), (0f, barkLight), (1f, bark)));
        foreach (var branch in new[]
        {
            new[] { new Vector2(155, 210), new Vector2(110, 170), new Vector2(70, 150) },
            new[] { new Vector2(165, 185), new Vector2(215, 150), new Vector2(255, 140) },
            new[] { new Vector2(160, 150), new Vector2(130, 110), new Vector2(120, 80) },
            new[] { new Vector2(162, 140), new Vector2(200, 100), new Vector2(215, 75) },
        })
        {
            canvas.Fill(Shape.Taper(branch, [13f, 8f, 3f]), Palette.Ink);
            canvas.Fill(Shape.Taper(branch, [10f, 5.5f, 1.5f]), bark);
        }
        // Dabs and falling petals draw from this one sequence, so changing the number or order of
        // draws in the first loop also moves the petals.
        var random = new FixedRandom(77);
        var blossom = new Shape();
        var clusters = new[] { (70f, 140f, 48f), (120f, 80f, 56f), (165f, 60f, 58f), (215f, 75f, 54f), (255f, 130f, 46f), (160f, 120f, 60f), (105f, 150f, 44f), (215f, 140f, 46f) };
        foreach (var (x, y, r) in clusters) blossom.Add(Shape.Circle(x, y, r));
        var dark = Rgba.Hex(0xE07AA8);
        var mid = Rgba.Hex(0xF6A8C8);
        var light = Rgba.Hex(0xFFD6E6);
        // The dark copy lies 8 lower and the main fill covers all but its lower rim, which reads
        // as shade under the crown.
        canvas.Fill(blossom.Translated(0, 8), dark);
        canvas.Fill(blossom, mid);
        // Keeps the dabs inside the crown, so they do not spill over the dark rim or the sky.
        canvas.ClipTo(blossom);
        for (var i = 0; i < 90; i++)
        {
            // Deals the dabs out in turn: with 90 dabs and 8 clusters, the first two get 12 and
            // the rest 11.
            var (cx, cy, cr) = clusters[i % clusters.Length];
            var a = random.Range(0, MathF.Tau);
            // An even spread of distances, not of area, so the dabs crowd towards the cluster's
            // middle.
            var d = random.Range(0, cr * 0.9f);
            var x = cx + MathF.Cos(a) * d;
            var y = cy + MathF.Sin(a) * d;
            canvas.Fill(Shape.Circle(x, y, random.Range(8, 16)), y < cy ? light : dark.Mix(mid, 0.5f));
        }
        canvas.ClipTo(null);
        canvas.Outline(Palette.Ink, 2f);
        // Loose petals are painted after the outline and so get no ink edge.
        for (var i = 0; i < 12; i++)
        {
            var x = random.Range(40, 290);
            var y = random.Range(190, 300);
            // Turns the petal about its own centre; without that point it would swing round the
            // canvas corner.
            canvas.Fill(Shape.Ellipse(x, y, 4, 2.5f).Transformed(Matrix3x2.CreateRotation(random.Range(0, 3), new Vector2(x, y))), light);
        }
        return canvas.ToPicture(name);
    }

    // One roof of the pagoda: dark tiles whose eaves curl up at the tips.
    private static void RoofTier(Canvas canvas, float cx, float baseY, float width, float height)
    {
        // The eave tips sit 6 above baseY and the curve's control points on it, which gives the
        // upward curl. The flat top spans 0.4 of the width, 76 on a roof of 190.
        var half = width / 2;
        var roof = new Shape().MoveTo(cx - half, baseY - 6).QuadTo(cx - half * 0.55f, baseY, cx - half * 0.4f, baseY - height).LineTo(cx + half * 0.4f, baseY - height)
            .QuadTo(cx + half * 0.55f, baseY, cx + half, baseY - 6).LineTo(cx + half - 6, baseY + 4).LineTo(cx - half + 6, baseY + 4).Close();
        var rim = roof.Transformed(Matrix3x2.CreateScale(1.03f, 1.12f, new Vector2(cx, baseY - height / 2)));
        Inked.Fill(canvas, roof, rim, Paint.Vertical(baseY - height, Palette.RoofLight, baseY + 4, Palette.Roof));
        // The tile lines and eave strip are plain rectangles, trimmed to the curved roof by the
        // clip. Left set, it would cut off the next storey.
        canvas.ClipTo(roof);
        for (var x = cx - half; x < cx + half; x += 9) canvas.Fill(Shape.Rect(x, baseY - height, 1.6f, height + 6), Palette.Roof.Darker(0.35f));
        canvas.Fill(Shape.Rect(cx - half, baseY, width, 4), Palette.Ink);
        canvas.ClipTo(null);
    }
}
