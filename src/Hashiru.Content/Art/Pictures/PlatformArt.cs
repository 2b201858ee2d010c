using System.Numerics;
using Hashiru.Content.Art.Painting;
using Hashiru.Engine.Rendering;

namespace Hashiru.Content.Art.Pictures;

/// <summary>The floating platform: a plank deck over a red-lacquered beam with gold studs, one unit tall. The tile
/// repeats sideways; the end cap closes its right end (mirrored, its left). Night dims it to blue.</summary>
public static class PlatformArt
{
    public const int Tile = GroundArt.Tile;

    public static Picture Platform(bool night, string name) => Body(night).ToPicture(name);

    /// <summary>The right end: deck and beam cut round, the beam's end sheathed in gold.</summary>
    public static Picture End(bool night, string name)
    {
        var canvas = new Canvas(Tile, Tile);
        var end = new Shape().MoveTo(0, 0).LineTo(46, 0).QuadTo(55, 0, 55, 9).LineTo(55, 55).QuadTo(55, Tile, 46, Tile).LineTo(0, Tile).Close();
        canvas.ClipTo(end);
        canvas.Draw(Body(night), 0, 0);
        canvas.ClipTo(null);
        Rgba Tone(Rgba colour) => night ? Palette.Night(colour, 0.6f) : colour;
        canvas.Fill(Shape.Rect(48, 2, 7, 19), Tone(Palette.WoodDark).WithAlpha(0.6f));
        Inked.RoundRect(canvas, 40, 23, 14, 28, 2, Paint.Linear(new Vector2(40, 0), new Vector2(54, 0), (0f, Tone(Palette.GoldLight)), (1f, Tone(Palette.GoldDark))));
        canvas.Fill(Shape.Rect(40, 29, 14, 1.5f), Tone(Palette.GoldDark));
        canvas.Fill(Shape.Rect(40, 44, 14, 1.5f), Tone(Palette.GoldDark));
        Inked.Circle(canvas, new Vector2(47, 37), 2.4f, Tone(Palette.GoldLight));
        canvas.Outline(Palette.Ink, 2f);
        return canvas.ToPicture(name);
    }

    private static Canvas Body(bool night)
    {
        Rgba Tone(Rgba colour) => night ? Palette.Night(colour, 0.6f) : colour;
        var canvas = new Canvas(Tile, Tile) { WrapX = true };
        // The deck's edge board, its grain running along it.
        canvas.Fill(Shape.Rect(0, 0, Tile, 22), Paint.Vertical(0, Tone(Palette.WoodLight), 22, Tone(Palette.Wood)));
        canvas.Fill(Shape.Rect(0, 0, Tile, 3), Tone(Palette.WoodLight.Lighter(0.35f)));
        canvas.Fill(Shape.Stroke(1.1f, new Vector2(-4, 9), new Vector2(20, 8), new Vector2(40, 10), new Vector2(68, 9)), Tone(Palette.WoodDark).WithAlpha(0.55f));
        canvas.Fill(Shape.Stroke(1.1f, new Vector2(-4, 15), new Vector2(24, 16), new Vector2(46, 14.5f), new Vector2(68, 15)), Tone(Palette.WoodDark).WithAlpha(0.45f));
        canvas.Fill(Shape.Ellipse(44, 12, 3, 1.8f), Tone(Palette.WoodDark).WithAlpha(0.6f));
        canvas.Fill(Shape.Rect(31, 3, 1.6f, 19), Tone(Palette.WoodDark));
        canvas.Fill(Shape.Rect(0, 21, Tile, 3), Palette.Ink);
        // The lacquered beam with its studs.
        canvas.Fill(Shape.Rect(0, 24, Tile, 26), Paint.Vertical(24, Tone(Palette.Lacquer), 50, Tone(Palette.LacquerDark)));
        canvas.Fill(Shape.Rect(0, 27, Tile, 2), Tone(Palette.Lacquer.Lighter(0.35f)));
        canvas.Fill(Shape.Rect(0, 45, Tile, 1.5f), Tone(Palette.LacquerDark.Darker(0.3f)));
        foreach (var x in new[] { 16f, 48f }) Inked.Circle(canvas, new Vector2(x, 37), 3f, Paint.Radial(new Vector2(x - 1, 36), 3.5f, (0f, Tone(Palette.GoldLight)), (1f, Tone(Palette.Gold))));
        canvas.Fill(Shape.Rect(0, 50, Tile, 2.5f), Palette.Ink);
        // The underside in its own shadow.
        canvas.Fill(Shape.Rect(0, 52.5f, Tile, 9.5f), Paint.Vertical(52, Tone(Palette.WoodDark), 62, Tone(Palette.WoodDark.Darker(0.4f))));
        canvas.Fill(Shape.Rect(0, 62, Tile, 2), Palette.Ink);
        return canvas;
    }
}
