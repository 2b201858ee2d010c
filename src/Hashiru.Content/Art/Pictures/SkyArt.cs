using System.Numerics;
using Hashiru.Content.Art.Painting;
using Hashiru.Engine.Rendering;

namespace Hashiru.Content.Art.Pictures;

/// <summary>The far background: skies, mountain ranges and clouds. All but the clouds repeat
/// sideways without a seam, since they scroll.</summary>
public static class SkyArt
{
    /// <summary>The sky is painted at half resolution (32 px per unit) and shown over the whole 20 × 11.25 view.</summary>
    public const int SkyWidth = 640;

    public const int SkyHeight = 360;

    public const int MountainsWidth = 1024;

    public const int MountainsHeight = 256;

    /// <summary>The sky with its sun, or its moon and stars, all in one picture.</summary>
    public static Picture Sky(bool night, string name)
    {
        var canvas = new Canvas(SkyWidth, SkyHeight) { WrapX = true };
        if (!night)
        {
            DayGradient(canvas);
            var sun = new Vector2(470, 96);
            canvas.Fill(Shape.Circle(sun.X, sun.Y, 120), Paint.Radial(sun, 120, (0f, Rgba.Hex(0xFFF6C8, 0.75f)), (0.35f, Rgba.Hex(0xFFE9A0, 0.3f)), (1f, Rgba.Hex(0xFFE9A0, 0f))));
            canvas.Fill(Shape.Circle(sun.X, sun.Y, 38), Rgba.Hex(0xFF8A3D));
            canvas.Fill(Shape.Circle(sun.X, sun.Y, 33), Paint.Radial(sun - new Vector2(8, 8), 40, (0f, Rgba.Hex(0xFFD36B)), (1f, Rgba.Hex(0xFF9F43))));
        }
        else
        {
            NightGradient(canvas);
            var random = new FixedRandom(2024);
            for (var i = 0; i < 140; i++)
            {
                var x = random.Range(0, SkyWidth);
                var y = random.Range(0, SkyHeight * 0.75f);
                var r = random.Next() < 0.85f ? random.Range(0.6f, 1.2f) : random.Range(1.5f, 2.2f);
                var fade = 1 - y / (SkyHeight * 0.9f);
                canvas.Fill(Shape.Circle(x, y, r), Rgba.Hex(0xFFF8E0, 0.5f + 0.5f * fade));
                if (r > 1.4f) Twinkle(canvas, new Vector2(x, y), r * 3.2f);
            }
            var moon = new Vector2(470, 90);
            canvas.Fill(Shape.Circle(moon.X, moon.Y, 100), Paint.Radial(moon, 100, (0f, Rgba.Hex(0xFFF3C4, 0.35f)), (1f, Rgba.Hex(0xFFF3C4, 0f))));
            var disc = new Canvas(SkyWidth, SkyHeight);
            disc.Fill(Shape.Circle(moon.X, moon.Y, 34), Paint.Radial(moon - new Vector2(10, 10), 50, (0f, Rgba.Hex(0xFFFBE6)), (1f, Rgba.Hex(0xF6DE92))));
            disc.Fill(Shape.Circle(moon.X - 9, moon.Y + 9, 6), Rgba.Hex(0xE8CF86, 0.7f));
            disc.Fill(Shape.Circle(moon.X + 10, moon.Y - 6, 4), Rgba.Hex(0xE8CF86, 0.6f));
            disc.Erase(Shape.Circle(moon.X + 16, moon.Y - 10, 30));
            canvas.Draw(disc, 0, 0);
        }
        return canvas.ToPicture(name);
    }

    public const int StarryWidth = 1280;

    public const int StarryHeight = 720;

