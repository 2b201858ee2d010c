using Hashiru.Desktop.Window;
using Hashiru.Engine.Rendering;
using Raylib_cs;

namespace Hashiru.Desktop.Tests.Window;

public sealed class CoverLineTests
{
    private const float Width = VirtualScreen.Width, Bottom = VirtualScreen.Height;

    // The cover keeps a small margin off each edge.
    private static void Line(float expected, float actual) => Assert.Equal(expected, actual, 0.01f);

    // Counted front to back as the drawing does: the ground first, then a row of bushes that reaches down to it.
    [Fact]
    public void Bands_that_reach_the_ground_raise_the_cover_and_a_floating_one_does_not()
    {
        var cover = new CoverLine();
        Line(Bottom, cover.CoveredBelow(0f, Width));

        cover.Add(-100f, Width + 100f, 590f, 720f);
        Line(590f, cover.CoveredBelow(0f, Width));

        // A cloud bank high up, with sky below it: nothing behind it is hidden under the sky.
        cover.Add(0f, Width, 100f, 200f);
        Line(590f, cover.CoveredBelow(0f, Width));

        // Bushes from 510 down past the ground's top join it.
        cover.Add(-30f, Width + 30f, 510f, 612f);
        Line(510f, cover.CoveredBelow(0f, Width));
    }

    // The grassy top of the ground lies in front of the earth below it, and bushes behind both reach only the grass.
    [Fact]
    public void A_band_that_floats_joins_once_a_band_behind_it_fills_the_gap_below()
    {
        var cover = new CoverLine();
        cover.Add(0f, Width, 589.09f, 654.5454f);
        Line(Bottom, cover.CoveredBelow(0f, Width));

        cover.Add(0f, Width, 654.5454f, 916f);
        Line(589.09f, cover.CoveredBelow(0f, Width));

        cover.Add(0f, Width, 515f, 615.27f);
        Line(515f, cover.CoveredBelow(0f, Width));
    }

    // The line for a wide piece is the lowest over its columns: one uncovered column keeps the whole piece.
    [Fact]
    public void A_piece_is_cut_only_as_far_as_all_of_its_columns_are_covered()
    {
        var cover = new CoverLine();
        cover.Add(0f, 600f, 500f, 720f);
        cover.Add(600f, Width, 550f, 720f);

        Line(550f, cover.CoveredBelow(0f, Width));
        Line(500f, cover.CoveredBelow(10f, 590f));
        // A pit: the ground stops short of the right edge.
        var gap = new CoverLine();
        gap.Add(0f, 1000f, 590f, 720f);
        Line(Bottom, gap.CoveredBelow(0f, Width));
        Line(590f, gap.CoveredBelow(200f, 800f));
    }

    // Two pieces that meet on a pixel centre may leave that pixel to neither: it is not counted as covered, and a
    // piece behind that only touches a column by a rounding error still counts it.
    [Theory]
    [InlineData(640.5f, 720f)]
    [InlineData(640.497f, 720f)]
    [InlineData(640.3f, 500f)]
    [InlineData(641f, 500f)]
    public void Edges_on_a_pixel_centre_leave_that_column_uncovered(float seam, float expected)
    {
        var cover = new CoverLine();
        cover.Add(-50f, seam, 500f, 720f);
        cover.Add(seam, Width + 50f, 500f, 720f);
        Line(expected, cover.CoveredBelow(0f, Width));
    }

    // Drawn into a larger target, an edge that covers a virtual pixel's centre may still leave the target pixel
    // beside it open: the columns are the target's.
    [Theory]
    [InlineData(1f, 200f)]
    [InlineData(2f, 600f)]
    [InlineData(1.5f, 600f)]
    public void The_columns_are_the_target_pixels(float scale, float expected)
    {
        var cover = new CoverLine();
        cover.Clear(scale);
        cover.Add(-10f, Width + 10f, 600f, 720f);
        cover.Add(100.3f, 300.7f, 200f, 600f);
        Line(expected, cover.CoveredBelow(150f, 301f));
        Line(200f, cover.CoveredBelow(150f, 300.2f));
    }

    [Theory]
    [InlineData(-300f, -10f)]
    [InlineData(1300f, 1600f)]
    [InlineData(200.6f, 201.4f)]
    public void A_span_without_a_pixel_centre_on_the_screen_is_never_covered(float left, float right)
    {
        var cover = new CoverLine();
        cover.Add(-10f, Width + 10f, 0f, 720f);
        Line(Bottom, cover.CoveredBelow(left, right));
    }

    [Theory]
    [InlineData(new byte[] { 255, 255, 255, 255 }, 0)]
    [InlineData(new byte[] { 0, 0, 255, 255 }, 2)]
    [InlineData(new byte[] { 255, 255, 254, 255 }, 3)]
    [InlineData(new byte[] { 255, 255, 255, 0 }, 4)]
    public void The_opaque_foot_starts_below_the_last_row_with_a_see_through_pixel(byte[] alphaOfRows, int expected)
    {
        const int width = 3;
        var rgba = new byte[width * alphaOfRows.Length * 4];
        for (int row = 0; row < alphaOfRows.Length; row++)
            for (int x = 0; x < width; x++)
                // Only the middle pixel of a row carries its alpha: the others are opaque.
                rgba[(row * width + x) * 4 + 3] = x == 1 ? alphaOfRows[row] : (byte)255;
        Assert.Equal(expected, OpaqueFoot.FirstRow(new Picture("p", width, alphaOfRows.Length, rgba)));
    }

    // Wherever the foot is said to start on the screen, the filtered colour of that pixel centre reads opaque rows
    // only: a sprite at its size, one enlarged, one on an atlas page, and a wrapping strip drawn half a texel in.
    [Theory]
    [InlineData(100, 256, 0f, 0f, 256f, 40.3f, 256f)]
    [InlineData(100, 256, 0f, 0f, 256f, 40.3f, 261.8f)]
    [InlineData(30, 64, 900f, 900f, 64f, 500f, 65.45f)]
    [InlineData(157, 256, 0f, 0.5f, 255f, 353.45f, 261.82f)]
    public void The_foot_on_the_screen_samples_only_opaque_rows(int opaqueFrom, int height, float pictureTop, float sourceY, float sourceHeight, float destY, float destHeight)
    {
        var source = new Rectangle(0f, sourceY, 100f, sourceHeight);
        var dest = new Rectangle(0f, destY, 100f, destHeight);
        float top = OpaqueFoot.ScreenTop(opaqueFrom, height, pictureTop, source, dest);

        float firstCentre = MathF.Ceiling(top - 0.5f) + 0.5f;
        float texel = sourceY + (firstCentre - destY) * sourceHeight / destHeight;
        // Bilinear filtering reads the rows either side of texel − ½.
        Assert.True(MathF.Floor(texel - 0.5f) >= pictureTop + opaqueFrom, $"the pixel at {firstCentre} reads row {MathF.Floor(texel - 0.5f)}");
        Assert.True(top < destY + destHeight, "the foot lies within the picture");
    }

    [Fact]
    public void A_picture_without_an_opaque_foot_hides_nothing_and_an_opaque_one_all_it_covers()
    {
        var rect = new Rectangle(0f, 10f, 64f, 64f);
        Assert.Equal(float.PositiveInfinity, OpaqueFoot.ScreenTop(64, 64, 0f, rect, rect));
        Assert.Equal(10f, OpaqueFoot.ScreenTop(0, 64, 0f, rect, rect));
    }
}
