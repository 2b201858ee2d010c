/*
 * Paints the square level tiles and the tall pit picture, each on a new canvas that ends in
 * ToPicture. Ground, Fill and Edge start from Body, so their soil or stone matches; Ceiling, Pit
 * and Box paint their own surfaces. Scallops gives Body and Pit the same edge, and Bricks lays the
 * stone courses for the night pictures. Later paint covers earlier paint, so the order of the
 * calls is part of the drawing. Random details come from a generator made anew with a constant
 * seed in each call, so no state passes between pictures.
 */
using System.Numerics;
using Hashiru.Content.Art.Painting;
using Hashiru.Engine.Rendering;

namespace Hashiru.Content.Art.Pictures;

/// <summary>Level tiles: ground (with its top edge, its fill below and its two ends), the low ceiling block and
/// the wooden box. Every tile is one world unit square and repeats sideways without a seam.</summary>
public static class GroundArt
{
    /// <summary>Width and height of a tile in pixels: one world unit.</summary>
    public const int Tile = 64;

    /// <summary>How far a pit's picture reaches below the floor line: five units.</summary>
    public const int PitHeight = 320;

    // The water lies high enough to show in a view that reaches two and a half units below the floor.
    private const int WaterLine = 112;

    /// <summary>
    /// Soil and grass colours serve the day pictures, stone and moss the night ones. Pit darkens
    /// SoilDark, GrassDark, StoneDark and Moss for its wall and lip, so a change to one of these
    /// shows there too.
    /// </summary>
    private static readonly Rgba Soil = Rgba.Hex(0x9A6238);
    private static readonly Rgba SoilDark = Rgba.Hex(0x6E4226);
    private static readonly Rgba Grass = Rgba.Hex(0x5CC23E);
    private static readonly Rgba GrassLight = Rgba.Hex(0xA5E865);
    private static readonly Rgba GrassDark = Rgba.Hex(0x2F8A2E);
    private static readonly Rgba Stone = Rgba.Hex(0x4A5478);
    private static readonly Rgba StoneDark = Rgba.Hex(0x2B3252);
    private static readonly Rgba StoneLight = Rgba.Hex(0x6C78A0);
    private static readonly Rgba Moss = Rgba.Hex(0x2F7A6A);
    private static readonly Rgba MossLight = Rgba.Hex(0x58B394);

    /// <summary>
    /// Body with its top edge on; the day version is turf over soil, the night version moss over
    /// cut stone.
    /// </summary>
    public static Picture Ground(bool night, string name)
    {
        var canvas = Body(night, withTop: true);
        return canvas.ToPicture(name);
    }

    /// <summary>The ground under its top row of tiles: no grass, no moss.</summary>
    public static Picture Fill(bool night, string name) => Body(night, withTop: false).ToPicture(name);

    /// <summary>The last tile of a ledge: the side is cut back and rounded, with the top edge folding over it.</summary>
    public static Picture Edge(bool night, bool left, string name)
    {
        // The whole ground tile is painted first and then copied through a clip, so the cut tile
        // keeps the pattern of Ground and joins it on its uncut side.
        var tile = Body(night, withTop: true);
        var canvas = new Canvas(Tile, Tile);
        // Drawn for a left end: the side starts 14 pixels in at the top, rounds down to x = 5 and
        // slants back to x = 9 at the bottom.
        var outline = new Shape().MoveTo(Tile, 0).LineTo(14, 0).QuadTo(4, 0, 5, 14).LineTo(9, Tile).LineTo(Tile, Tile).Close();
        // Scaling by -1 sends x to -x, and the shift then brings it back into the tile, giving 64
        // - x: the side at 5 moves to 59. In the other order the shape would land outside the
        // canvas.
        var shape = left ? outline : outline.Transformed(Matrix3x2.CreateScale(-1, 1) * Matrix3x2.CreateTranslation(Tile, 0));
        canvas.ClipTo(shape);
        canvas.Draw(tile, 0, 0);
        // The clip must be off before the outline, or the ink outside the shape would be cut away.
        canvas.ClipTo(null);
        canvas.Outline(Palette.Ink, 2f);
        return canvas.ToPicture(name);
    }

