/*
 * Paints the obstacles and pickups in code, giving every picture a fresh Canvas, pixel coordinates
 * with y growing downwards, and one Outline call before ToPicture hands back the result under the
 * caller's name. Shapes go on from back to front, so moving a line changes what is hidden. Nothing
 * is kept between calls, so the methods can run in any order. Splinter and Shard choose a shape by
 * index, and Gold is Coin at one fixed size.
 */
using System.Numerics;
using Hashiru.Content.Art.Painting;
using Hashiru.Engine.Rendering;

namespace Hashiru.Content.Art.Pictures;

/// <summary>What the runner kicks and collects: the wooden wall and its splinters, the kitty bank and its shards,
/// gold, and the record sign post.</summary>
public static class ObstacleArt
{
    /// <summary>
    /// Canvas sizes in pixels. Most coordinates below are written out for these sizes rather than
    /// worked out from them, so changing a constant alone crops or shifts its drawing; only Coin
    /// scales itself.
    /// </summary>
    public const int WallWidth = 64;
    public const int WallHeight = 128;
    public const int PieceSize = 32;
    public const int BankSize = 64;
    public const int GoldSize = 32;
    public const int SignWidth = 128;
    public const int SignHeight = 160;

    /// <summary>
    /// Shared by the bank and its shards, so the broken pieces match the whole.
    /// </summary>
    private static readonly Rgba Porcelain = Rgba.Hex(0xFFFDF6);
    private static readonly Rgba PorcelainShade = Rgba.Hex(0xE3DCD0);

    public static Picture Wall(string name)
    {
        var canvas = new Canvas(WallWidth, WallHeight);
        for (var i = 0; i < 4; i++)
        {
            // Planks are 14 wide on a step of 14.5, leaving a half-pixel gap: they start at 3,
            // 17.5, 32 and 46.5, and the last ends at 60.5, inside the 64. Every second top sits 4
            // lower, which makes the edge uneven.
            var x = 3 + i * 14.5f;
            var top = 6 + (i % 2) * 4;
            var plank = new Shape().MoveTo(x, top + 4).LineTo(x + 7, top).LineTo(x + 14, top + 4).LineTo(x + 14, WallHeight - 2).LineTo(x, WallHeight - 2).Close();
            canvas.Fill(plank, Paint.Linear(new Vector2(x, 0), new Vector2(x + 14, 0), (0f, Palette.WoodLight), (1f, Palette.Wood)));
            canvas.Fill(Shape.Rect(x + 12.5f, top + 4, 1.5f, WallHeight), Palette.WoodDark);
            canvas.Fill(Shape.Stroke(1.2f, new Vector2(x + 5, top + 20), new Vector2(x + 6, top + 40), new Vector2(x + 4.5f, top + 60)), Palette.WoodDark.WithAlpha(0.6f));
            canvas.Fill(Shape.Ellipse(x + 8, top + 80, 2.2f, 3.5f), Palette.WoodDark.WithAlpha(0.7f));
        }
        // The two metal bands come after the planks so that they lie across them; the bolts sit at
        // y + 5.5, the middle of an 11 pixel band.
        foreach (var y in new[] { 26f, 92f })
        {
            Inked.RoundRect(canvas, 1, y, 62, 11, 2, Paint.Vertical(y, Rgba.Hex(0x5E6270), y + 11, Rgba.Hex(0x3A3D48)));
            foreach (var x in new[] { 8f, 32f, 56f }) Inked.Circle(canvas, new Vector2(x, y + 5.5f), 2.2f, Palette.Steel);
        }
        canvas.Outline(Palette.Ink, 2f);
        return canvas.ToPicture(name);
    }

    /// <summary>A broken piece of plank; each of the four breaks differently.</summary>
    public static Picture Splinter(int index, string name)
    {
        var canvas = new Canvas(PieceSize, PieceSize);
        // The index must be 0 to 3; anything else throws when the array is read.
        Vector2[][] shapes =
        [
            [new(6, 4), new(16, 2), new(14, 10), new(18, 16), new(13, 29), new(6, 28)],
            [new(3, 10), new(28, 6), new(29, 14), new(22, 13), new(25, 20), new(4, 22)],
            [new(10, 3), new(22, 6), new(20, 28), new(14, 24), new(9, 29), new(12, 15)],
            [new(4, 6), new(16, 3), new(28, 8), new(27, 14), new(18, 12), new(20, 24), new(6, 26)],
        ];
        var piece = Shape.Polygon(shapes[index]);
        canvas.Fill(piece, Paint.Linear(new Vector2(0, 0), new Vector2(PieceSize, PieceSize), (0f, Palette.WoodLight), (1f, Palette.Wood)));
        // The grain line is the same for all four shapes, so the clip trims it to the piece. The
        // clip is lifted again before the outline, which belongs to the whole picture.
        canvas.ClipTo(piece);
        canvas.Stroke(1.2f, Palette.WoodDark, new Vector2(8, 6), new Vector2(16, 26));
        canvas.ClipTo(null);
        canvas.Outline(Palette.Ink, 1.6f);
        return canvas.ToPicture(name);
    }

