/*
 * Paints five background props as pictures, one public method per prop, each starting from a fresh
 * canvas and sharing only constant sizes and colours. Shapes are laid down back to front, so the
 * order of the fills decides what stays visible, and the ink outline comes last to take in the
 * finished silhouette. Bamboo and pine hand the plant itself to Plants, while the others build
 * their shapes here. Where chance is used, the generator starts from a constant seed, so adding,
 * removing or reordering draws changes everything drawn after that point.
 */
using System.Numerics;
using Hashiru.Content.Art.Painting;
using Hashiru.Engine.Rendering;

namespace Hashiru.Content.Art.Pictures;

/// <summary>Props that stand behind the runner: bamboo, a black pine, a rock, an azalea bush and a bamboo fence.
/// Each stands on the bottom edge of its picture, centred.</summary>
public static class PropArt
{
    public const int BambooWidth = 96;
    public const int BambooHeight = 256;
    public const int PineWidth = 192;
    public const int PineHeight = 224;
    public const int RockWidth = 77;
    public const int RockHeight = 51;
    public const int BushWidth = 96;
    public const int BushHeight = 64;
    /// <summary>
    /// Must stay a multiple of 64 for the fence to repeat: uprights stand every 16 pixels and a
    /// thick post comes every 64, so 128 holds eight uprights, two of them posts.
    /// </summary>
    public const int FenceWidth = 128;
    public const int FenceHeight = 64;

    private static readonly Rgba Granite = Rgba.Hex(0x9C9EAB);
    private static readonly Rgba GraniteDark = Rgba.Hex(0x666878);
    private static readonly Rgba Moss = Rgba.Hex(0x6F9E45);
    private static readonly Rgba AzaleaLeaf = Rgba.Hex(0x2F7440);
    private static readonly Rgba AzaleaLeafLight = Rgba.Hex(0x58A35A);
    private static readonly Rgba Azalea = Rgba.Hex(0xE8489A);
    private static readonly Rgba AzaleaLight = Rgba.Hex(0xFF9CCB);
    private static readonly Rgba Cane = Rgba.Hex(0xC9B36B);
    private static readonly Rgba CaneLight = Rgba.Hex(0xEBDB9A);
    private static readonly Rgba CaneDark = Rgba.Hex(0x8E7A3E);

    public static Picture Bamboo(string name)
    {
        var canvas = new Canvas(BambooWidth, BambooHeight);
        var random = new FixedRandom(31);
        // Later stalks paint over earlier ones, so the tallest and thickest, at x 42, stands in
        // front of the first two. All four draw from the same generator in turn, so changing this
        // order also changes their random details.
        foreach (var (x, height, width, lean) in new[] { (30f, 214f, 8f, -14f), (64f, 236f, 8.5f, 12f), (42f, 250f, 10f, -4f), (54f, 196f, 9f, 6f) })
        {
            Plants.Bamboo(canvas, Foliage.Day, new Vector2(x, BambooHeight - 3), height, width, lean, random);
        }
        canvas.Outline(Palette.Ink, 1.2f);
        return canvas.ToPicture(name);
    }

    public static Picture Pine(string name)
    {
        var canvas = new Canvas(PineWidth, PineHeight);
        Plants.Pine(canvas, Foliage.Day, new Vector2(PineWidth / 2f + 4, PineHeight - 3), 1f, mirrored: false, new FixedRandom(5));
        canvas.Outline(Palette.Ink, 1.2f);
        return canvas.ToPicture(name);
    }