    /// <summary>
    /// Night gives stone courses with a mossy underside, day gives planks resting on a lacquered
    /// beam; both close with the same ink line along the bottom.
    /// </summary>
    public static Picture Ceiling(bool night, string name)
    {
        var canvas = new Canvas(Tile, Tile) { WrapX = true };
        if (night)
        {
            canvas.Fill(Shape.Rect(0, 0, Tile, Tile), Paint.Vertical(0, StoneDark, Tile, Stone));
            Bricks(canvas, 16, StoneLight, StoneDark.Darker(0.3f), offsetRows: true);
            canvas.Fill(Shape.Rect(0, Tile - 10, Tile, 10), Paint.Vertical(Tile - 10, Moss, Tile, MossLight));
            for (var x = 4; x < Tile; x += 12) canvas.Fill(Shape.Taper([new Vector2(x, Tile - 2), new Vector2(x + 1, Tile + 4)], [6f, 0f]), Moss);
        }
        else
        {
            canvas.Fill(Shape.Rect(0, 0, Tile, Tile), Paint.Vertical(0, Palette.WoodDark, Tile, Palette.Wood));
            // Planks are 12 pixels high and start at 0, 12, 24, 36 and 48. The last runs past the
            // beam's top at 50, so the beam has to be painted afterwards to cover it.
            for (var y = 0; y < Tile - 14; y += 12)
            {
                canvas.Fill(Shape.Rect(0, y + 10, Tile, 2), Palette.WoodDark.Darker(0.3f));
                canvas.Fill(Shape.Rect(0, y + 1, Tile, 2), Palette.WoodLight.WithAlpha(0.5f));
            }
            canvas.Fill(Shape.Rect(0, Tile - 14, Tile, 14), Paint.Vertical(Tile - 14, Palette.Lacquer, Tile, Palette.LacquerDark));
            canvas.Fill(Shape.Rect(0, Tile - 14, Tile, 2), Palette.Ink);
            canvas.Fill(Shape.Rect(0, Tile - 11, Tile, 2), Palette.Lacquer.Lighter(0.35f));
            // Studs fall at x = 8 and 40. The next would be 72, which is 8 in the neighbouring
            // tile, so the spacing holds across the seam.
            for (var x = 8; x < Tile; x += 32) Inked.Circle(canvas, new Vector2(x, Tile - 7), 2.5f, Palette.Gold);
        }
        canvas.Fill(Shape.Rect(0, Tile - 2, Tile, 2), Palette.Ink);
        return canvas.ToPicture(name);
    }

