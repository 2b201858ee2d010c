using Hashiru.Engine.Rendering;

namespace Hashiru.Desktop.Window;

/// <summary>
/// Where small pictures go on square atlas pages: in shelves, tallest first, each with a border of its own edge
/// pixels repeated, so that filtering at a picture's edge reads the picture, as a clamped texture of its own would,
/// and never its neighbour. Pure arithmetic and byte copies: the GPU is not needed to lay pages out.
/// </summary>
internal static class AtlasLayout
{
    /// <summary>Side of a page in pixels.</summary>
    public const int PageSize = 2048;

    /// <summary>Pictures up to this side go on pages; larger ones (the backdrop's rows) keep textures of their own.</summary>
    public const int MaxSide = 256;

    /// <summary>Pixels of border around each picture.</summary>
    public const int Border = 1;

    public readonly record struct Place(int Page, int X, int Y);

    /// <summary>Places every picture of <paramref name="pictures"/> that fits; returns how many pages they take.</summary>
    public static int Arrange(IReadOnlyList<Picture> pictures, Dictionary<string, Place> places)
    {
        var order = pictures.Where(Fits).OrderByDescending(p => p.Height).ThenBy(p => p.Name, StringComparer.Ordinal).ToList();
        int page = 0, x = 0, y = 0, shelf = 0;
        foreach (var picture in order)
        {
            int width = picture.Width + 2 * Border, height = picture.Height + 2 * Border;
            if (x + width > PageSize)
            {
                x = 0;
                y += shelf;
                shelf = 0;
            }
            if (y + height > PageSize)
            {
                page++;
                x = y = shelf = 0;
            }
            places[picture.Name] = new Place(page, x + Border, y + Border);
            x += width;
            shelf = Math.Max(shelf, height);
        }
        return order.Count == 0 ? 0 : page + 1;
    }

    public static bool Fits(Picture picture) => picture.Width <= MaxSide && picture.Height <= MaxSide;

    /// <summary>Copies a picture into a page's RGBA bytes at its place, with its edge pixels repeated round it.</summary>
    public static void Copy(Picture picture, Place place, Span<byte> page)
    {
        int w = picture.Width, h = picture.Height;
        var source = picture.Rgba.AsSpan();
        for (int row = -Border; row < h + Border; row++)
        {
            var from = source.Slice(Math.Clamp(row, 0, h - 1) * w * 4, w * 4);
            var to = page.Slice(((place.Y + row) * PageSize + place.X) * 4, w * 4);
            from.CopyTo(to);
            for (int b = 1; b <= Border; b++)
            {
                from[..4].CopyTo(page.Slice(((place.Y + row) * PageSize + place.X - b) * 4, 4));
                from[^4..].CopyTo(page.Slice(((place.Y + row) * PageSize + place.X + w - 1 + b) * 4, 4));
            }
        }
    }
}
