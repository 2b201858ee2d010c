/*
 * Paints the walking, knocked-over and lamp pictures from code, each on its own canvas and from
 * back to front. Walker turns the frame number into an angle that drives legs, arm and bob, then
 * sends most points through one placement matrix so that the figure moves as a whole. Parts that
 * must stay level or fly loose are placed apart from that matrix. DrawLamp serves both the lamp on
 * the pole and the loose one, and lifts its own clip before returning.
 */
using System.Numerics;
using Hashiru.Content.Art.Painting;
using Hashiru.Engine.Rendering;

namespace Hashiru.Content.Art.Pictures;

/// <summary>The passers-by: a villager in a straw hat by day, and by night one who carries a paper lamp on a pole.
/// They face right; the game turns them round. Their feet rest on the bottom centre of the picture.</summary>
public static class WalkerArt
{
    public const int Width = 64;
    public const int Height = 96;
    public const int WalkFrames = 4;
    public const int LampWidth = 32;
    public const int LampHeight = 48;

    private static readonly Rgba Straw = Rgba.Hex(0xE6C47A);
    private static readonly Rgba StrawDark = Rgba.Hex(0xB88F45);
    private static readonly Rgba Paper = Rgba.Hex(0xF0562C);

    /// <summary>A step of the walk (frame 0..3), or the knocked-over drawing when <paramref name="frame"/> is null.</summary>
    public static Picture Walker(bool night, int? frame, string name)
    {
        var canvas = new Canvas(Width, Height);
        var hurt = frame is null;
        // Spreads the frames over one full turn: 0 to 3 give 0, 90, 180 and 270 degrees. A null
        // frame uses 0, and the hurt branches below replace the swinging values.
        var phase = (frame ?? 0) * MathF.Tau / WalkFrames;
        // Y grows downwards, so the negative factor lifts the figure: by 1.5 in frames 1 and 3,
        // and by nothing in 0 and 2.
        var bob = hurt ? 0 : MathF.Abs(MathF.Sin(phase)) * -1.5f;
        // Matrix products apply from left to right here, so the hurt figure first tips backwards
        // about a point near its feet and is then shifted. Swapping the factors would move the
        // pivot relative to the figure.
        var place = hurt
            ? Matrix3x2.CreateRotation(-0.3f, new Vector2(32, 92)) * Matrix3x2.CreateTranslation(8, -4)
            : Matrix3x2.CreateTranslation(0, bob);
        Vector2 P(float x, float y) => Vector2.Transform(new Vector2(x, y), place);
        Shape S(Shape shape) => shape.Transformed(place);
        var robe = night ? Rgba.Hex(0x6A4FA8) : Rgba.Hex(0x2FA6A0);
        var obi = night ? Rgba.Hex(0xF2C14E) : Rgba.Hex(0xF6D35A);

        // Legs and sandals, swinging opposite each other.
        foreach (var side in new[] { -1f, 1f })
        {
            // In frame 1 the feet stand at x = 25 and 39, in frame 3 they have changed places, and
            // in 0 and 2 they pass at 32. The lift follows the cosine, so one foot rises by 3 in
            // frame 0 and the other in frame 2.
            var swing = hurt ? side * 6 : MathF.Sin(phase) * 7 * side;
            var lift = hurt ? 0 : MathF.Max(0, MathF.Cos(phase) * side) * 3;
            var foot = P(32 + swing, 89 - lift);
            // The leg of side -1 is painted first and darker, so it reads as the far one.
            Inked.Stroke(canvas, 4.5f, Palette.Skin.Darker(side < 0 ? 0.15f : 0f), P(32 + side * 3, 74), foot);
            // Built from the already placed foot, so the sandal stays level even when the figure
            // is tipped over.
            Inked.RoundRect(canvas, foot.X - 5, foot.Y + 1, 11, 4, 1.5f, Palette.WoodDark);
        }
        // Robe: wide at the hem, crossed at the chest.
        var body = S(Shape.Polygon(new Vector2(21, 44), new Vector2(43, 44), new Vector2(47, 82), new Vector2(17, 82)));
        var rim = S(Shape.Polygon(new Vector2(19.5f, 42.5f), new Vector2(44.5f, 42.5f), new Vector2(48.8f, 83.5f), new Vector2(15.2f, 83.5f)));
        Inked.Fill(canvas, body, rim, Paint.Vertical(44, robe.Lighter(0.15f), 82, robe.Darker(0.1f)));
        // The belt and its line are wider than the robe, and this clip trims them to its sloping
        // sides.
        canvas.ClipTo(body);
        canvas.Fill(S(Shape.Polygon(new Vector2(27, 44), new Vector2(32, 44), new Vector2(40, 58), new Vector2(36, 58))), Palette.Cream);
        canvas.Fill(S(Shape.Rect(10, 56, 44, 8)), obi);
        canvas.Fill(S(Shape.Rect(10, 59, 44, 1.5f)), obi.Darker(0.3f));
        foreach (var (x, y) in new[] { (22f, 70f), (34f, 74f), (42f, 67f), (27f, 78f) }) canvas.Fill(S(Shape.Circle(x, y, 1.8f)), robe.Lighter(0.45f));
        canvas.ClipTo(null);
        // Sleeve and hand; by night the hand holds the lamp's pole out in front.
        var carrying = night && !hurt;
        // The knocked-over arm is flung up, the lamp hand keeps still apart from the bob, and the
        // free hand swings between x = 34 and 40.
        var hand = hurt ? P(44, 30) : carrying ? P(46, 52) : P(37 + MathF.Sin(phase) * 3, 64);
        Inked.Stroke(canvas, 8, robe.Darker(0.12f), P(34, 47), hand);
        Inked.Circle(canvas, hand, 3.2f, Palette.Skin);
        if (carrying)
        {
            var tip = P(58, 44);
            Inked.Stroke(canvas, 2.2f, Palette.WoodDark, hand + new Vector2(-2, 3), tip);
            DrawLamp(canvas, tip + new Vector2(-1, 4), 0.62f);
        }
        // Head, hair bun and the straw hat.
        var head = P(33, 34);
        // Goes before the head, which covers the bun's inner side.
        Inked.Circle(canvas, P(26, 31), 4.5f, Palette.Hair);
        Inked.Circle(canvas, head, 10.5f, Palette.Skin);
        canvas.Fill(Shape.Circle(head.X + 3, head.Y + 5, 2.4f), Rgba.Hex(0xF4A0A0, 0.7f));
        if (hurt)
        {
            // Measured from the placed head, so the crossed-out eye and open mouth stay upright
            // while the body tilts; the calm face below goes through the placement matrix instead.
            var eye = head + new Vector2(5, 1);
            canvas.Fill(Shape.Stroke(1.4f, eye - new Vector2(2, 2), eye + new Vector2(2, 2)), Palette.Ink);
            canvas.Fill(Shape.Stroke(1.4f, eye + new Vector2(-2, 2), eye + new Vector2(2, -2)), Palette.Ink);
            canvas.Fill(Shape.Ellipse(head.X + 7, head.Y + 6, 1.6f, 2), Palette.Ink);
        }
        else
        {
            canvas.Fill(S(Shape.Ellipse(38.5f, 34, 1.4f, 2.1f)), Palette.Ink);
            canvas.Fill(S(Shape.Stroke(1.2f, new Vector2(39, 39.5f), new Vector2(41.5f, 39))), Palette.Ink);
        }
        // When hurt, the hat leaves the body's matrix: it tilts the other way and its pivot lands
        // at (35, 11), while the head is near (24, 32), so it appears knocked off.
        var hatPlace = hurt ? Matrix3x2.CreateRotation(0.35f, new Vector2(33, 20)) * Matrix3x2.CreateTranslation(2, -9) : place;
        var hat = Shape.Polygon(new Vector2(10, 28), new Vector2(33, 12), new Vector2(56, 28), new Vector2(33, 31)).Transformed(hatPlace);
        var hatRim = Shape.Polygon(new Vector2(7.5f, 28.5f), new Vector2(33, 10), new Vector2(58.5f, 28.5f), new Vector2(33, 33)).Transformed(hatPlace);
        Inked.Fill(canvas, hat, hatRim, Paint.Vertical(12, Straw.Lighter(0.2f), 31, Straw));
        canvas.ClipTo(hat);
        // The straw lines run from the tip to y = 31, past the brim, and are cut off by the clip.
        foreach (var x in new[] { 18f, 26f, 40f, 48f }) canvas.Fill(Shape.Stroke(1f, new Vector2(33, 12), new Vector2(x, 31)).Transformed(hatPlace), StrawDark);
        canvas.ClipTo(null);
        canvas.Outline(Palette.Ink, 1.5f);
        return canvas.ToPicture(name);
    }

