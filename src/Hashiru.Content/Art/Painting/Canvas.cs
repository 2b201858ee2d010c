/*
 * Paints vector shapes into a float RGBA buffer and turns the result into a Picture. Fill, Stroke,
 * Erase and ClipTo all go through Paint, which calls Cover once, or again for wrapped copies.
 * Cover scans the shape row by row, AddSpan gathers coverage in _row, and BlendRow applies that
 * coverage to the pixels or to a mask and zeroes it again. The edge, crossing and row buffers are
 * reused between calls, so one canvas must not be painted from two threads at once.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Hashiru.Engine.Rendering;

namespace Hashiru.Content.Art.Painting;

/// <summary>
/// A small software painter over an RGBA buffer. Shapes are filled with anti-aliased edges: each pixel row is
/// sampled on <see cref="SubRows"/> sub-rows and every crossing span adds its exact horizontal overlap, so edges
/// come out smooth in both directions. Colours are kept premultiplied while painting and handed out straight.
/// </summary>
public sealed class Canvas
{
    /// <summary>
    /// A pixel gains at most 1/8 from each sub-row. One that is half covered sideways on four of
    /// the eight ends with 4 * 0.5 / 8 = 0.25.
    /// </summary>
    private const int SubRows = 8;
    private const float SubWeight = 1f / SubRows;

    private readonly float[] _pixels;
    /// <summary>
    /// Holds the coverage of the row being scanned. It must be all zero when a new row starts,
    /// which BlendRow sees to.
    /// </summary>
    private readonly float[] _row;
    /// <summary>
    /// One factor from 0 to 1 per pixel, or null when painting is not limited.
    /// </summary>
    private float[]? _clip;
    private Edge[] _edges = new Edge[64];
    private int[] _active = new int[64];
    private Crossing[] _crossings = new Crossing[64];

    public Canvas(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        _pixels = new float[width * height * 4];
        // The spare slots let a span end exactly at the right border, where its end column is
        // Width, without a special case.
        _row = new float[width + 2];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>While set, whatever leaves one side comes back in on the other, so the picture tiles sideways.</summary>
    public bool WrapX { get; set; }

    public void Fill(Shape shape, Paint paint, FillRule rule = FillRule.NonZero) => Paint(shape, paint, rule, Mode.Over);

    /// <summary>Takes away what lies under <paramref name="shape"/>: holes, bites, crescents.</summary>
    public void Erase(Shape shape) => Paint(shape, Rgba.Transparent, FillRule.NonZero, Mode.Erase);

    public void Stroke(float width, Paint paint, params Vector2[] points) => Fill(Shape.Stroke(width, points), paint);

    /// <summary>Limits painting to <paramref name="shape"/> (null lifts the limit); nested calls narrow it further.</summary>
    public void ClipTo(Shape? shape)
    {
        if (shape is null)
        {
            _clip = null;
            return;
        }
        // The mask starts at zero, so a shape that misses the canvas gives a clip that lets
        // nothing through.
        var mask = new float[Width * Height];
        Paint(shape, Rgba.Transparent, FillRule.NonZero, Mode.Mask, mask);
        if (_clip is not null)
        {
            // Multiplying keeps soft edges soft: where both clips cover half a pixel, a quarter of
            // the paint gets through.
            for (var i = 0; i < mask.Length; i++) mask[i] *= _clip[i];
        }
        _clip = mask;
    }

    /// <summary>
    /// Puts a band of <paramref name="colour"/> <paramref name="width"/> pixels wide around everything painted so
    /// far, under it: a dark rim keeps a figure readable over any background.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Outline(Rgba colour, float width)
    {
        // The half pixel softens the rim's outer edge. With width 2 the reach is 3; an offset at
        // distance 1 weighs 1, at distance 2 it weighs 0.5, and at distance 3 nothing, so it is
        // dropped.
        var reach = (int)MathF.Ceiling(width + 0.5f);
        var offsets = new List<(int Dx, int Dy, float Weight)>();
        for (var dy = -reach; dy <= reach; dy++)
        {
            for (var dx = -reach; dx <= reach; dx++)
            {
                var weight = Math.Clamp(width + 0.5f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                if (weight > 0) offsets.Add((dx, dy, weight));
            }
        }
        // The rim grows from this copy of the alpha. Reading the live pixels would let a freshly
        // painted rim grow a rim of its own as the loop moves on.
        var alpha = new float[Width * Height];
        int left = Width, top = Height, right = -1, bottom = -1;
        for (var i = 0; i < alpha.Length; i++)
        {
            alpha[i] = _pixels[i * 4 + 3];
            if (alpha[i] <= 0) continue;
            left = Math.Min(left, i % Width);
            right = Math.Max(right, i % Width);
            top = Math.Min(top, i / Width);
            bottom = Math.Max(bottom, i / Width);
        }
        // Nothing has been painted yet, so there is nothing to surround.
        if (right < 0) return;
        // Only pixels within reach of something painted can gain a rim (all of them, when the picture wraps).
        var (fromX, toX) = WrapX ? (0, Width - 1) : (Math.Max(0, left - reach), Math.Min(Width - 1, right + reach));
        for (var y = Math.Max(0, top - reach); y <= Math.Min(Height - 1, bottom + reach); y++)
        {
            for (var x = fromX; x <= toX; x++)
            {
                if (alpha[y * Width + x] >= 1f) continue;
                var grown = 0f;
                foreach (var (dx, dy, weight) in offsets)
                {
                    var sx = x + dx;
                    var sy = y + dy;
                    // Wrapping is sideways only; rows above and below the canvas are never brought
                    // round.
                    if (sy < 0 || sy >= Height) continue;
                    if (sx < 0 || sx >= Width)
                    {
                        if (!WrapX) continue;
                        sx = (sx + Width) % Width;
                    }
                    // The strongest neighbour decides, not the sum, so the rim's strength does not
                    // depend on how many painted pixels lie near.
                    grown = MathF.Max(grown, alpha[sy * Width + sx] * weight);
                    if (grown >= 1f) break;
                }
                var under = grown * colour.A;
                var p = (y * Width + x) * 4;
                // The rim goes underneath, so it only fills the share the pixel leaves open: at
                // alpha 0.25 a full-strength opaque rim adds 0.75. The clip plays no part here.
                var keep = 1 - _pixels[p + 3];
                _pixels[p] += colour.R * under * keep;
                _pixels[p + 1] += colour.G * under * keep;
                _pixels[p + 2] += colour.B * under * keep;
                _pixels[p + 3] += under * keep;
            }
        }
    }

    /// <summary>Paints another canvas over this one with its top-left corner at whole pixel (x, y), within the clip.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Draw(Canvas source, int x, int y)
    {
        for (var sy = 0; sy < source.Height; sy++)
        {
            var dy = y + sy;
            if (dy < 0 || dy >= Height) continue;
            for (var sx = 0; sx < source.Width; sx++)
            {
                var dx = x + sx;
                // Columns outside are dropped even when WrapX is set; only shapes wrap.
                if (dx < 0 || dx >= Width) continue;
                var s = (sy * source.Width + sx) * 4;
                var d = (dy * Width + dx) * 4;
                var coverage = _clip is null ? 1f : _clip[dy * Width + dx];
                // Both buffers are premultiplied, so one formula serves colour and alpha alike,
                // with the clip scaling all four source channels.
                var keep = 1 - source._pixels[s + 3] * coverage;
                for (var c = 0; c < 4; c++) _pixels[d + c] = source._pixels[s + c] * coverage + _pixels[d + c] * keep;
            }
        }
    }

    public Picture ToPicture(string name)
    {
        var bytes = new byte[Width * Height * 4];
        for (var i = 0; i < Width * Height; i++)
        {
            var p = i * 4;
            var a = Math.Clamp(_pixels[p + 3], 0f, 1f);
            // Skipping empty pixels avoids a division by zero and leaves their bytes at zero.
            if (a <= 0) continue;
            // Dividing by alpha undoes the premultiplying: a stored red of 0.25 at alpha 0.5 is a
            // straight red of 0.5, written as 128.
            bytes[p] = ToByte(_pixels[p] / a);
            bytes[p + 1] = ToByte(_pixels[p + 1] / a);
            bytes[p + 2] = ToByte(_pixels[p + 2] / a);
            bytes[p + 3] = ToByte(a);
        }
        return new Picture(name, Width, Height, bytes);
    }

    private static byte ToByte(float value) => (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);

    private void Paint(Shape shape, Paint paint, FillRule rule, Mode mode, float[]? mask = null)
    {
        var (left, _, right, _) = shape.Bounds();
        if (left > right) return;
        Cover(shape, 0, paint, rule, mode, mask);
        // With WrapX, a part hanging over one side is painted again a full width further on. On a
        // canvas 100 wide, a shape from -5 to 10 is repeated at 95 to 110, of which 95 to 100
        // shows. There is at most one copy per side.
        if (!WrapX) return;
        if (left < 0) Cover(shape, Width, paint, rule, mode, mask);
        if (right > Width) Cover(shape, -Width, paint, rule, mode, mask);
    }

    // Each picture is painted once, so the hot loops are compiled fully at once rather than run slowly first.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Cover(Shape shape, float shift, Paint paint, FillRule rule, Mode mode, float[]? mask)
    {
        var count = 0;
        float top = float.MaxValue, bottom = float.MinValue, left = float.MaxValue, right = float.MinValue;
        foreach (var contour in shape.Contours)
        {
            for (var i = 0; i < contour.Count; i++)
            {
                var a = contour[i];
                // The modulo joins the last point to the first, so every contour is treated as
                // closed.
                var b = contour[(i + 1) % contour.Count];
                left = MathF.Min(left, a.X + shift);
                right = MathF.Max(right, a.X + shift);
                // A level edge never crosses a sample line, and its slope would divide by zero.
                if (a.Y == b.Y) continue;
                if (count == _edges.Length) Array.Resize(ref _edges, count * 2);
                // Edges are stored top to bottom; the sign remembers which way the contour really
                // ran, for the winding count.
                _edges[count++] = a.Y < b.Y ? new Edge(a.X + shift, a.Y, b.X + shift, b.Y, 1) : new Edge(b.X + shift, b.Y, a.X + shift, a.Y, -1);
                top = MathF.Min(top, MathF.Min(a.Y, b.Y));
                bottom = MathF.Max(bottom, MathF.Max(a.Y, b.Y));
            }
        }
        if (count == 0) return;
        var firstRow = Math.Max(0, (int)MathF.Floor(top));
        var endRow = Math.Min(Height, (int)MathF.Ceiling(bottom));
        var firstColumn = Math.Max(0, (int)MathF.Floor(left));
        var endColumn = Math.Min(Width, (int)MathF.Ceiling(right) + 1);
        if (firstRow >= endRow || firstColumn >= endColumn) return;

        // Sorting by top lets next move only forward, taking in each edge when the scan reaches
        // it.
        Array.Sort(_edges, 0, count, EdgeByTop.Instance);
        if (_active.Length < count) _active = new int[_edges.Length];
        var activeCount = 0;
        var next = 0;
        for (var y = firstRow; y < endRow; y++)
        {
            var touchedFrom = int.MaxValue;
            var touchedTo = int.MinValue;
            for (var s = 0; s < SubRows; s++)
            {
                // Samples lie in the middle of each sub-row: for row 10 they are 10.0625, 10.1875
                // and so on to 10.9375.
                var sy = y + (s + 0.5f) * SubWeight;
                while (next < count && _edges[next].Top <= sy) _active[activeCount++] = next++;
                var crossings = 0;
                for (var k = 0; k < activeCount; k++)
                {
                    ref var e = ref _edges[_active[k]];
                    // An edge counts from its top up to, but not including, its bottom, so a
                    // corner where one edge hands over to the next is crossed once, not twice.
                    if (e.Bottom <= sy)
                    {
                        // The last active edge fills the gap and k steps back to examine it in
                        // turn. This loses the order, which is why the crossings are sorted
                        // afterwards.
                        _active[k--] = _active[--activeCount];
                        continue;
                    }
                    if (e.Top > sy) continue;
                    if (crossings == _crossings.Length) Array.Resize(ref _crossings, crossings * 2);
                    _crossings[crossings++] = new Crossing(e.X0 + (sy - e.Top) * e.Slope, e.Direction);
                }
                if (crossings < 2) continue;
                SortCrossings(crossings);
                var winding = 0;
                for (var k = 0; k < crossings - 1; k++)
                {
                    winding += _crossings[k].Direction;
                    // Two nested contours running the same way give running counts of 1, 2, 1.
                    // NonZero fills all three spans; the other rule leaves the middle one empty.
                    var inside = rule == FillRule.NonZero ? winding != 0 : (winding & 1) != 0;
                    if (!inside) continue;
                    // Clamping both ends keeps AddSpan's indexes between 0 and Width, whatever
                    // lies off the canvas.
                    var from = MathF.Max(_crossings[k].X, firstColumn);
                    var to = MathF.Min(_crossings[k + 1].X, endColumn);
                    if (to <= from) continue;
                    AddSpan(from, to);
                    touchedFrom = Math.Min(touchedFrom, (int)from);
                    touchedTo = Math.Max(touchedTo, Math.Min(Width - 1, (int)to));
                }
            }
            if (touchedFrom > touchedTo) continue;
            BlendRow(y, touchedFrom, touchedTo, paint, shift, mode, mask);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void AddSpan(float from, float to)
    {
        // Needs 0 <= from < to <= Width. A span from 2.25 to 4.5 adds 0.75, 1 and 0.5 to columns
        // 2, 3 and 4, each times SubWeight.
        var a = (int)from;
        var b = (int)to;
        if (a == b)
        {
            _row[a] += (to - from) * SubWeight;
            return;
        }
        _row[a] += (a + 1 - from) * SubWeight;
        for (var i = a + 1; i < b; i++) _row[i] += SubWeight;
        if (b < _row.Length) _row[b] += (to - b) * SubWeight;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void BlendRow(int y, int from, int to, Paint paint, float shift, Mode mode, float[]? mask)
    {
        var solid = paint.First;
        for (var x = from; x <= to; x++)
        {
            // Rounding can carry the sum of the sub-rows slightly past 1.
            var coverage = MathF.Min(_row[x], 1f);
            // Cleared before any of the early exits below, so no coverage leaks into the next row.
            _row[x] = 0;
            if (coverage <= 0) continue;
            var index = y * Width + x;
            if (mode == Mode.Mask)
            {
                // The mask branch comes before the clip is read, because ClipTo combines the old
                // clip itself. Adding lets wrapped copies meet in one mask.
                mask![index] = MathF.Min(1f, mask[index] + coverage);
                continue;
            }
            if (_clip is not null) coverage *= _clip[index];
            if (coverage <= 0) continue;
            var p = index * 4;
            if (mode == Mode.Erase)
            {
                // Scaling all four channels keeps the pixel premultiplied: a coverage of 0.25
                // leaves three quarters of colour and alpha.
                var left = 1 - coverage;
                for (var c = 0; c < 4; c++) _pixels[p + c] *= left;
                continue;
            }
            // A copy wrapped in from the other side takes its colours from where the shape really lies.
            var colour = paint.IsSolid ? solid : paint.At(x + 0.5f - shift, y + 0.5f);
            // The paint's colour is straight, so it is multiplied by this alpha as it enters the
            // buffer.
            var a = colour.A * coverage;
            var keep = 1 - a;
            _pixels[p] = colour.R * a + _pixels[p] * keep;
            _pixels[p + 1] = colour.G * a + _pixels[p + 1] * keep;
            _pixels[p + 2] = colour.B * a + _pixels[p + 2] * keep;
            _pixels[p + 3] = a + _pixels[p + 3] * keep;
        }
        // The last column is at most Width - 1, so this index stays within the spare slots.
        _row[to + 1] = 0;
    }

    /// <summary>
    /// An insertion sort in place: it allocates nothing and is quick for the short lists that a
    /// sample line usually gives.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void SortCrossings(int count)
    {
        for (var i = 1; i < count; i++)
        {
            var item = _crossings[i];
            var j = i - 1;
            while (j >= 0 && _crossings[j].X > item.X)
            {
                _crossings[j + 1] = _crossings[j];
                j--;
            }
            _crossings[j + 1] = item;
        }
    }

    private enum Mode
    {
        Over,
        Erase,
        Mask,
    }

    /// <summary>
    /// Top must be less than Bottom, since Slope is the change in X per unit of Y. From (2, 0) to
    /// (6, 8) it is 0.5, so at Y = 1 the edge is at X = 2.5.
    /// </summary>
    private readonly struct Edge(float x0, float top, float x1, float bottom, int direction)
    {
        public readonly float X0 = x0;
        public readonly float Top = top;
        public readonly float Bottom = bottom;
        public readonly float Slope = (x1 - x0) / (bottom - top);
        public readonly int Direction = direction;
    }

    private readonly record struct Crossing(float X, int Direction);

    private sealed class EdgeByTop : IComparer<Edge>
    {
        public static readonly EdgeByTop Instance = new();

        public int Compare(Edge a, Edge b) => a.Top.CompareTo(b.Top);
    }
}
