/*
 * Paints the boss itself, the storm cloud it rides and the red halo behind it. Each public method
 * makes its own canvas and paints from back to front, so the order of the calls decides what
 * covers what. Boss and Cloud paint the details that would overrun a body between ClipTo(body) and
 * ClipTo(null), and finish with an ink outline; Aura uses neither. Star is a helper that draws the
 * shuriken for Boss's throwing frame.
 */
using System.Numerics;
using Hashiru.Content.Art.Painting;
using Hashiru.Engine.Rendering;

namespace Hashiru.Content.Art.Pictures;

/// <summary>The boss: a big cloaked figure in a red demon mask, facing left towards the runner. Frame 0 stands
/// ready, frame 1 throws. It rides a storm cloud, a red halo behind it.</summary>
public static class BossArt
{
    public const int Size = 192;
    public const int Frames = 2;
    public const int CloudWidth = 256;
    public const int CloudHeight = 96;
    public const int AuraSize = 256;

    private static readonly Rgba Cloak = Rgba.Hex(0x2B2440);
    private static readonly Rgba CloakLight = Rgba.Hex(0x4A3F6B);
    private static readonly Rgba Mask = Rgba.Hex(0xD8322C);
    private static readonly Rgba Horn = Rgba.Hex(0xF3E6C4);

    public static Picture Boss(int frame, string name)
    {
        var canvas = new Canvas(Size, Size);
        // Only frame 1 throws; any other number gives the ready pose.
        var throwing = frame == 1;
        // The back arm: raised with a shuriken when throwing, else folded at the side.
        var shoulder = new Vector2(118, 92);
        var hand = throwing ? new Vector2(150, 28) : new Vector2(128, 140);
        Inked.Stroke(canvas, 22, CloakLight.Darker(0.3f), shoulder, throwing ? new Vector2(146, 64) : new Vector2(132, 118), hand);
        Inked.Circle(canvas, hand, 10, Palette.SkinShade.Darker(0.2f));
        // The star's centre lands at (146, 14), so with radius 14 its upper point just touches the
        // top of the canvas.
        if (throwing) Star(canvas, hand + new Vector2(-4, -14), 14);
        // Cloak: a wide bell with a ragged hem.
        var cloak = new Shape().MoveTo(70, 70).QuadTo(96, 56, 122, 70).LineTo(150, 186);
        // Runs the hem from right to left in six steps of 16 pixels, from x = 150 to 54. The
        // middle of a step is at y = 176 for even i and 188 for odd i, so deep notches alternate
        // with slight drops: i = 0 adds (142, 176) and (134, 186).
        for (var i = 0; i < 6; i++) cloak.LineTo(150 - (i + 0.5f) * 16, 176 + (i % 2) * 12).LineTo(150 - (i + 1) * 16, 186);
        cloak.LineTo(46, 186).Close();
        canvas.Fill(cloak, Paint.Linear(new Vector2(50, 0), new Vector2(150, 0), (0f, CloakLight), (1f, Cloak)));
        // The sash is drawn wider than the cloak and the seam longer; the clip cuts them to its
        // slanted sides and ragged hem.
        canvas.ClipTo(cloak);
        canvas.Fill(Shape.Rect(40, 120, 120, 12), Palette.Lacquer);
        canvas.Fill(Shape.Rect(40, 124, 120, 3), Palette.Gold);
        canvas.Fill(Shape.Stroke(3, new Vector2(96, 70), new Vector2(96, 190)), Cloak.Darker(0.4f));
        canvas.ClipTo(null);
        // The front arm reaches forward, to the left.
        var front = throwing ? new Vector2(40, 112) : new Vector2(46, 100);
        Inked.Stroke(canvas, 22, CloakLight, new Vector2(78, 88), new Vector2(58, 108), front);
        Inked.Circle(canvas, front, 10, Palette.SkinShade);
        // Hood and mask.
        Inked.Circle(canvas, new Vector2(96, 58), 34, Cloak);
        var mask = new Shape().MoveTo(66, 42).QuadTo(96, 30, 124, 44).QuadTo(124, 80, 96, 92).QuadTo(66, 82, 66, 42).Close();
        Inked.Fill(canvas, mask, mask.Transformed(Matrix3x2.CreateScale(1.06f, 1.06f, new Vector2(95, 62))), Paint.Vertical(34, Mask.Lighter(0.15f), 92, Mask.Darker(0.2f)));
        foreach (var side in new[] { -1f, 1f })
        {
            // Mirrors the horns about x = 96, which puts their roots at 76 and 116.
            var root = new Vector2(96 + side * 20, 38);
            var horn = Shape.Taper([root, root + new Vector2(side * 8, -14), root + new Vector2(side * 4, -30)], [12f, 8f, 0f]);
            // Follows the same spine as the horn but 3 pixels wider, so 1.5 pixels of ink show on
            // each side. It must be painted before the horn, which would otherwise be covered.
            canvas.Fill(Shape.Taper([root, root + new Vector2(side * 8, -14), root + new Vector2(side * 4, -30)], [15f, 11f, 2f]), Palette.Ink);
            canvas.Fill(horn, Horn);
        }
        var glow = Rgba.Hex(0xFFE14D);
        foreach (var x in new[] { 80f, 104f })
        {
            var eye = Shape.Polygon(new Vector2(x - 9, 52), new Vector2(x + 9, 56), new Vector2(x - 2, 61));
            // Scaling about (x, 56) keeps the ink around its own eye: the half width grows from 9
            // to 11.7 pixels.
            canvas.Fill(eye.Transformed(Matrix3x2.CreateScale(1.3f, 1.5f, new Vector2(x, 56))), Palette.Ink);
            canvas.Fill(eye, glow);
        }
        canvas.Fill(Shape.Stroke(4, new Vector2(72, 48), new Vector2(88, 52)), Palette.Ink);
        canvas.Fill(Shape.Stroke(4, new Vector2(98, 52), new Vector2(114, 48)), Palette.Ink);
        var mouth = new Shape().MoveTo(78, 72).QuadTo(96, 64, 112, 72).QuadTo(96, 86, 78, 72).Close();
        canvas.Fill(mouth, Palette.Ink);
        foreach (var x in new[] { 84f, 106f }) canvas.Fill(Shape.Polygon(new Vector2(x - 3, 71), new Vector2(x + 3, 71), new Vector2(x, 78)), Horn);
        canvas.Outline(Palette.Ink, 2.5f);
        return canvas.ToPicture(name);
    }

