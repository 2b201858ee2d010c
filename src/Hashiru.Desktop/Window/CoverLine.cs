using System.Numerics;
using System.Runtime.InteropServices;
using Hashiru.Engine.Rendering;

namespace Hashiru.Desktop.Window;

/// <summary>
/// For each pixel column drawn, the line from which down to the bottom edge everything is covered by opaque pictures
/// already counted: the ground, and the bushes along the foot of the backdrop's rows. Counted from the front to the
/// back, it tells how much of what lies further back would only be drawn over. A software rasteriser pays for every
/// pixel of every layer; a side view hides the lower part of most of them behind the ground. It takes and gives
/// virtual-screen pixels, and reasons in the pixels of the target drawn into (<see cref="Clear"/>'s scale), where the
/// rasteriser decides which pixel a piece's edge leaves to which side.
/// </summary>
internal sealed class CoverLine
{
    // The rasteriser snaps corners to a fraction of a pixel (1/256 in Mesa's), and two pieces that meet are placed
    // each on its own: an edge that falls on a pixel centre may leave that pixel to either side, or to neither. A
    // pixel centre within this much of an edge counts as reached by what lies behind, not as covered by what is in front.
    private const float EdgeMargin = 1f / 128f;

    // In the target's pixels: each column's line, the target's width, and target pixels per virtual-screen pixel.
    private float[] _top = new float[VirtualScreen.Width];
    private int _width = VirtualScreen.Width;
    private float _scale = 1f;
    // Bands that do not reach the cover all along yet: a band further back may fill the gap below them.
    private readonly List<Band> _waiting = new(64);

    public CoverLine() => Clear(scale: 1f);

    /// <summary>Nothing covered, on a target of <paramref name="scale"/> pixels per virtual-screen pixel.</summary>
    public void Clear(float scale)
    {
        _scale = scale;
        _width = (int)MathF.Round(VirtualScreen.Width * scale);
        if (_top.Length < _width) _top = new float[_width];
        Array.Fill(_top, VirtualScreen.Height * scale, 0, _width);
        _waiting.Clear();
    }

    /// <summary>
    /// The line below which the columns from <paramref name="left"/> to <paramref name="right"/> are all covered: the
    /// lowest of their lines. The bottom edge of the screen when none of them is covered, or the span has no column.
    /// </summary>
    public float CoveredBelow(float left, float right)
    {
        var columns = Columns(left * _scale - EdgeMargin, right * _scale + EdgeMargin);
        if (columns.IsEmpty) return VirtualScreen.Height;
        float lowest = 0f;
        var vectors = MemoryMarshal.Cast<float, Vector<float>>(columns);
        if (vectors.Length > 0)
        {
            var max = vectors[0];
            for (int i = 1; i < vectors.Length; i++) max = Vector.Max(max, vectors[i]);
            for (int i = 0; i < Vector<float>.Count; i++) lowest = MathF.Max(lowest, max[i]);
        }
        for (int i = vectors.Length * Vector<float>.Count; i < columns.Length; i++) lowest = MathF.Max(lowest, columns[i]);
        return lowest / _scale;
    }

    /// <summary>
    /// An opaque band from <paramref name="top"/> to <paramref name="bottom"/> across the columns from
    /// <paramref name="left"/> to <paramref name="right"/>: where it reaches down to what is covered, the cover rises to
    /// its top. A band that floats above an uncovered gap hides nothing below it, until a band further back fills the
    /// gap (the ground's grassy top lies in front of the earth below it).
    /// </summary>
    public void Add(float left, float right, float top, float bottom)
    {
        // It reaches the cover when the first pixel centre it leaves open is covered already.
        (left, right, top, bottom) = (left * _scale, right * _scale, top * _scale, bottom * _scale);
        var band = new Band(left + EdgeMargin, right - EdgeMargin, top + EdgeMargin, MathF.Ceiling(bottom - EdgeMargin - 0.5f) + 0.5f);
        bool rose = Join(band, out bool whole);
        if (!whole) _waiting.Add(band);
        // The cover rose: bands still waiting may reach it now, and raise it further.
        while (rose)
        {
            rose = false;
            for (int i = _waiting.Count - 1; i >= 0; i--)
            {
                rose |= Join(_waiting[i], out whole);
                if (whole) _waiting.RemoveAt(i);
            }
        }
    }

    /// <summary>Raises the cover by the band where it reaches it; whether it rose anywhere, and whether the band now lies on the cover all along.</summary>
    private bool Join(Band band, out bool whole)
    {
        var columns = Columns(band.Left, band.Right);
        var vectors = MemoryMarshal.Cast<float, Vector<float>>(columns);
        var tops = new Vector<float>(band.Top);
        var opens = new Vector<float>(band.FirstOpen);
        bool rose = false;
        whole = true;
        for (int i = 0; i < vectors.Length; i++)
        {
            var reaches = Vector.GreaterThanOrEqual(opens, vectors[i]);
            whole &= Vector.EqualsAll(reaches, Vector<int>.AllBitsSet);
            var risen = Vector.ConditionalSelect(reaches, Vector.Min(vectors[i], tops), vectors[i]);
            if (risen == vectors[i]) continue;
            vectors[i] = risen;
            rose = true;
        }
        for (int i = vectors.Length * Vector<float>.Count; i < columns.Length; i++)
        {
            if (band.FirstOpen < columns[i])
            {
                whole = false;
                continue;
            }
            if (band.Top >= columns[i]) continue;
            columns[i] = band.Top;
            rose = true;
        }
        return rose;
    }

    /// <summary>The columns whose pixel centres lie from <paramref name="left"/> (included) to <paramref name="right"/>, as the rasteriser fills them.</summary>
    private Span<float> Columns(float left, float right)
    {
        int first = Math.Max((int)MathF.Ceiling(left - 0.5f), 0);
        int end = Math.Min((int)MathF.Ceiling(right - 0.5f), _width);
        return end > first ? _top.AsSpan(first, end - first) : [];
    }

    /// <param name="FirstOpen">The first pixel centre below the band that it leaves uncovered.</param>
    private readonly record struct Band(float Left, float Right, float Top, float FirstOpen);
}