    /// <summary>The night walker's paper lamp, loose, after it has fallen from the pole.</summary>
    public static Picture Lamp(string name)
    {
        var canvas = new Canvas(LampWidth, LampHeight);
        // Puts the lamp's centre at (16, 27), so its body spans 4 to 28 across and 12 to 42 down,
        // inside the 32 by 48 picture.
        DrawLamp(canvas, new Vector2(16, 6), 1f);
        canvas.Outline(Palette.Ink, 1.2f);
        return canvas.ToPicture(name);
    }

    // A paper lantern hanging from the point `hook`, `scale` 1 being the loose lamp's size.
    private static void DrawLamp(Canvas canvas, Vector2 hook, float scale)
    {
        // Offsets from the hook are multiplied by the scale, so at 0.62 the centre hangs 13 below
        // it instead of 21.
        var centre = hook + new Vector2(0, 21) * scale;
        // The glow lies behind the lamp and fades to nothing exactly at the circle's radius, which
        // avoids a visible edge.
        canvas.Fill(Shape.Circle(centre.X, centre.Y, 22 * scale), Paint.Radial(centre, 22 * scale, (0f, Palette.Glow.WithAlpha(0.55f)), (1f, Palette.Glow.WithAlpha(0f))));
        Inked.Stroke(canvas, 1.5f * scale, Palette.Ink, hook, hook + new Vector2(0, 4) * scale);
        var body = Shape.Ellipse(centre.X, centre.Y, 12 * scale, 15 * scale);
        // The rim is added unscaled, so the small lamp's ink is as thick as the large one's.
        Inked.Fill(canvas, body, Shape.Ellipse(centre.X, centre.Y, 12 * scale + Inked.Rim, 15 * scale + Inked.Rim),
            Paint.Radial(centre - new Vector2(2, 3) * scale, 16 * scale, (0f, Rgba.Hex(0xFFE08A)), (0.55f, Rgba.Hex(0xFF9A3C)), (1f, Paper)));
        canvas.ClipTo(body);
        // Five ribs, 5.5 apart, from 11 above the centre to 11 below at scale 1. They are 28 wide
        // against the body's 24, so the clip ends them on its curve.
        for (var i = -2; i <= 2; i++) canvas.Fill(Shape.Rect(centre.X - 14 * scale, centre.Y + i * 5.5f * scale, 28 * scale, 1.1f * scale), Paper.Darker(0.35f).WithAlpha(0.6f));
        canvas.ClipTo(null);
        // The caps reach 16.5 from the centre and the body only 15, so they must follow the
        // lifting of the clip.
        foreach (var y in new[] { -14f, 14f }) Inked.RoundRect(canvas, centre.X - 7 * scale, centre.Y + (y - 2.5f) * scale, 14 * scale, 5 * scale, 1.5f * scale, Palette.Ink.Lighter(0.15f));
    }
}
