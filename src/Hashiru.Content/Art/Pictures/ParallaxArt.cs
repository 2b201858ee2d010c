using System.Numerics;
using Hashiru.Content.Art.Painting;
using Hashiru.Engine.Rendering;

namespace Hashiru.Content.Art.Pictures;

/// <summary>The farthest and the nearest of the rows that scroll behind the level: hazy hills and a meadow. Every
/// row is 20 units wide, stands on its bottom edge, is clear above its outline and repeats sideways.</summary>
public static class ParallaxArt
{
    public const int RowWidth = 1280;
    public const int HillsHeight = 192;
    public const int MeadowHeight = 96;

    /// <summary>Low hills far off: pale, soft-edged, banded with mist, a village's lights at night.</summary>
    public static Picture Hills(bool night, string name)
    {
        var canvas = new Canvas(RowWidth, HillsHeight) { WrapX = true };
        var (farTop, farBottom, nearTop, nearBottom, mist) = night
            ? (Rgba.Hex(0x3B3F7E), Rgba.Hex(0x4A4788), Rgba.Hex(0x2E3369), Rgba.Hex(0x3C3D7A), Rgba.Hex(0x6F6DB0, 0.3f))
            : (Rgba.Hex(0x9EC0D6), Rgba.Hex(0xC6DCE2), Rgba.Hex(0x86B2BF), Rgba.Hex(0xB2D0D2), Rgba.Hex(0xF2F7F6, 0.5f));
        var far = new Ridge(5, RowWidth, 2, 4).Below(80, 40, HillsHeight);
        var nearRidge = new Ridge(17, RowWidth, 3, 3);
        var near = nearRidge.Below(128, 26, HillsHeight);
        // Woods along the near crest: a row of soft bumps on the same line.
        var random = new FixedRandom(6);
        for (var x = 0f; x < RowWidth; x += random.Range(10, 22))
        {
            var r = random.Range(4, 9);
            near.Add(Shape.Circle(x, 128 - nearRidge.At(x) * 26 + r * 0.5f, r));
        }
        canvas.Fill(far, Paint.Vertical(40, farTop, HillsHeight, farBottom));
        canvas.Fill(near, Paint.Vertical(100, nearTop, HillsHeight, nearBottom));
        var land = new Shape().Add(far).Add(near);
        canvas.ClipTo(land);
        // Bands of mist in the old painted manner: long, flat, rounded at the ends.
        foreach (var (x, y, w) in new[] { (80f, 104f, 420f), (620f, 96f, 360f), (1040f, 112f, 300f), (300f, 160f, 520f), (900f, 152f, 460f) })
        {
            canvas.Fill(Shape.RoundRect(x, y, w, 9, 4.5f), mist);
            canvas.Fill(Shape.RoundRect(x + w * 0.18f, y + 7, w * 0.6f, 7, 3.5f), mist);
        }
        canvas.Fill(Shape.Rect(0, HillsHeight - 30, RowWidth, 30), Paint.Vertical(HillsHeight - 30, mist.WithAlpha(0f), HillsHeight, mist));
        canvas.ClipTo(null);
        if (night)
        {
            foreach (var (x, y) in new[] { (140f, 160f), (152f, 166f), (168f, 158f), (560f, 170f), (574f, 164f), (940f, 156f), (1180f, 168f), (1192f, 161f) })
            {
                Light.Halo(canvas, new Vector2(x, y), 6, Rgba.Hex(0xFFC870), 0.6f);
                canvas.Fill(Shape.Circle(x, y, 1.3f), Rgba.Hex(0xFFE2A0));
            }
        }
        return canvas.ToPicture(name);
    }

    /// <summary>A meadow between the level and the tree line: tufts along its edge, a scatter of flowers; at
    /// night the grass turns blue-green and fireflies glow over it.</summary>
    public static Picture Meadow(bool night, string name)
    {
        var canvas = new Canvas(RowWidth, MeadowHeight) { WrapX = true };
        var (top, bottom, tuft, tuftLight) = night
            ? (Rgba.Hex(0x275A55), Rgba.Hex(0x173A3C), Rgba.Hex(0x1F4A48), Rgba.Hex(0x3A7A6C))
            : (Rgba.Hex(0x92CF66), Rgba.Hex(0x66AE4C), Rgba.Hex(0x6DB651), Rgba.Hex(0xB4E27E));
        var edge = new Ridge(29, RowWidth, 5, 3);
        canvas.Fill(edge.Below(30, 5, MeadowHeight), Paint.Vertical(24, top, MeadowHeight, bottom));
        var random = new FixedRandom(70);
        for (var i = 0; i < 5; i++)
        {
            var y = 44 + i * 11f;
            canvas.Fill(Shape.Rect(0, y, RowWidth, 4), bottom.Darker(0.15f).WithAlpha(0.18f));
        }
        for (var i = 0; i < 520; i++)
        {
            var x = random.Range(0, RowWidth);
            var onEdge = i < 320;
            var y = onEdge ? 32 - edge.At(x) * 5 : random.Range(40, MeadowHeight - 4);
            var h = random.Range(onEdge ? 8 : 5, onEdge ? 17 : 10);
            var lean = random.Range(-4, 4);
            var colour = random.Next() < 0.35f ? tuftLight : tuft;
            canvas.Fill(Shape.Taper([new Vector2(x, y + 2), new Vector2(x + lean * 0.4f, y - h * 0.6f), new Vector2(x + lean, y - h)], [3.2f, 2f, 0f]), colour);
        }
        Rgba[] petals = night
            ? [Rgba.Hex(0x9C9ACC, 0.55f), Rgba.Hex(0x8494C4, 0.5f)]
            : [Palette.White, Rgba.Hex(0xF6A8C8), Rgba.Hex(0xFFE37A)];
        for (var i = 0; i < 70; i++)
        {
            var x = random.Range(0, RowWidth);
            var y = random.Range(36, MeadowHeight - 6);
            var r = 1.2f + (y - 36) / (MeadowHeight - 36) * 1.2f;
            var colour = petals[i % petals.Length];
            for (var p = 0; p < 4; p++)
            {
                var a = p * MathF.Tau / 4 + 0.4f;
                canvas.Fill(Shape.Circle(x + MathF.Cos(a) * r, y + MathF.Sin(a) * r, r * 0.85f), colour);
            }
            canvas.Fill(Shape.Circle(x, y, r * 0.6f), night ? Rgba.Hex(0xC8BC80, 0.55f) : Palette.Gold);
        }
        if (night)
        {
            for (var i = 0; i < 16; i++)
            {
                var at = new Vector2(random.Range(0, RowWidth), random.Range(40, MeadowHeight - 12));
                Light.Halo(canvas, at, 7, Rgba.Hex(0xE8FF8A), 0.5f);
                canvas.Fill(Shape.Circle(at.X, at.Y, 1.5f), Rgba.Hex(0xF6FFC8));
            }
        }
        return canvas.ToPicture(name);
    }
}
