using System.Runtime.InteropServices;
using Hashiru.Engine.Rendering;

namespace Hashiru.Desktop.Window;

/// <summary>
/// How far down from its top a picture is clear (fully transparent), band by band of <see cref="Band"/> columns: rows
/// the drawing can leave out, since a clear pixel blended over anything leaves it as it was. The backdrop's rows are
/// mostly sky above their roofs, hills and trees.
/// </summary>
internal static class ClearTop
{
    /// <summary>Columns per band: narrow enough to follow a skyline, wide enough to keep the pieces drawn few.</summary>
    public const int Band = 32;

    /// <summary>
    /// For each band, the rows from the top that filtering reads as clear: those above the first row with a visible
    /// texel in the band's columns or the column beside it on either side (filtering blends in the nearest column
    /// across: in a picture that <paramref name="wraps"/>, the one at the other edge), less one row (it blends in
    /// the row below too). Null when no band has such a row.
    /// </summary>
    public static short[]? Rows(Picture picture, bool wraps = false)
    {
        int width = picture.Width, height = picture.Height;
        var pixels = MemoryMarshal.Cast<byte, uint>(picture.Rgba.AsSpan());
        var firstVisible = new int[width];
        Array.Fill(firstVisible, height);
        int open = width;
        for (int row = 0; row < height && open > 0; row++)
        {
            var line = pixels.Slice(row * width, width);
            for (int x = 0; x < width; x++)
                // RGBA bytes read little-endian: alpha is the top byte.
                if (firstVisible[x] == height && line[x] >= 0x01000000u)
                {
                    firstVisible[x] = row;
                    open--;
                }
        }
        var rows = new short[(width + Band - 1) / Band];
        bool any = false;
        for (int band = 0; band < rows.Length; band++)
        {
            int first = band * Band, last = Math.Min(first + Band, width) - 1, top = height;
            for (int x = first - 1; x <= last + 1; x++) top = Math.Min(top, firstVisible[Column(x, width, wraps)]);
            rows[band] = (short)Math.Max(0, top - 1);
            any |= rows[band] > 0;
        }
        return any ? rows : null;
    }

    /// <summary>The column filtering reads for <paramref name="x"/>, one beyond an edge: the edge's own, or the other edge's in a picture that wraps.</summary>
    private static int Column(int x, int width, bool wraps) =>
        x < 0 ? (wraps ? width - 1 : 0) : x >= width ? (wraps ? 0 : width - 1) : x;
}