    /// <summary>A lucky cat coin bank sitting up, one paw raised, a coin slot on its head.</summary>
    public static Picture KittyBank(string name)
    {
        var canvas = new Canvas(BankSize, BankSize);
        // The gradient runs over the whole figure, from 6 to 62, and is reused for body, ears,
        // head and paws, so a part is shaded by its height in the picture and the joins don't show
        // a jump.
        var porcelain = Paint.Vertical(6, Porcelain, 62, PorcelainShade);
        // The second ellipse is the first with 1.5 added to both radii, which sets the width of
        // the rim; change the two together.
        Inked.Fill(canvas, Shape.Ellipse(32, 45, 21, 17), Shape.Ellipse(32, 45, 22.5f, 18.5f), porcelain);
        foreach (var side in new[] { -1f, 1f })
        {
            var ear = Shape.Polygon(new Vector2(32 + side * 18, 18), new Vector2(32 + side * 16, 2), new Vector2(32 + side * 5, 10));
            // The ear's rim is the ear itself enlarged by 15% about a point near its middle. The
            // tip at y 2 moves to 11 - 9 * 1.15 = 0.65, just inside the canvas.
            canvas.Fill(ear.Transformed(Matrix3x2.CreateScale(1.15f, 1.15f, new Vector2(32 + side * 13, 11))), Palette.Ink);
            canvas.Fill(ear, porcelain);
            canvas.Fill(Shape.Polygon(new Vector2(32 + side * 15.5f, 15), new Vector2(32 + side * 15, 6), new Vector2(32 + side * 9, 11)), Rgba.Hex(0xF49AB4));
        }
        // The head follows the ears so that it covers their lower corners.
        Inked.Fill(canvas, Shape.Ellipse(32, 22, 18, 14), Shape.Ellipse(32, 22, 19.5f, 15.5f), porcelain);
        canvas.Fill(Shape.RoundRect(25, 9.5f, 14, 3, 1.5f), Palette.Ink);
        foreach (var x in new[] { 25f, 39f })
        {
            canvas.Fill(Shape.Stroke(1.8f, new Vector2(x - 3, 22), new Vector2(x, 19.5f), new Vector2(x + 3, 22)), Palette.Ink);
            // Cheeks are pushed 3 outwards from the eyes, to x 22 and 42.
            canvas.Fill(Shape.Ellipse(x + (x < 32 ? -3 : 3), 27, 3, 2), Rgba.Hex(0xF7A0B5, 0.8f));
        }
        canvas.Fill(Shape.Stroke(1.3f, new Vector2(29.5f, 27), new Vector2(32, 28.5f), new Vector2(34.5f, 27)), Palette.Ink);
        foreach (var side in new[] { -1f, 1f })
        {
            canvas.Fill(Shape.Stroke(1f, new Vector2(32 + side * 10, 25), new Vector2(32 + side * 20, 23)), Palette.Ink);
            canvas.Fill(Shape.Stroke(1f, new Vector2(32 + side * 10, 27), new Vector2(32 + side * 20, 28)), Palette.Ink);
        }
        // Collar, bell and the coin it holds.
        Inked.RoundRect(canvas, 17, 34, 30, 5, 2.5f, Palette.Lacquer);
        Inked.Circle(canvas, new Vector2(32, 40), 3.5f, Palette.Gold);
        // The coin is painted after the body and collar, so it appears held in front.
        Inked.Fill(canvas, Shape.Ellipse(40, 50, 7, 8.5f), Shape.Ellipse(40, 50, 8.5f, 10), Paint.Vertical(42, Palette.GoldLight, 58, Palette.Gold));
        canvas.Fill(Shape.Rect(39.2f, 45, 1.6f, 10), Palette.GoldDark);
        Inked.Fill(canvas, Shape.Ellipse(14, 28, 5, 9), Shape.Ellipse(14, 28, 6.5f, 10.5f), porcelain);
        Inked.Circle(canvas, new Vector2(25, 55), 4.5f, porcelain);
        canvas.Outline(Palette.Ink, 1.6f);
        return canvas.ToPicture(name);
    }

