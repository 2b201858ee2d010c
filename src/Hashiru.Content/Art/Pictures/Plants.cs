/*
 * Draws bamboo, pines and cherry trees onto a canvas the caller owns, with Foliage supplying the
 * colours and rim width. A plant grows upwards from its foot, so heights are subtracted from y.
 * Rims are made by filling a slightly larger shape in the line colour and then the real shape over
 * it, so that order matters. Bamboo ends in LeafSpray, Pine in NeedlePad and Cherry in Blossom.
 * They draw on the caller's FixedRandom, so adding or dropping one draw shifts the values used by
 * whatever is painted afterwards.
 */
using System.Numerics;
using Hashiru.Content.Art.Painting;

namespace Hashiru.Content.Art.Pictures;

/// <summary>The colours one stand of plants is painted in: the props use the daylight set with ink rims, the tree
/// line a darker, hazier set for each phase with rims of its own.</summary>
internal sealed record Foliage(
    Rgba Line, float Rim, Rgba Bark, Rgba BarkLight, Rgba Needles, Rgba NeedlesLight,
    Rgba Culm, Rgba CulmLight, Rgba Leaf, Rgba LeafLight, Rgba Blossom, Rgba BlossomLight, Rgba BlossomDark)
{
    /// <summary>
    /// Twelve of the thirteen values are Rgba and go by position, so two swapped colours still
    /// compile.
    /// </summary>
    public static readonly Foliage Day = new(
        Palette.Ink, Inked.Rim, Rgba.Hex(0x5B463F), Rgba.Hex(0x85685A), Rgba.Hex(0x2F6B4A), Rgba.Hex(0x5AA06A),
        Rgba.Hex(0x6FAE48), Rgba.Hex(0xB5DE78), Rgba.Hex(0x3F8E46), Rgba.Hex(0x7CC35E),
        Rgba.Hex(0xF6A8C8), Rgba.Hex(0xFFD6E6), Rgba.Hex(0xE07AA8));
}

/// <summary>Bamboo, black pines and cherry crowns, drawn into a picture at any place and size, so the props and
/// the distant tree line grow from the same drawings.</summary>
internal static class Plants
{
    /// <summary>One bamboo cane from <paramref name="foot"/>, bending by <paramref name="lean"/> pixels at the top,
    /// with its nodes and a few sprays of leaves near the top.</summary>
    public static void Bamboo(Canvas canvas, Foliage tones, Vector2 foot, float height, float width, float lean, FixedRandom random)
    {
        const int Points = 6;
        var points = new Vector2[Points];
        for (var i = 0; i < Points; i++)
        {
            var t = i / (Points - 1f);
            // The lean grows with the square of the height, so the cane leaves the ground upright:
            // halfway up it has moved by only a quarter of lean.
            points[i] = foot + new Vector2(lean * t * t, -height * t);
        }
        // Twice the rim is added because the width covers both sides of the cane.
        canvas.Fill(Shape.Taper(points, [width + 2 * tones.Rim, width * 0.75f + 2 * tones.Rim]), tones.Line);
        canvas.Fill(Shape.Taper(points, [width, width * 0.75f]), Paint.Linear(foot - new Vector2(width / 2, 0), foot + new Vector2(width / 2, 0),
            (0f, tones.CulmLight), (0.45f, tones.Culm), (1f, tones.Culm.Darker(0.3f))));
        // Width must be above zero, because this gap is also the step of the loop below.
        var gap = width * 3.2f;
        // Nodes start half to one gap above the foot and stop half a gap short of the top. With
        // width 10 the gap is 32, so a cane of 200 has no node at 184 or above.
        for (var y = gap * random.Range(0.5f, 1f); y < height - gap * 0.5f; y += gap * random.Range(0.85f, 1.15f))
        {
            var t = y / height;
            var at = foot + new Vector2(lean * t * t, -y);
            // Repeats the cane's taper from width to 0.75 width, so the node line just reaches the
            // rim. It must change along with the taper above.
            var half = width * (1 - 0.25f * t) / 2 + tones.Rim * 0.5f;
            canvas.Fill(Shape.Stroke(MathF.Max(1f, width * 0.16f), at - new Vector2(half, 0), at + new Vector2(half, 0)), tones.Line);
            // Both ends lie 0.18 width above the node, one by subtracting a positive y and the
            // other by adding a negative one.
            canvas.Fill(Shape.Stroke(MathF.Max(0.8f, width * 0.1f), at - new Vector2(half - tones.Rim, width * 0.18f), at + new Vector2(half - tones.Rim, -width * 0.18f)), tones.CulmLight.WithAlpha(0.7f));
            // The lower 45% of the cane stays bare.
            if (t < 0.45f) continue;
            var side = random.Next() < 0.5f ? -1f : 1f;
            LeafSpray(canvas, tones, at, side, width * 3.6f, random);
        }
        // The top spray points the way the cane leans; a lean of 0 counts as right.
        LeafSpray(canvas, tones, points[^1], lean >= 0 ? 1f : -1f, width * 3.4f, random);
    }