    /// <summary>What shows in a gap of the floor, from the floor line down: the far side of the drop in deep shade,
    /// under a dark copy of the ground's edge, and black water bristling with cut bamboo stakes.</summary>
    public static Picture Pit(bool night, string name)
    {
        var canvas = new Canvas(Tile, PitHeight) { WrapX = true };
        var (wallTop, wallBottom, lip, water, waterDeep, shine, stake) = night
            ? (StoneDark.Darker(0.35f), Rgba.Hex(0x080A16), Moss.Darker(0.6f), Rgba.Hex(0x1B2550), Rgba.Hex(0x060914), Rgba.Hex(0x8C9CE0), Rgba.Hex(0x52707A))
            : (SoilDark.Darker(0.45f), Rgba.Hex(0x140C08), GrassDark.Darker(0.55f), Rgba.Hex(0x1D4A5C), Rgba.Hex(0x08161E), Rgba.Hex(0x7CC4D4), Rgba.Hex(0x8FA656));
        // The wall reaches its darkest colour at the water line, not at the bottom of the picture,
        // since the water covers everything below.
        canvas.Fill(Shape.Rect(0, 0, Tile, PitHeight), Paint.Vertical(0, wallTop, WaterLine, wallBottom));
        var random = new FixedRandom(night ? 13u : 12u);
        for (var i = 0; i < 10; i++)
        {
            var x = random.Range(0, Tile);
            var y = random.Range(24, WaterLine - 12);
            var r = random.Range(2f, 4f);
            // Stones fade with depth: the alpha is about 0.45 at y = 24 and about 0.15 at y = 100.
            canvas.Fill(Shape.Ellipse(x, y, r, r * 0.7f), wallBottom.WithAlpha(0.45f * (1 - y / WaterLine) + 0.1f));
        }
        // Three rows are asked for because the default, Tile / course, would give two. They cover
        // 96 pixels and stop short of the water at 112.
        if (night) Bricks(canvas, 32, StoneDark.WithAlpha(0.5f), wallBottom.WithAlpha(0.5f), offsetRows: false, rows: 3);
        // The same scallops as in Body, so the pit's lip continues the line of the ground beside
        // it.
        var edge = Scallops();
        canvas.Fill(edge.Translated(0, 3), wallBottom.WithAlpha(0.6f));
        canvas.Fill(edge, Paint.Vertical(0, lip.Lighter(0.15f), 16, lip));
        // Two stakes to a tile, their tops cut on a slant, standing in the water.
        foreach (var (x, top) in new[] { (19f, 50f), (47f, 70f) })
        {
            var cane = Shape.Polygon(new Vector2(x - 5, top + 8), new Vector2(x + 5, top), new Vector2(x + 5, PitHeight), new Vector2(x - 5, PitHeight));
            // The rim is wider than the cane at the sides and top but ends level with it at the
            // bottom, so no ink line closes the foot.
            var rim = Shape.Polygon(new Vector2(x - 5 - Inked.Rim, top + 8 + Inked.Rim), new Vector2(x + 5 + Inked.Rim, top - Inked.Rim * 1.6f),
                new Vector2(x + 5 + Inked.Rim, PitHeight), new Vector2(x - 5 - Inked.Rim, PitHeight));
            Inked.Fill(canvas, cane, rim, Paint.Linear(new Vector2(x - 5, 0), new Vector2(x + 5, 0), (0f, stake.Lighter(0.2f)), (1f, stake.Darker(0.35f))));
            canvas.Fill(Shape.Polygon(new Vector2(x - 3.5f, top + 8), new Vector2(x + 4, top + 2.5f), new Vector2(x + 4, top + 5), new Vector2(x - 3.5f, top + 10.5f)), stake.Lighter(0.45f));
            canvas.Fill(Shape.Rect(x - 5, top + 30, 10, 2), Palette.Ink.WithAlpha(0.7f));
        }
        // Painted after the stakes, so their lower parts sink into it: at the surface a tenth of
        // what lies behind still shows, and this fades out over the next 120 pixels.
        canvas.Fill(Shape.Rect(0, WaterLine, Tile, PitHeight - WaterLine), Paint.Vertical(WaterLine, water.WithAlpha(0.9f), WaterLine + 120, waterDeep));
        canvas.Fill(Shape.Rect(0, WaterLine, Tile, 2), shine.WithAlpha(0.8f));
        foreach (var (x, y, w) in new[] { (6f, 122f, 14f), (34f, 130f, 18f), (14f, 144f, 10f), (44f, 158f, 12f), (0f, 176f, 8f), (30f, 204f, 10f) })
        {
            canvas.Fill(Shape.RoundRect(x, y, w, 2, 1), shine.WithAlpha(0.35f));
        }
        return canvas.ToPicture(name);
    }

    /// <summary>
    /// Built from back to front: boards, diagonal brace, frame, nails. The brace's ends run under
    /// the frame, so the frame must come later.
    /// </summary>
    public static Picture Box(string name)
    {
        var canvas = new Canvas(Tile, Tile);
        Inked.RoundRect(canvas, 3, 3, 58, 58, 4, Paint.Vertical(3, Palette.WoodLight, 61, Palette.Wood));
        // 14.5 is a quarter of the 58 pixel box, so the joints at 17.5, 32 and 46.5 make four
        // equal boards.
        for (var y = 3 + 14.5f; y < 60; y += 14.5f) canvas.Fill(Shape.Rect(10, y - 1, 44, 1.6f), Palette.WoodDark);
        // Ink 9 wide under wood 6 wide leaves a line of 1.5 on either side of the brace.
        canvas.Fill(Shape.Stroke(9f, new Vector2(12, 52), new Vector2(52, 12)), Palette.Ink);
        canvas.Fill(Shape.Stroke(6f, new Vector2(12, 52), new Vector2(52, 12)), Palette.WoodDark.Mix(Palette.Wood, 0.5f));
        // The frame is made of square-cornered strips; the clip trims them to the box's rounded
        // corners.
        canvas.ClipTo(Shape.RoundRect(3, 3, 58, 58, 4));
        foreach (var (x, y, w, h) in new[] { (3f, 3f, 58f, 9f), (3f, 52f, 58f, 9f), (3f, 3f, 9f, 58f), (52f, 3f, 9f, 58f) })
        {
            canvas.Fill(Shape.Rect(x, y, w, h), Palette.WoodDark.Mix(Palette.Wood, 0.45f));
        }
        canvas.Fill(Shape.Rect(12, 12, 40, 1.5f), Palette.Ink);
        canvas.Fill(Shape.Rect(12, 50.5f, 40, 1.5f), Palette.Ink);
        canvas.Fill(Shape.Rect(12, 12, 1.5f, 40), Palette.Ink);
        canvas.Fill(Shape.Rect(50.5f, 12, 1.5f, 40), Palette.Ink);
        canvas.ClipTo(null);
        foreach (var (x, y) in new[] { (7.5f, 7.5f), (56.5f, 7.5f), (7.5f, 56.5f), (56.5f, 56.5f) }) canvas.Fill(Shape.Circle(x, y, 1.8f), Palette.Ink);
        canvas.Outline(Palette.Ink, 1f);
        return canvas.ToPicture(name);
    }

