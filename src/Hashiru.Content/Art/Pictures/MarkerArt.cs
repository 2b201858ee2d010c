using System.Numerics;
using Hashiru.Content.Art.Painting;
using Hashiru.Engine.Rendering;

namespace Hashiru.Content.Art.Pictures;

/// <summary>The two ends of the level: a wooden signpost pointing the way at the start, and a torii hung with
/// festival banners at the finish. Each stands on the bottom edge of its picture, centred.</summary>
public static class MarkerArt
{
    public const int SignWidth = 96;
    public const int SignHeight = 128;
    public const int GateWidth = SceneryArt.ToriiWidth;
    public const int GateHeight = 320;

    /// <summary>A post under a little roof, with an arrow board pointing right and a red sun painted on it.</summary>
    public static Picture StartSign(string name)
    {
        var canvas = new Canvas(SignWidth, SignHeight);
        var wood = Paint.Linear(new Vector2(42, 0), new Vector2(54, 0), (0f, Palette.WoodLight), (1f, Palette.WoodDark));
        Inked.RoundRect(canvas, 26, SignHeight - 12, 44, 10, 3, Paint.Vertical(SignHeight - 12, Palette.Stone, SignHeight, Palette.StoneDark));
        Inked.RoundRect(canvas, 43, 22, 10, SignHeight - 32, 2, wood);
        var arrow = Shape.Polygon(new Vector2(8, 40), new Vector2(74, 40), new Vector2(90, 57), new Vector2(74, 74), new Vector2(8, 74));
        var rim = Shape.Polygon(new Vector2(8 - Inked.Rim, 40 - Inked.Rim), new Vector2(74.6f, 40 - Inked.Rim), new Vector2(92, 57), new Vector2(74.6f, 74 + Inked.Rim), new Vector2(8 - Inked.Rim, 74 + Inked.Rim));
        Inked.Fill(canvas, arrow, rim, Paint.Vertical(40, Palette.WoodLight, 74, Palette.Wood));
        canvas.ClipTo(arrow);
        canvas.Fill(Shape.Rect(0, 51, SignWidth, 1.4f), Palette.WoodDark.WithAlpha(0.6f));
        canvas.Fill(Shape.Rect(0, 63, SignWidth, 1.4f), Palette.WoodDark.WithAlpha(0.6f));
        canvas.ClipTo(null);
        Inked.Circle(canvas, new Vector2(26, 57), 9, Paint.Radial(new Vector2(24, 55), 10, (0f, Palette.Lacquer.Lighter(0.2f)), (1f, Palette.LacquerDark)));
        foreach (var x in new[] { 46f, 60f }) canvas.Fill(Shape.Stroke(3.2f, new Vector2(x, 50), new Vector2(x + 7, 57), new Vector2(x, 64)), Palette.Ink);
        foreach (var x in new[] { 12f, 70f }) canvas.Fill(Shape.Circle(x, 57, 1.8f), Palette.Ink);
        var roof = Roofs.Curved(48, 26, 46, 14, 12, 3);
        canvas.Fill(roof.Transformed(Matrix3x2.CreateScale(1.06f, 1.2f, new Vector2(48, 19))), Palette.Ink);
        Roofs.Tile(canvas, roof, Palette.Roof, Palette.RoofLight, Palette.Ink, 5);
        BuildingArt.Shide(canvas, new Vector2(40, 76), 16);
        canvas.Outline(Palette.Ink, 1.5f);
        return canvas.ToPicture(name);
    }

    /// <summary>A tall torii with long banners hanging from its beam ends, a sacred rope with paper streamers
    /// between its pillars and a string of pennants below.</summary>
    public static Picture FinishGate(string name)
    {
        var canvas = new Canvas(GateWidth, GateHeight);
        SceneryArt.PaintTorii(canvas);
        // The sacred rope under the lower beam, heavy in the middle.
        var rope = new[] { new Vector2(52, 98), new Vector2(90, 108), new Vector2(128, 112), new Vector2(166, 108), new Vector2(204, 98) };
        Inked.Stroke(canvas, 7, Paint.Vertical(92, Palette.Straw, 118, Palette.Straw.Darker(0.25f)), rope);
        for (var i = 0; i < rope.Length - 1; i++)
        {
            for (var t = 0.2f; t < 1; t += 0.3f)
            {
                var at = Vector2.Lerp(rope[i], rope[i + 1], t);
                canvas.Fill(Shape.Stroke(1.2f, at + new Vector2(-2, -3), at + new Vector2(2, 3)), Palette.Straw.Darker(0.4f));
            }
        }
        foreach (var x in new[] { 90f, 128f, 166f }) BuildingArt.Shide(canvas, new Vector2(x, x == 128 ? 115 : 111), 22);
        // Pennants on a cord between the pillars.
        static float Cord(float x) => 150 + 18 * (1 - MathF.Pow((x - 128) / 66, 2));
        var cord = new Vector2[13];
        for (var i = 0; i < cord.Length; i++)
        {
            var x = 62 + 132f * i / (cord.Length - 1);
            cord[i] = new Vector2(x, Cord(x));
        }
        canvas.Fill(Shape.Stroke(1.8f, cord), Palette.Ink);
        Rgba[] flags = [Palette.Lacquer, Palette.Cream, Palette.Gold];
        var k = 0;
        for (var x = 72f; x < 190; x += 11, k++)
        {
            var y = Cord(x);
            var flag = Shape.Polygon(new Vector2(x - 4.5f, y), new Vector2(x + 4.5f, Cord(x + 9) - (Cord(x + 9) - y) * 0.5f), new Vector2(x + 1, y + 15));
            Inked.Fill(canvas, flag, flag.Transformed(Matrix3x2.CreateScale(1.35f, 1.2f, new Vector2(x, y + 5))), flags[k % flags.Length]);
        }
        foreach (var x in new[] { 24f, 232f }) Banner(canvas, x);
        canvas.Outline(Palette.Ink, 2f);
        return canvas.ToPicture(name);
    }

    // A long festival banner hung from the end of the top beam, with a white border and a gold crest.
    private static void Banner(Canvas canvas, float x)
    {
        Inked.Stroke(canvas, 2, Palette.WoodDark, new Vector2(x - 13, 56), new Vector2(x + 13, 56));
        var cloth = new Shape().MoveTo(x - 11, 56).LineTo(x + 11, 56).LineTo(x + 11, 214).LineTo(x, 204).LineTo(x - 11, 214).Close();
        var rim = new Shape().MoveTo(x - 12.5f, 55).LineTo(x + 12.5f, 55).LineTo(x + 12.5f, 217).LineTo(x, 207).LineTo(x - 12.5f, 217).Close();
        Inked.Fill(canvas, cloth, rim, Paint.Linear(new Vector2(x - 11, 0), new Vector2(x + 11, 0), (0f, Palette.Lacquer.Lighter(0.15f)), (1f, Palette.LacquerDark)));
        canvas.ClipTo(cloth);
        canvas.Fill(Shape.Rect(x - 11, 56, 4, 170), Palette.Cream);
        canvas.Fill(Shape.Rect(x - 11, 56, 22, 8), Palette.Cream);
        canvas.ClipTo(null);
        Inked.Circle(canvas, new Vector2(x + 2, 92), 7, Paint.Radial(new Vector2(x, 90), 8, (0f, Palette.GoldLight), (1f, Palette.GoldDark)));
        for (var y = 118f; y < 196; y += 22) canvas.Fill(Shape.RoundRect(x - 2, y, 8, 12, 2), Palette.Cream.WithAlpha(0.85f));
    }
}