    /// <summary>
    /// The night sky of the level: the bare gradient with sparse stars and a few twinkling crosses painted in, at
    /// the view's own resolution and repeating sideways, so the level can slide it for a slow drift of stars. Stars
    /// painted into the sky cost nothing to draw beyond the sky itself; a layer of their own, almost all of it
    /// see-through, cost a tenth of a night frame.
    /// </summary>
    public static Picture StarryNight(string name)
    {
        var canvas = new Canvas(StarryWidth, StarryHeight) { WrapX = true };
        NightGradient(canvas);
        var random = new FixedRandom(808);
        for (var i = 0; i < 230; i++)
        {
            var at = new Vector2(random.Range(0, StarryWidth), random.Range(18, 510));
            var tint = random.Next() < 0.3f ? Rgba.Hex(0xCFE0FF) : Rgba.Hex(0xFFF6DC);
            var r = random.Range(0.7f, 1.5f);
            canvas.Fill(Shape.Circle(at.X, at.Y, r), tint.WithAlpha(random.Range(0.55f, 1f)));
        }
        for (var i = 0; i < 30; i++)
        {
            var at = new Vector2(random.Range(0, StarryWidth), random.Range(22, 506));
            var size = random.Range(5f, 8f);
            var glint = Rgba.Hex(0xFFF8E6, 0.9f);
            Light.Halo(canvas, at, size * 0.9f, Rgba.Hex(0xFFF2C8), 0.5f);
            canvas.Fill(Shape.Taper([at - new Vector2(size, 0), at, at + new Vector2(size, 0)], [0f, 1.8f, 0f]), glint);
            canvas.Fill(Shape.Taper([at - new Vector2(0, size), at, at + new Vector2(0, size)], [0f, 1.8f, 0f]), glint);
            canvas.Fill(Shape.Circle(at.X, at.Y, 1.6f), Palette.White);
        }
        return canvas.ToPicture(name);
    }

    /// <summary>The bare day sky, for a level that lays the sun over it as a picture of its own.</summary>
    public static Picture ClearDay(string name)
    {
        var canvas = new Canvas(SkyWidth, SkyHeight) { WrapX = true };
        DayGradient(canvas);
        return canvas.ToPicture(name);
    }

    /// <summary>Deep blue at the top, through a paler blue, to a warm haze at the foot, over the whole canvas.</summary>
    private static void DayGradient(Canvas canvas) =>
        canvas.Fill(Shape.Rect(0, 0, canvas.Width, canvas.Height), Paint.Linear(Vector2.Zero, new Vector2(0, canvas.Height),
            (0f, Rgba.Hex(0x3F9BE8)), (0.6f, Rgba.Hex(0x8FD0F5)), (1f, Rgba.Hex(0xFFF1D0))));

    /// <summary>Deep blue at the top to a violet glow at the foot, over the whole canvas.</summary>
    private static void NightGradient(Canvas canvas) =>
        canvas.Fill(Shape.Rect(0, 0, canvas.Width, canvas.Height), Paint.Linear(Vector2.Zero, new Vector2(0, canvas.Height),
            (0f, Rgba.Hex(0x0A0E2E)), (0.65f, Rgba.Hex(0x1E2A66)), (1f, Rgba.Hex(0x4A3F85))));

    public static Picture Mountains(bool night, string name)
    {
        var canvas = new Canvas(MountainsWidth, MountainsHeight) { WrapX = true };
        var far = night ? Rgba.Hex(0x2F3A74) : Rgba.Hex(0xA9B9E3);
        var near = night ? Rgba.Hex(0x1D2553) : Rgba.Hex(0x6F8DCB);
        var snow = night ? Rgba.Hex(0xBFCBEE) : Rgba.Hex(0xFFFFFF);
        Range(canvas, far, far.Lighter(0.2f), baseY: 150, height: 80, seed: 3, snow: null);
        // One great snow-capped cone stands out from the range.
        var cone = new Shape().MoveTo(380, MountainsHeight).LineTo(560, 42).QuadTo(600, 30, 640, 42).LineTo(820, MountainsHeight).Close();
        var coneColour = far.Mix(near, 0.5f);
        canvas.Fill(cone, Paint.Vertical(40, coneColour.Lighter(0.1f), MountainsHeight, coneColour));
        canvas.ClipTo(cone);
        canvas.Fill(new Shape().MoveTo(500, 0).LineTo(700, 0).LineTo(690, 104).LineTo(664, 90).LineTo(640, 112).LineTo(612, 92).LineTo(588, 114).LineTo(560, 94).LineTo(530, 108).Close(), snow);
        canvas.Fill(Shape.Polygon(new Vector2(600, 30), new Vector2(820, MountainsHeight), new Vector2(700, MountainsHeight)), coneColour.Darker(0.25f).WithAlpha(0.35f));
        canvas.ClipTo(null);
        Range(canvas, near, near.Lighter(0.15f), baseY: 215, height: 90, seed: 9, snow: snow);
        return canvas.ToPicture(name);
    }