    /// <summary>
    /// Paints the surface shared by Ground, Fill and Edge. WrapX matters because pebbles and grass
    /// blades may land on any x, and one that crosses a side has to carry on at the opposite side.
    /// </summary>
    private static Canvas Body(bool night, bool withTop)
    {
        var canvas = new Canvas(Tile, Tile) { WrapX = true };
        var random = new FixedRandom(night ? 11u : 7u);
        if (night)
        {
            canvas.Fill(Shape.Rect(0, 0, Tile, Tile), Stone);
            Bricks(canvas, 32, StoneLight, StoneDark.Darker(0.35f), offsetRows: false);
        }
        else
        {
            canvas.Fill(Shape.Rect(0, 0, Tile, Tile), Soil);
            for (var i = 0; i < 9; i++)
            {
                var x = random.Range(0, Tile);
                // Under a top edge the pebbles' centres start at 20, below the scallops, which
                // hang to 17; without one they may start at 4.
                var y = random.Range(withTop ? 20 : 4, Tile - 4);
                var r = random.Range(2.2f, 4.5f);
                canvas.Fill(Shape.Ellipse(x, y + 0.8f, r + 0.8f, r * 0.75f + 0.8f), SoilDark.Darker(0.25f));
                canvas.Fill(Shape.Ellipse(x, y, r, r * 0.75f), Soil.Lighter(0.18f));
            }
        }
        if (!withTop) return canvas;
        var top = night ? Moss : Grass;
        var light = night ? MossLight : GrassLight;
        var dark = night ? Moss.Darker(0.45f) : GrassDark;
        var edge = Scallops();
        // A darker copy, 2.2 pixels lower, goes under the edge and shows as its shadow.
        canvas.Fill(edge.Translated(0, 2.2f), dark.Darker(0.3f));
        canvas.Fill(edge, Paint.Vertical(0, light, 16, top));
        canvas.Fill(Shape.Rect(0, 0, Tile, 3), light.Lighter(0.35f));
        for (var i = 0; i < 6; i++)
        {
            var x = random.Range(0, Tile);
            canvas.Fill(Shape.Taper([new Vector2(x, 11), new Vector2(x + 1.5f, 5)], [2.4f, 0f]), light);
        }
        return canvas;
    }

    // The top edge hangs over the tile in rounded scallops: four per tile, so tiles meet seamlessly.
    private static Shape Scallops()
    {
        var edge = new Shape().MoveTo(0, 0).LineTo(Tile, 0).LineTo(Tile, 12);
        // Runs from right to left, from (64, 12) back to (0, 12). A curve passes halfway to its
        // control point, so each scallop hangs to 17, not 22.
        for (var i = 4; i > 0; i--)
        {
            var x0 = i * 16f;
            edge.QuadTo(x0 - 8, 22, x0 - 16, 12);
        }
        return edge.Close();
    }

    // Cut stone in courses, each block twice as long as high, every other course shifted by half a block.
    private static void Bricks(Canvas canvas, int course, Rgba light, Rgba joint, bool offsetRows, int? rows = null)
    {
        // Without a row count the courses fill one tile: 64 / 32 gives 2, 64 / 16 gives 4.
        for (var row = 0; row < (rows ?? Tile / course); row++)
        {
            var y = row * (float)course;
            canvas.Fill(Shape.Rect(0, y + course - 2f, Tile, 2f), joint);
            canvas.Fill(Shape.Rect(0, y, Tile, 1.5f), light.WithAlpha(0.45f));
            // offsetRows picks which rows stay unshifted: the even ones when true, the odd ones
            // when false. With course 32 and false, row 0 has its joint at 48 and row 1 at 16.
            var shift = (row % 2 == 0) == offsetRows ? 0 : course;
            // Joints repeat every two courses, so 2 * course must divide Tile or the blocks would
            // break at the seam.
            for (var x = shift + course / 2; x < Tile; x += 2 * course) canvas.Fill(Shape.Rect(x, y, 2f, course - 2f), joint);
        }
    }
}
