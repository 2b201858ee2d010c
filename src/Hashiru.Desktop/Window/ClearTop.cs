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
    /// across), less one row (it blends in the row below too). Null when no band has such a row.
    /// </summary>
    public static short[]? Rows(Picture picture)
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
            int from = Math.Max(0, band * Band - 1), to = Math.Min(width - 1, (band + 1) * Band);
            int top = height;
            for (int x = from; x <= to; x++) top = Math.Min(top, firstVisible[x]);
            rows[band] = (short)Math.Max(0, top - 1);
            any |= rows[band] > 0;
        }
        return any ? rows : null;
    }
}