    public static Picture Cloud(bool big, string name)
    {
        var (width, height) = big ? (512, 192) : (256, 96);
        var canvas = new Canvas(width, height);
        PaintCloud(canvas, big, width / 512f, 0f, 0f);
        return canvas.ToPicture(name);
    }

    /// <summary>A wrapping strip of small clouds with wide gaps of sky between them, 24 by 1.6 units.</summary>
    public static Picture CloudStrip(string name)
    {
        var canvas = new Canvas(CloudStripWidth, CloudStripHeight) { WrapX = true };
        foreach (var (x, y, scale) in new[] { (60f, 4f, 0.36f), (640f, 12f, 0.3f), (1130f, 0f, 0.4f) })
            PaintCloud(canvas, big: false, scale, x, y);
        return canvas.ToPicture(name);
    }

    public const int CloudStripWidth = 1536;

    public const int CloudStripHeight = 102;

    private static void PaintCloud(Canvas canvas, bool big, float s, float dx, float dy)
    {
        var puffs = big
            ? new[] { (110f, 120f, 55f), (190f, 88f, 72f), (280f, 70f, 82f), (360f, 100f, 62f), (420f, 125f, 45f), (240f, 125f, 60f) }
            : new[] { (120f, 120f, 60f), (220f, 80f, 85f), (320f, 95f, 75f), (400f, 125f, 50f) };
        var body = new Shape();
        foreach (var (x, y, r) in puffs) body.Add(Shape.Circle(dx + x * s, dy + y * s, r * s));
        body.Add(Shape.RoundRect(dx + 70 * s, dy + 110 * s, 390 * s, 60 * s, 30 * s));
        canvas.Fill(body.Translated(0, 6 * s), Rgba.Hex(0xA8C6E8, 0.55f));
        canvas.Fill(body, Paint.Vertical(dy + 20 * s, Rgba.Hex(0xFFFFFF), dy + 170 * s, Rgba.Hex(0xDCE9F7)));
        foreach (var (x, y, r) in puffs) canvas.Fill(Shape.Circle(dx + (x - r * 0.25f) * s, dy + (y - r * 0.3f) * s, r * 0.45f * s), Rgba.Hex(0xFFFFFF, 0.8f));
    }

    private static void Twinkle(Canvas canvas, Vector2 at, float size)
    {
        var glint = Rgba.Hex(0xFFF8E0, 0.8f);
        canvas.Fill(Shape.Taper([at - new Vector2(size, 0), at, at + new Vector2(size, 0)], [0f, 1.6f, 0f]), glint);
        canvas.Fill(Shape.Taper([at - new Vector2(0, size), at, at + new Vector2(0, size)], [0f, 1.6f, 0f]), glint);
    }

    // A row of peaks from a sum of waves with whole numbers of periods across the picture, so it tiles.
    private static void Range(Canvas canvas, Rgba colour, Rgba lit, float baseY, float height, uint seed, Rgba? snow)
    {
        var random = new FixedRandom(seed);
        var waves = new (int Periods, float Amount, float Phase)[4];
        for (var i = 0; i < waves.Length; i++) waves[i] = (2 + i * 2 + (int)(random.Next() * 2), 1f / (i + 1.2f), random.Range(0, MathF.Tau));
        var total = 0f;
        foreach (var w in waves) total += w.Amount;
        float Ridge(float x)
        {
            var v = 0f;
            foreach (var w in waves) v += MathF.Abs(MathF.Sin(x / MountainsWidth * MathF.PI * w.Periods + w.Phase)) * w.Amount;
            return baseY - v / total * height;
        }
        var shape = new Shape().MoveTo(0, MountainsHeight);
        for (var x = 0; x <= MountainsWidth; x += 4) shape.LineTo(x, Ridge(x));
        shape.LineTo(MountainsWidth, MountainsHeight).Close();
        canvas.Fill(shape, Paint.Vertical(baseY - height, lit, MountainsHeight, colour));
        if (snow is { } white)
        {
            canvas.ClipTo(shape);
            var cap = new Shape().MoveTo(0, 0);
            for (var x = 0; x <= MountainsWidth; x += 8) cap.LineTo(x, baseY - height * 0.7f + MathF.Sin(x * 0.09f) * 5);
            cap.LineTo(MountainsWidth, 0).Close();
            canvas.Fill(cap, white);
            canvas.ClipTo(null);
        }
    }
}
