using System.Runtime.InteropServices;
using Hashiru.Engine.Rendering;
using Raylib_cs;

namespace Hashiru.Desktop.Window;

/// <summary>How much of a picture's foot is opaque from edge to edge: what the drawing can count on to hide what lies behind it.</summary>
internal static class OpaqueFoot
{
    /// <summary>The first row from which every row down to the bottom is fully opaque; the picture's height when the bottom row is not.</summary>
    public static int FirstRow(Picture picture)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(picture.Rgba.AsSpan());
        int width = picture.Width;
        for (int row = picture.Height - 1; row >= 0; row--)
            foreach (uint pixel in pixels.Slice(row * width, width))
                // RGBA bytes read little-endian: alpha is the top byte.
                if (pixel < 0xFF000000u) return row + 1;
        return 0;
    }

    /// <summary>
    /// Where on the screen a picture drawn from <paramref name="source"/> into <paramref name="dest"/> (unturned, y
    /// down) is opaque from edge to edge down to its bottom: the first pixel centre whose filtered colour reads only
    /// rows of its opaque foot, and a half pixel more for rounding. The picture's rows start at
    /// <paramref name="pictureTop"/> in the texture's coordinates (its place on an atlas page). Infinite when it has
    /// no such foot.
    /// </summary>
    public static float ScreenTop(int opaqueFrom, int height, float pictureTop, Rectangle source, Rectangle dest)
    {
        if (opaqueFrom >= height) return float.PositiveInfinity;
        if (opaqueFrom == 0) return dest.Y;
        // Filtering blends the two nearest rows: from the middle of the first opaque row down, it blends only opaque ones.
        float firstCentre = pictureTop + opaqueFrom + 0.5f;
        return dest.Y + (firstCentre - source.Y) * dest.Height / source.Height + 0.5f;
    }
}
