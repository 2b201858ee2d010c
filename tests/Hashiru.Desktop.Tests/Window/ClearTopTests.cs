using Hashiru.Desktop.Window;
using Hashiru.Engine.Rendering;

namespace Hashiru.Desktop.Tests.Window;

public sealed class ClearTopTests
{
    private const int Band = ClearTop.Band;

    /// <summary>A picture three bands wide and 40 rows tall, clear above the given row in each column.</summary>
    private static Picture Skyline(Func<int, int> firstVisibleRow)
    {
        int width = 3 * Band, height = 40;
        var rgba = new byte[width * height * 4];
        for (int x = 0; x < width; x++)
            for (int y = firstVisibleRow(x); y < height; y++)
                rgba[(y * width + x) * 4 + 3] = 255;
        return new Picture("skyline", width, height, rgba);
    }

    [Fact]
    public void Each_band_keeps_one_row_above_its_highest_visible_texel()
    {
        // Roofs at rows 20, 30 and 10, a chimney at row 5 in the middle of the first band.
        var rows = ClearTop.Rows(Skyline(x => x == 12 ? 5 : x < Band ? 20 : x < 2 * Band ? 30 : 10));

        Assert.Equal([4, 9, 9], rows);
    }

    // Filtering at a band's edge reads the column beside it: a tall column just outside a band counts for it too,
    // and in a picture that wraps, the column at the other edge does.
    [Theory]
    [InlineData(Band - 1, false, new short[] { 4, 4, 29 })]
    [InlineData(Band, false, new short[] { 4, 4, 29 })]
    [InlineData(2 * Band, false, new short[] { 29, 4, 4 })]
    [InlineData(3 * Band - 1, false, new short[] { 29, 29, 4 })]
    [InlineData(3 * Band - 1, true, new short[] { 4, 29, 4 })]
    [InlineData(0, true, new short[] { 4, 29, 4 })]
    public void A_column_beside_a_band_counts_for_it(int tallColumn, bool wraps, short[] expected) =>
        Assert.Equal(expected, ClearTop.Rows(Skyline(x => x == tallColumn ? 5 : 30), wraps));

    [Fact]
    public void A_band_with_nothing_in_it_or_beside_it_is_clear_but_for_its_last_row()
    {
        var rows = ClearTop.Rows(Skyline(x => x <= Band ? 40 : 0));

        Assert.Equal([39, 0, 0], rows);
    }

    [Fact]
    public void A_picture_visible_from_its_top_row_has_nothing_to_leave_out() =>
        Assert.Null(ClearTop.Rows(Skyline(x => x % 7 == 0 ? 0 : 1)));
}
