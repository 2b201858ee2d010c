using Hashiru.Desktop.Window;
using Hashiru.Engine.Rendering;

namespace Hashiru.Desktop.Tests.Window;

public sealed class AtlasPagesTests
{
    /// <summary>A picture of one colour all over, but for a different colour in its top-left and bottom-right pixels.</summary>
    private static Picture Solid(string name, int width, int height, byte shade)
    {
        var rgba = new byte[width * height * 4];
        for (int i = 0; i < rgba.Length; i += 4) (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = (shade, shade, shade, 255);
        rgba[0] = 1;
        rgba[^4] = 2;
        return new Picture(name, width, height, rgba);
    }

    private static byte[] Pixel(AtlasPages atlas, int page, int x, int y) =>
        atlas.Page(page).Slice((y * AtlasLayout.PageSize + x) * 4, 4).ToArray();

    // Enough pictures to fill more than a page: none overlaps another with its border, all lie inside their page,
    // and a picture too large for a page keeps a texture of its own.
    [Fact]
    public void Pictures_are_laid_apart_with_their_borders_on_as_many_pages_as_they_need()
    {
        var library = new PictureLibrary();
        for (int i = 0; i < 300; i++)
        {
            var picture = Solid($"p{i}", 60 + i % 7 * 19, 50 + i % 5 * 37, (byte)i);
            library.Register(picture.Name, () => picture);
        }
        var backdrop = Solid("backdrop", 1280, 256, 9);
        library.Register(backdrop.Name, () => backdrop);

        using var atlas = AtlasPages.Build(library);

        Assert.False(atlas.Places.ContainsKey("backdrop"));
        Assert.Equal(300, atlas.Places.Count);
        Assert.True(atlas.PageCount >= 2, $"{atlas.PageCount} page(s)");
        var cells = atlas.Places.Select(p =>
        {
            var picture = library.Get(p.Key)!;
            int b = AtlasLayout.Border;
            return (p.Value.Page, Left: p.Value.X - b, Top: p.Value.Y - b, Right: p.Value.X + picture.Width + b, Bottom: p.Value.Y + picture.Height + b);
        }).ToList();
        Assert.All(cells, c => Assert.True(c.Left >= 0 && c.Top >= 0 && c.Right <= AtlasLayout.PageSize && c.Bottom <= AtlasLayout.PageSize, $"{c} leaves its page"));
        for (int i = 0; i < cells.Count; i++)
            for (int j = i + 1; j < cells.Count; j++)
            {
                var (a, b) = (cells[i], cells[j]);
                bool apart = a.Page != b.Page || a.Right <= b.Left || b.Right <= a.Left || a.Bottom <= b.Top || b.Bottom <= a.Top;
                Assert.True(apart, $"{a} and {b} overlap");
            }
    }

    // Filtering at a picture's edge reads its border: the edge's own pixels, as a texture with clamped edges would.
    [Fact]
    public void A_picture_s_border_repeats_its_edge_pixels()
    {
        var library = new PictureLibrary();
        var picture = Solid("coin", 4, 3, 200);
        library.Register("coin", () => picture);

        using var atlas = AtlasPages.Build(library);

        var at = atlas.Places["coin"];
        Assert.Equal(picture.Rgba[..4], Pixel(atlas, at.Page, at.X, at.Y));
        Assert.Equal(picture.Rgba[..4], Pixel(atlas, at.Page, at.X - 1, at.Y - 1));
        Assert.Equal(picture.Rgba[..4], Pixel(atlas, at.Page, at.X - 1, at.Y));
        Assert.Equal(picture.Rgba[^4..], Pixel(atlas, at.Page, at.X + 4, at.Y + 3));
        Assert.Equal(picture.Rgba[^4..], Pixel(atlas, at.Page, at.X + 3, at.Y + 3));
        Assert.Equal(new byte[] { 200, 200, 200, 255 }, Pixel(atlas, at.Page, at.X + 4, at.Y));
    }
}