    /// <summary>A Japanese black pine: a twisting trunk and flat, cloud-like pads of needles on its branches.
    /// <paramref name="scale"/> 1 stands about 210 pixels tall and 170 wide.</summary>
    public static void Pine(Canvas canvas, Foliage tones, Vector2 foot, float scale, bool mirrored, FixedRandom random)
    {
        var flip = mirrored ? -1f : 1f;
        // Turns design units into canvas pixels. With scale 0.5 and mirrored, P(-50, -84) is foot
        // + (25, -42). Points from P are already scaled and must not be scaled again.
        Vector2 P(float x, float y) => foot + new Vector2(x * flip, y) * scale;
        var trunk = Curve(P(0, 0), P(-26, -70), P(34, -120), P(-6, -182), 12);
        canvas.Fill(Shape.Taper(trunk, [(24 + 2 * tones.Rim) * scale, (7 + 2 * tones.Rim) * scale]), tones.Line);
        canvas.Fill(Shape.Taper(trunk, [24 * scale, 7 * scale]), Paint.Linear(P(-14, 0), P(14, 0), (0f, tones.BarkLight), (1f, tones.Bark)));
        // Marks the bark at the middle of each trunk segment except the first and the last.
        for (var i = 1; i < trunk.Length - 2; i++)
        {
            var at = Vector2.Lerp(trunk[i], trunk[i + 1], 0.5f);
            canvas.Fill(Shape.Stroke(1.6f * scale, at + new Vector2(-5, 1) * scale, at + new Vector2(3, -3) * scale), tones.Bark.Darker(0.35f));
        }
        // Each pad sits at the end of a branch from the trunk point it names.
        (int From, Vector2 To, float Size)[] pads =
        [
            (4, P(-50, -84), 1f),
            (6, P(48, -112), 1.05f),
            (8, P(-40, -142), 0.85f),
            (10, P(26, -168), 0.75f),
            (11, P(-12, -196), 0.7f),
        ];
        foreach (var (from, to, _) in pads)
        {
            var root = trunk[from];
            // The first control point is lifted and the second lowered, which bends the branch
            // into a shallow S. From indexes the trunk's 12 points, 11 being its tip, so the trunk
            // can't have fewer.
            var branch = Curve(root, Vector2.Lerp(root, to, 0.3f) + new Vector2(0, -8 * scale), Vector2.Lerp(root, to, 0.7f) + new Vector2(0, 10 * scale), to, 6);
            canvas.Fill(Shape.Taper(branch, [(9 + 2 * tones.Rim) * scale, (3 + 2 * tones.Rim) * scale]), tones.Line);
            canvas.Fill(Shape.Taper(branch, [9 * scale, 3 * scale]), tones.Bark);
        }
        // A separate loop, so that no later branch is painted across a finished pad.
        foreach (var (_, to, size) in pads) NeedlePad(canvas, tones, to, 66 * size * scale, random);
    }