    /// <summary>A dark storm cloud, flat beneath, lit red from below where the boss's halo reaches it.</summary>
    public static Picture Cloud(string name)
    {
        var canvas = new Canvas(CloudWidth, CloudHeight);
        (float X, float Y, float R)[] puffs = [(44, 58, 26), (84, 42, 34), (130, 34, 38), (176, 42, 32), (214, 56, 25), (112, 62, 26), (160, 62, 26)];
        var body = new Shape();
        foreach (var (x, y, r) in puffs) body.Add(Shape.Circle(x, y, r));
        body.Add(Shape.RoundRect(22, 56, 212, 28, 14));
        // The gradient is fixed to canvas coordinates and used for the body and again for each
        // puff, so a repainted puff matches the body at the same height.
        var shade = Paint.Vertical(0, Rgba.Hex(0x5E557E), 86, Rgba.Hex(0x221C36));
        canvas.Fill(body, shade);
        canvas.ClipTo(body);
        // Each puff catches a rim of light on top, over the one behind it.
        foreach (var (x, y, r) in puffs)
        {
            canvas.Fill(Shape.Circle(x, y, r), Rgba.Hex(0x8A80B0));
            // This circle reaches 0.8r above the puff's centre, leaving a rim 0.2r thick at the
            // top: 7.6 pixels for r = 38. Below, it reaches 1.12r and hides the rim there, while
            // the clip holds the excess inside the cloud.
            canvas.Fill(Shape.Circle(x + r * 0.08f, y + r * 0.16f, r * 0.96f), shade);
        }
        canvas.Fill(Shape.Rect(0, 70, CloudWidth, 20), Paint.Vertical(70, Rgba.Hex(0xB3262E, 0f), 88, Rgba.Hex(0xB3262E, 0.45f)));
        foreach (var (x, y, w) in new[] { (56f, 66f, 40f), (150f, 70f, 52f) }) canvas.Fill(Shape.Stroke(2.5f, new Vector2(x, y), new Vector2(x + w * 0.5f, y - 3), new Vector2(x + w, y)), Rgba.Hex(0x17121F, 0.45f));
        canvas.ClipTo(null);
        // Two thin wisps trail behind it.
        canvas.Fill(Shape.Taper([new Vector2(232, 74), new Vector2(244, 78), new Vector2(254, 76)], [8f, 5f, 0f]), Rgba.Hex(0x2E2746));
        canvas.Fill(Shape.Taper([new Vector2(226, 84), new Vector2(240, 88), new Vector2(250, 90)], [6f, 4f, 0f]), Rgba.Hex(0x2E2746));
        canvas.Outline(Palette.Ink, 2f);
        return canvas.ToPicture(name);
    }

    /// <summary>A translucent red halo with a ring of flickering tongues, centred, to lay behind the boss.</summary>
    public static Picture Aura(string name)
    {
        var canvas = new Canvas(AuraSize, AuraSize);
        var c = new Vector2(AuraSize / 2f);
        var red = Rgba.Hex(0xF0322A);
        var random = new FixedRandom(666);
        canvas.Fill(Shape.Circle(c.X, c.Y, 126), Paint.Radial(c, 126, (0f, red.WithAlpha(0.5f)), (0.45f, red.WithAlpha(0.32f)), (0.75f, Rgba.Hex(0xB01830, 0.12f)), (1f, Rgba.Hex(0xB01830, 0f))));
        // Tongues of red fire lick outwards, all curling the same way.
        for (var i = 0; i < 22; i++)
        {
            // The tongues sit about 0.286 radians apart, so a jitter of at most 0.08 either way
            // cannot make two of them change places.
            var a = i * MathF.Tau / 22 + random.Range(-0.08f, 0.08f);
            var along = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var side = new Vector2(-along.Y, along.X);
            var from = c + along * 66;
            // Even the longest tongue ends about 111 pixels from the centre (66 + 44 outwards, 12
            // sideways), inside the halo's radius of 126.
            var reach = random.Range(24, 44);
            canvas.Fill(Shape.Taper([from, from + along * reach * 0.5f + side * 5, from + along * reach + side * 12], [20f, 11f, 0f]), Rgba.Hex(0xFF5A3A, 0.16f));
        }
        return canvas.ToPicture(name);
    }

    private static void Star(Canvas canvas, Vector2 c, float r)
    {
        var star = new Shape();
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4;
            var d = i % 2 == 0 ? r : r * 0.35f;
            // The first LineTo finds no open contour and starts one, so the loop needs no MoveTo.
            // Even i gives the four points at radius r and odd i the notches between them: 14 and
            // 4.9 pixels for the shuriken in Boss.
            star.LineTo(c.X + MathF.Cos(a) * d, c.Y + MathF.Sin(a) * d);
        }
        star.Close();
        canvas.Fill(star, Palette.Steel);
        canvas.Fill(Shape.Circle(c.X, c.Y, 2.5f), Palette.Ink);
    }
}