    /// <summary>A garden boulder with a cap of moss and a pebble at its foot.</summary>
    public static Picture Rock(string name)
    {
        var canvas = new Canvas(RockWidth, RockHeight);
        var stone = Paint.Linear(new Vector2(20, 6), new Vector2(56, 50), (0f, Granite.Lighter(0.25f)), (0.55f, Granite), (1f, GraniteDark));
        var body = new Shape().MoveTo(5, 49).QuadTo(1, 34, 10, 25).LineTo(21, 12).QuadTo(33, 4, 47, 6).LineTo(59, 12).QuadTo(72, 22, 72, 36).QuadTo(74, 45, 69, 49).Close();
        canvas.Fill(body, stone);
        // The shading, crack, moss and glint below are drawn loosely, some past the stone's edge
        // (the shadow runs to x 80 on a canvas 77 wide), and this clip trims them to the boulder.
        canvas.ClipTo(body);
        canvas.Fill(new Shape().MoveTo(46, 7).QuadTo(40, 26, 52, 49).LineTo(80, 49).LineTo(80, 0).Close(), GraniteDark.WithAlpha(0.45f));
        canvas.Fill(Shape.Stroke(1.6f, new Vector2(46, 8), new Vector2(41, 26), new Vector2(50, 48)), Palette.Ink.WithAlpha(0.55f));
        canvas.Fill(new Shape().MoveTo(10, 24).QuadTo(28, 2, 50, 8).QuadTo(60, 12, 62, 18).QuadTo(48, 14, 36, 18).QuadTo(22, 22, 10, 30).Close(), Moss);
        canvas.Fill(Shape.Ellipse(30, 12, 10, 3), Moss.Lighter(0.35f));
        canvas.Fill(Shape.Stroke(2, new Vector2(16, 34), new Vector2(24, 30)), Palette.White.WithAlpha(0.4f));
        canvas.ClipTo(null);
        // Drawn after the clip is lifted, because the pebble reaches x 73, beyond the boulder's
        // flank. It shares the boulder's gradient, and its centre lies just past the gradient's
        // end, so it comes out close to GraniteDark.
        Inked.Fill(canvas, Shape.Ellipse(66, 46, 7, 4.5f), Shape.Ellipse(66, 46, 7 + Inked.Rim, 4.5f + Inked.Rim), stone);
        canvas.Outline(Palette.Ink, 1.5f);
        return canvas.ToPicture(name);
    }

    /// <summary>A clipped azalea bush in flower: a mound of small leaves dotted with pink blooms.</summary>
    public static Picture Bush(string name)
    {
        var canvas = new Canvas(BushWidth, BushHeight);
        var random = new FixedRandom(19);
        var lobes = new (Vector2 At, float R)[] { (new(16, 48), 14), (new(32, 34), 17), (new(50, 26), 19), (new(68, 33), 17), (new(82, 47), 12), (new(48, 48), 18) };
        var mound = new Shape();
        // The circles and the flat strip below them are merged into one shape, so the gradient
        // runs over the whole bush instead of restarting in each lobe.
        foreach (var (at, r) in lobes) mound.Add(Shape.Circle(at.X, at.Y, r));
        mound.Add(Shape.Rect(6, 48, 84, 14));
        canvas.Fill(mound, Paint.Vertical(8, AzaleaLeafLight, BushHeight, AzaleaLeaf.Darker(0.3f)));
        canvas.ClipTo(mound);
        // A paler disc set up and to the left in each lobe makes it look round: the lobe at (50,
        // 26) with radius 19 gets one at (46.2, 21.25) with radius 11.4.
        foreach (var (at, r) in lobes) canvas.Fill(Shape.Circle(at.X - r * 0.2f, at.Y - r * 0.25f, r * 0.6f), AzaleaLeafLight.WithAlpha(0.5f));
        for (var i = 0; i < 60; i++)
        {
            // The position is kept in locals because the leaf must turn about its own centre;
            // turning about the canvas origin would fling it elsewhere.
            var x = random.Range(4, 92);
            var y = random.Range(10, 60);
            canvas.Fill(Shape.Ellipse(x, y, 2.6f, 1.5f).Transformed(Matrix3x2.CreateRotation(random.Range(0, 3), new Vector2(x, y))), AzaleaLeaf.Darker(0.2f).WithAlpha(0.7f));
        }
        // The clip ends before the flowers, so a bloom near the rim can break the mound's outline.
        canvas.ClipTo(null);
        for (var i = 0; i < 17; i++)
        {
            // Blooms go round the lobes in turn: with 17 blooms and six lobes, the first five
            // lobes get three each and the last gets two.
            var (at, r) = lobes[i % lobes.Length];
            // Angles from 189 to 351 degrees have a negative sine, and y grows downwards, so each
            // bloom sits above its lobe's centre.
            var a = random.Range(MathF.PI * 1.05f, MathF.PI * 1.95f);
            var flower = at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * random.Range(r * 0.2f, r * 0.85f);
            Bloom(canvas, flower, random.Range(3.8f, 5f));
        }
        canvas.Fill(Shape.Rect(6, BushHeight - 3, 84, 3), AzaleaLeaf.Darker(0.45f));
        canvas.Outline(Palette.Ink, 1.5f);
        return canvas.ToPicture(name);
    }