    public static Picture Shard(int index, string name)
    {
        var canvas = new Canvas(PieceSize, PieceSize);
        Vector2[][] shapes =
        [
            [new(5, 8), new(20, 4), new(27, 14), new(18, 27), new(9, 20)],
            [new(4, 14), new(14, 4), new(26, 10), new(24, 22), new(12, 26)],
            [new(8, 5), new(25, 8), new(22, 18), new(27, 27), new(6, 22)],
        ];
        // The index must be 0 to 2, or the array read throws.
        var piece = Shape.Polygon(shapes[index]);
        canvas.Fill(piece, Paint.Vertical(4, Porcelain, 28, PorcelainShade));
        canvas.ClipTo(piece);
        // Shard 1 carries a strip in the collar's colour and shard 2 a spot in the inner ear's
        // pink. Both are larger than they need to be or placed freely, and the clip keeps them on
        // the piece.
        if (index == 1) canvas.Fill(Shape.Rect(0, 16, 32, 5), Palette.Lacquer);
        if (index == 2) canvas.Fill(Shape.Circle(16, 16, 4), Rgba.Hex(0xF49AB4));
        canvas.Fill(Shape.Stroke(1.5f, new Vector2(8, 10), new Vector2(16, 7)), Palette.White);
        canvas.ClipTo(null);
        canvas.Outline(Palette.Ink, 1.6f);
        return canvas.ToPicture(name);
    }

    /// <summary>A gold coin with a square hole, like an old mon.</summary>
    public static Picture Gold(string name) => Coin(GoldSize, name);

    /// <summary>
    /// Draws the coin at any size from a design 32 units wide.
    /// </summary>
    internal static Picture Coin(int size, string name)
    {
        var canvas = new Canvas(size, size);
        // Every length is multiplied by s: at size 64 it is 2, so the centre is (32, 32) and the
        // outer radius 27.
        var s = size / 32f;
        var c = new Vector2(16, 16) * s;
        canvas.Fill(Shape.Circle(c.X, c.Y, 13.5f * s), Palette.GoldDark);
        // The face is moved 1 unit up and left over the dark disc. It reaches 12.2 + 1 = 13.2 of
        // the 13.5 there, leaving a 0.3 edge, against 2.3 at the lower right, which reads as
        // thickness.
        canvas.Fill(Shape.Circle(c.X - 0.6f * s, c.Y - 0.8f * s, 12.2f * s), Paint.Linear(new Vector2(4, 4) * s, new Vector2(28, 28) * s, (0f, Palette.GoldLight), (0.5f, Palette.Gold), (1f, Palette.GoldDark)));
        canvas.Fill(Shape.Ring(c.X, c.Y, 9.5f * s, 8.3f * s), Palette.GoldDark.WithAlpha(0.7f));
        // Erasing has to follow the disc, face and ring, since it cuts through what is already
        // painted; the glint after it stays clear of the hole.
        canvas.Erase(Shape.Rect(c.X - 3.2f * s, c.Y - 3.2f * s, 6.4f * s, 6.4f * s));
        canvas.Fill(Shape.Taper([new Vector2(8, 13) * s, new Vector2(10, 8) * s, new Vector2(15, 6) * s], [0f, 2.5f * s, 0f]), Palette.White.WithAlpha(0.9f));
        canvas.Outline(Palette.Ink, 1.5f * s);
        return canvas.ToPicture(name);
    }

    /// <summary>A wooden board on a post; the game writes the record on the board's light face.</summary>
    public static Picture RecordSign(string name)
    {
        var canvas = new Canvas(SignWidth, SignHeight);
        // The post starts at y 70, behind the board that ends at 82, so no gap shows between them.
        Inked.RoundRect(canvas, 56, 70, 16, 86, 3, Paint.Linear(new Vector2(56, 0), new Vector2(72, 0), (0f, Palette.WoodLight), (1f, Palette.WoodDark)));
        Inked.RoundRect(canvas, 6, 22, 116, 60, 6, Paint.Vertical(22, Palette.WoodLight, 82, Palette.Wood));
        // This face, 100 by 44 from (14, 30), is the room for the record's text; moving it means
        // moving the text too.
        Inked.RoundRect(canvas, 14, 30, 100, 44, 4, Paint.Vertical(30, Palette.Cream.Lighter(0.3f), 74, Palette.Cream));
        foreach (var x in new[] { 10f, 118f }) Inked.Circle(canvas, new Vector2(x, 52), 2.5f, Palette.Steel);
        // A small red pennant on top marks it as the record.
        Inked.Stroke(canvas, 3, Palette.WoodDark, new Vector2(106, 22), new Vector2(106, 3));
        // The rim's point reaches x 128, the canvas edge, so the pennant can't grow to the right
        // without a wider sign.
        Inked.Fill(canvas, Shape.Polygon(new Vector2(108, 3), new Vector2(126, 8), new Vector2(108, 13)), Shape.Polygon(new Vector2(107, 1.5f), new Vector2(128, 8), new Vector2(107, 14.5f)), Palette.Lacquer);
        canvas.Outline(Palette.Ink, 1.5f);
        return canvas.ToPicture(name);
    }
}