    /// <summary>A round crown of blossom over a short trunk: a small cherry tree <paramref name="radius"/> wide.</summary>
    public static void Cherry(Canvas canvas, Foliage tones, Vector2 foot, float radius, FixedRandom random)
    {
        // The trunk ends 1.3 radii up, while the crown's middle circle reaches down to 1 radius,
        // so the blossom hides the cut end.
        Vector2[] trunk = [foot, foot + new Vector2(-radius * 0.1f, -radius * 0.7f), foot + new Vector2(radius * 0.08f, -radius * 1.3f)];
        canvas.Fill(Shape.Taper(trunk, [radius * 0.3f + 2 * tones.Rim, radius * 0.14f + 2 * tones.Rim]), tones.Line);
        canvas.Fill(Shape.Taper(trunk, [radius * 0.3f, radius * 0.14f]), Paint.Linear(foot - new Vector2(radius * 0.15f, 0), foot + new Vector2(radius * 0.15f, 0), (0f, tones.BarkLight), (1f, tones.Bark)));
        var centre = foot + new Vector2(0, -radius * 1.5f);
        var crown = new Shape();
        var clusters = new (Vector2 At, float R)[7];
        for (var i = 0; i < clusters.Length; i++)
        {
            // Steps from the left over the top in sixths of a half turn: i = 3 gives 1.5 pi, where
            // the sine is -1 and the cluster sits highest. The crown comes out slightly more than
            // two radii wide.
            var a = MathF.PI + i * MathF.PI / (clusters.Length - 1);
            clusters[i] = (centre + new Vector2(MathF.Cos(a) * radius * 0.62f, MathF.Sin(a) * radius * 0.4f + radius * 0.15f), radius * random.Range(0.42f, 0.55f));
        }
        // The last slot becomes the large middle circle, replacing the loop's value, though that
        // value's random draw has been used.
        clusters[^1] = (centre + new Vector2(0, -radius * 0.1f), radius * 0.6f);
        foreach (var (at, r) in clusters) crown.Add(Shape.Circle(at.X, at.Y, r));
        Blossom(canvas, tones, crown, clusters, random);
    }

    /// <summary>A mass of blossom over <paramref name="crown"/>: dark beneath, dabs of light on top, a rim around.</summary>
    public static void Blossom(Canvas canvas, Foliage tones, Shape crown, (Vector2 At, float R)[] clusters, FixedRandom random)
    {
        var (_, top, _, bottom) = crown.Bounds();
        var grown = new Shape();
        // The rim is built from the clusters and not from crown, so the two must describe the same
        // circles.
        foreach (var (at, r) in clusters) grown.Add(Shape.Circle(at.X, at.Y, r + tones.Rim));
        canvas.Fill(grown, tones.Line);
        canvas.Fill(crown, Paint.Vertical(top, tones.Blossom, bottom, tones.BlossomDark));
        canvas.ClipTo(crown);
        for (var i = 0; i < clusters.Length * 6; i++)
        {
            var (at, r) = clusters[i % clusters.Length];
            // Angles between 1.1 and 1.9 pi have a negative sine, so the dabs land above their
            // cluster's centre, where light falls.
            var a = random.Range(MathF.PI * 1.1f, MathF.PI * 1.9f);
            var d = random.Range(r * 0.2f, r * 0.8f);
            var spot = at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * d;
            canvas.Fill(Shape.Circle(spot.X, spot.Y, r * random.Range(0.18f, 0.32f)), tones.BlossomLight.WithAlpha(0.85f));
        }
        // The canvas goes on to other drawings, which the clip would otherwise cut.
        canvas.ClipTo(null);
    }

