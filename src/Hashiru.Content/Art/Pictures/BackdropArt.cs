/*
 * Paints the sun and the moon, each on its own square canvas. Both methods work from back to
 * front: a soft radial glow that fades to alpha 0 at the canvas edge, then the opaque disc, then
 * the details on its surface. Everything is placed from the centre c, but the disc radii are fixed
 * pixel counts, so changing a size constant rescales the glow and not the disc.
 */
using System.Numerics;
using Hashiru.Content.Art.Painting;
using Hashiru.Engine.Rendering;

namespace Hashiru.Content.Art.Pictures;

/// <summary>What hangs in the sky on its own, so the level can move it: the sun and the moon, each centred in its
/// picture.</summary>
public static class BackdropArt
{
    public const int SunSize = 192;
    public const int MoonSize = 160;

    public static Picture Sun(string name)
    {
        var canvas = new Canvas(SunSize, SunSize);
        var c = new Vector2(SunSize / 2f);
        canvas.Fill(Shape.Circle(c.X, c.Y, SunSize / 2f), Paint.Radial(c, SunSize / 2f,
            (0.45f, Rgba.Hex(0xFFF2B8, 0.7f)), (0.62f, Rgba.Hex(0xFFE29A, 0.3f)), (1f, Rgba.Hex(0xFFE29A, 0f))));
        canvas.Fill(Shape.Circle(c.X, c.Y, 52), Rgba.Hex(0xFF8A3D));
        // The face is 5 pixels smaller in radius than the orange disc beneath, which leaves that
        // disc showing as a rim.
        canvas.Fill(Shape.Circle(c.X, c.Y, 47), Paint.Radial(c - new Vector2(12, 12), 60, (0f, Rgba.Hex(0xFFE08A)), (0.6f, Rgba.Hex(0xFFC257)), (1f, Rgba.Hex(0xFF9F43))));
        canvas.Fill(Shape.Taper([c + new Vector2(-34, -6), c + new Vector2(-28, -26), c + new Vector2(-10, -36)], [0f, 5f, 0f]), Rgba.Hex(0xFFF6D0, 0.8f));
        return canvas.ToPicture(name);
    }

    /// <summary>A full moon, cool and pale against the night blues.</summary>
    public static Picture Moon(string name)
    {
        var canvas = new Canvas(MoonSize, MoonSize);
        var c = new Vector2(MoonSize / 2f);
        canvas.Fill(Shape.Circle(c.X, c.Y, MoonSize / 2f), Paint.Radial(c, MoonSize / 2f,
            (0.4f, Rgba.Hex(0xE6EEFF, 0.45f)), (0.6f, Rgba.Hex(0xC9D6FF, 0.18f)), (1f, Rgba.Hex(0xC9D6FF, 0f))));
        var disc = Shape.Circle(c.X, c.Y, 36);
        canvas.Fill(disc, Paint.Radial(c - new Vector2(10, 10), 50, (0f, Rgba.Hex(0xFFFDF2)), (0.7f, Rgba.Hex(0xF4EED6)), (1f, Rgba.Hex(0xD9D6C4))));
        // The craters lie wholly inside the disc; the clip matters for the last shade circle,
        // which is shifted 10 pixels right and down and would otherwise spill onto the glow.
        canvas.ClipTo(disc);
        var crater = Rgba.Hex(0xD8D2B8, 0.75f);
        foreach (var (x, y, r) in new[] { (-12f, -8f, 8f), (10f, 6f, 11f), (-6f, 16f, 5f), (16f, -16f, 4f), (-20f, 8f, 3.5f) })
        {
            canvas.Fill(Shape.Circle(c.X + x, c.Y + y, r), crater);
            // The lighter floor reaches at most 0.98r from the crater's centre (0.28r of shift
            // plus 0.7r), so a darker rim remains, thickest at the lower right.
            canvas.Fill(Shape.Circle(c.X + x - r * 0.2f, c.Y + y - r * 0.2f, r * 0.7f), crater.Lighter(0.3f));
        }
        canvas.Fill(Shape.Circle(c.X + 10, c.Y + 10, 36), Rgba.Hex(0xB8BCD8, 0.25f));
        canvas.ClipTo(null);
        return canvas.ToPicture(name);
    }
}
