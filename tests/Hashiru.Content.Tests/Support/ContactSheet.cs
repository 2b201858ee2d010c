/*
 * Builds one RGBA image out of many pictures in two passes. The first walks the pictures in order
 * and only records where each goes, because the sheet's size is known once the last one is placed.
 * The second allocates the sheet, paints an opaque checkerboard and blends each enlarged picture
 * over it.
 */
using Hashiru.Engine.Rendering;

namespace Hashiru.Content.Tests.Support;

/// <summary>Lays pictures out in rows on a two-tone checkerboard, so transparency and edges show.</summary>
internal static class ContactSheet
{
    private const int Gap = 6;

    public static (int Width, int Height, byte[] Rgba) Make(IReadOnlyList<Picture> pictures, int maxWidth, int scale = 1)
    {
        var placements = new List<(Picture Picture, int X, int Y)>();
        int x = Gap, y = Gap, rowHeight = 0, width = 0;
        foreach (var picture in pictures)
        {
            var w = picture.Width * scale;
            // With maxWidth 100 and pictures 40 wide, x goes 6, 52, 98; the third would need 98 +
            // 40 + 6 = 144, so it wraps. The x > Gap test keeps a picture wider than the sheet
            // from leaving an empty row before it.
            if (x + w + Gap > maxWidth && x > Gap)
            {
                x = Gap;
                y += rowHeight + Gap;
                rowHeight = 0;
            }
            placements.Add((picture, x, y));
            x += w + Gap;
            // x already includes the gap after the picture, so the right margin is counted.
            width = Math.Max(width, x);
            rowHeight = Math.Max(rowHeight, picture.Height * scale);
        }
        var height = y + rowHeight + Gap;
        var sheet = new byte[width * height * 4];
        for (var py = 0; py < height; py++)
        {
            for (var px = 0; px < width; px++)
            {
                var shade = ((px / 8) + (py / 8)) % 2 == 0 ? (byte)150 : (byte)190;
                var p = (py * width + px) * 4;
                sheet[p] = shade;
                sheet[p + 1] = shade;
                sheet[p + 2] = (byte)(shade + 20);
                sheet[p + 3] = 255;
            }
        }
        foreach (var (picture, left, top) in placements)
        {
            for (var py = 0; py < picture.Height * scale; py++)
            {
                for (var px = 0; px < picture.Width * scale; px++)
                {
                    var s = ((py / scale) * picture.Width + px / scale) * 4;
                    var d = ((top + py) * width + left + px) * 4;
                    var a = picture.Rgba[s + 3] / 255f;
                    for (var c = 0; c < 3; c++) sheet[d + c] = (byte)(picture.Rgba[s + c] * a + sheet[d + c] * (1 - a));
                }
            }
        }
        return (width, height, sheet);
    }
}