    // A domed, flat-bottomed cloud of needles, darker beneath, with strokes of light along its top.
    private static void NeedlePad(Canvas canvas, Foliage tones, Vector2 centre, float width, FixedRandom random)
    {
        var pad = new Shape();
        var rim = new Shape();
        // Adds each ellipse to both shapes, so the rim follows the pad.
        void Lobe(float x, float y, float rx, float ry)
        {
            pad.Add(Shape.Ellipse(x, y, rx, ry));
            rim.Add(Shape.Ellipse(x, y, rx + tones.Rim, ry + tones.Rim));
        }
        const int Lobes = 6;
        for (var i = 0; i < Lobes; i++)
        {
            var t = i / (Lobes - 1f) - 0.5f;
            // Dome is 0 at the two ends and near 1 in the middle: t of 0.5, 0.3 and 0.1 give 0,
            // 0.64 and 0.96. It lifts and thickens the middle lobes.
            var dome = 1 - 4 * t * t;
            Lobe(centre.X + t * width * 0.9f, centre.Y - width * (0.02f + 0.1f * dome), width * 0.15f, width * (0.11f + 0.07f * dome) * random.Range(0.9f, 1.1f));
        }
        // One wide, low ellipse fills the gaps under the lobes and flattens the base.
        Lobe(centre.X, centre.Y + width * 0.02f, width * 0.56f, width * 0.1f);
        canvas.Fill(rim, tones.Line);
        var (_, top, _, bottom) = pad.Bounds();
        canvas.Fill(pad, Paint.Vertical(top, tones.NeedlesLight, bottom, tones.Needles.Darker(0.3f)));
        canvas.ClipTo(pad);
        // The same pad in darker green, moved down and clipped to the first, leaves a light band
        // along the top.
        canvas.Fill(pad.Translated(0, width * 0.09f), Paint.Vertical(top, tones.Needles, bottom, tones.Needles.Darker(0.3f)));
        for (var i = 0; i < 20; i++)
        {
            var x = centre.X + random.Range(-0.45f, 0.45f) * width;
            var t = (x - centre.X) / width;
            // Follows the same dome curve, so the strokes keep near the upper edge across the
            // pad's width.
            var y = centre.Y - width * (0.06f + 0.12f * (1 - 4 * t * t)) + random.Range(0, width * 0.08f);
            canvas.Fill(Shape.Taper([new Vector2(x, y + width * 0.07f), new Vector2(x + width * 0.02f, y - width * 0.03f)], [MathF.Max(1f, width * 0.03f), 0f]), tones.NeedlesLight.WithAlpha(0.75f));
        }
        canvas.ClipTo(null);
    }

    /// <summary>
    /// A cubic Bézier curve sampled at even steps of t, beginning exactly at from and ending
    /// exactly at to. Count must be at least 2, as count - 1 is the divisor.
    /// </summary>
    private static Vector2[] Curve(Vector2 from, Vector2 c1, Vector2 c2, Vector2 to, int count)
    {
        var points = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            var t = i / (count - 1f);
            var u = 1 - t;
            points[i] = u * u * u * from + 3 * u * u * t * c1 + 3 * u * t * t * c2 + t * t * t * to;
        }
        return points;
    }

    private static void LeafSpray(Canvas canvas, Foliage tones, Vector2 at, float side, float length, FixedRandom random)
    {
        // Three to five leaves for a Next from 0 up to but not including 1: 0.5 gives 3 + 1 = 4.
        var count = 3 + (int)(random.Next() * 3);
        for (var i = 0; i < count; i++)
        {
            // Bamboo leaves hang from their twig: out to the side and down.
            var direction = Vector2.Normalize(new Vector2(side * random.Range(0.5f, 1f), random.Range(0.1f, 0.9f)));
            // The sideways part above is at least 0.5, so Normalize never meets a zero vector and
            // len is the leaf's true length.
            var len = length * random.Range(0.7f, 1.1f);
            var tip = at + direction * len;
            Vector2[] leaf = [at, at + direction * len * 0.35f + new Vector2(0, -len * 0.04f), tip];
            var w = len * 0.2f;
            // Three widths for three points: the leaf is broadest about a third of the way along,
            // and its rim stays open at the tip where the leaf itself narrows to nothing.
            canvas.Fill(Shape.Taper(leaf, [tones.Rim * 2, w + 2 * tones.Rim, tones.Rim]), tones.Line);
            canvas.Fill(Shape.Taper(leaf, [0.5f, w, 0f]), random.Next() < 0.4f ? tones.LeafLight : tones.Leaf);
        }
    }
}