    /// <summary>A low fence of split bamboo canes lashed to two rails with black cord; it repeats sideways.</summary>
    public static Picture Fence(string name)
    {
        var canvas = new Canvas(FenceWidth, FenceHeight) { WrapX = true };
        var random = new FixedRandom(23);
        for (var x = 8f; x < FenceWidth; x += 16)
        {
            // True at x 8 and 72. Posts are thicker, flat-topped and 4 pixels from the top; the
            // canes between them start 12 to 16 down, with the left corner 3 lower as if cut
            // aslant. Posts take no random draw.
            var post = (int)x % 64 == 8;
            var top = post ? 4f : random.Range(12f, 16f);
            var w = post ? 9f : 6f;
            var shape = Shape.Polygon(new Vector2(x - w / 2, top + (post ? 0 : 3)), new Vector2(x + w / 2, top), new Vector2(x + w / 2, FenceHeight - 2), new Vector2(x - w / 2, FenceHeight - 2));
            // Repeats the corners of the shape above, pushed out by the rim; a change to one
            // polygon has to be made in the other too.
            var rim = Shape.Polygon(new Vector2(x - w / 2 - Inked.Rim, top + (post ? 0 : 3) - Inked.Rim), new Vector2(x + w / 2 + Inked.Rim, top - Inked.Rim),
                new Vector2(x + w / 2 + Inked.Rim, FenceHeight), new Vector2(x - w / 2 - Inked.Rim, FenceHeight));
            Inked.Fill(canvas, shape, rim, Paint.Linear(new Vector2(x - w / 2, 0), new Vector2(x + w / 2, 0), (0f, CaneLight), (0.5f, Cane), (1f, CaneDark)));
            // Joint lines follow each upright's own top, so they don't line up along the fence: a
            // post has them at y 18, 34 and 50, a cane with its top at 12 has them at 26 and 42.
            for (var y = top + 14; y < FenceHeight - 6; y += 16) canvas.Fill(Shape.Rect(x - w / 2, y, w, 1.5f), CaneDark);
        }
        // The rails come after the uprights so that they cross in front, and each rail's lashings
        // come after the rail. The inner loop must use the same start and step as the uprights, or
        // the crosses would miss them.
        foreach (var y in new[] { 24f, 44f })
        {
            canvas.Fill(Shape.Rect(0, y - 3.5f - Inked.Rim, FenceWidth, 7 + 2 * Inked.Rim), Palette.Ink);
            canvas.Fill(Shape.Rect(0, y - 3.5f, FenceWidth, 7), Paint.Vertical(y - 3.5f, CaneLight, y + 3.5f, CaneDark));
            for (var x = 8f; x < FenceWidth; x += 16)
            {
                canvas.Fill(Shape.Stroke(1.6f, new Vector2(x - 3.5f, y - 4), new Vector2(x + 3.5f, y + 4)), Palette.Ink);
                canvas.Fill(Shape.Stroke(1.6f, new Vector2(x + 3.5f, y - 4), new Vector2(x - 3.5f, y + 4)), Palette.Ink);
            }
        }
        canvas.Outline(Palette.Ink, 1.2f);
        return canvas.ToPicture(name);
    }

    // A five-petalled azalea flower with a lighter heart.
    private static void Bloom(Canvas canvas, Vector2 at, float r)
    {
        var petals = new Shape();
        for (var p = 0; p < 5; p++)
        {
            // Petals stand 72 degrees apart, and the quarter turn taken off puts the first one
            // straight up.
            var a = p * MathF.Tau / 5 - MathF.PI / 2;
            petals.Add(Shape.Circle(at.X + MathF.Cos(a) * r * 0.55f, at.Y + MathF.Sin(a) * r * 0.55f, r * 0.5f));
        }
        // The ink is the same flower enlarged about its own centre and laid underneath. For a
        // radius of 4 the petals reach 4.2 and the ink 5.25, which leaves a rim of about one pixel
        // at the tips.
        canvas.Fill(petals.Transformed(Matrix3x2.CreateScale(1.25f, 1.25f, at)), Palette.Ink.WithAlpha(0.8f));
        canvas.Fill(petals, Azalea);
        canvas.Fill(Shape.Circle(at.X - r * 0.15f, at.Y - r * 0.15f, r * 0.45f), AzaleaLight);
        canvas.Fill(Shape.Circle(at.X, at.Y, r * 0.16f), Palette.GoldLight);
    }
}
