using System.Numerics;
using System.Runtime.CompilerServices;

namespace Hashiru.Content.Art.Painting;

/// <summary>
/// What a filled shape is coloured with: one colour, or colour stops along a line (linear) or out from a
/// centre (radial). Gradients are evaluated per pixel, so they stay smooth at any size.
/// </summary>
public sealed class Paint
{
    private readonly Rgba[] _colours;
    private readonly float[] _positions;
    private readonly Vector2 _from;
    private readonly Vector2 _axis;
    private readonly bool _radial;

    private Paint(Rgba[] colours, float[] positions, Vector2 from, Vector2 axis, bool radial)
    {
        _colours = colours;
        _positions = positions;
        _from = from;
        _axis = axis;
        _radial = radial;
    }

    public bool IsSolid => _colours.Length == 1;

    public Rgba First => _colours[0];

    public static Paint Solid(Rgba colour) => new([colour], [0f], Vector2.Zero, Vector2.Zero, false);

    public static implicit operator Paint(Rgba colour) => Solid(colour);

    /// <summary>From <paramref name="top"/> at y0 to <paramref name="bottom"/> at y1.</summary>
    public static Paint Vertical(float y0, Rgba top, float y1, Rgba bottom) =>
        Linear(new Vector2(0, y0), new Vector2(0, y1), (0f, top), (1f, bottom));

    /// <summary>Stops (position 0..1, colour) along the line from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static Paint Linear(Vector2 from, Vector2 to, params (float At, Rgba Colour)[] stops)
    {
        var axis = to - from;
        var lengthSquared = axis.LengthSquared();
        return new Paint(Colours(stops), Positions(stops), from, lengthSquared > 0 ? axis / lengthSquared : Vector2.Zero, false);
    }

    /// <summary>Stops (position 0..1, colour) from <paramref name="centre"/> out to <paramref name="radius"/>.</summary>
    public static Paint Radial(Vector2 centre, float radius, params (float At, Rgba Colour)[] stops) =>
        new(Colours(stops), Positions(stops), centre, new Vector2(1f / MathF.Max(radius, 1e-3f), 0), true);

    /// <summary>The colour at a point of the canvas.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Rgba At(float x, float y)
    {
        if (_colours.Length == 1) return _colours[0];
        var d = new Vector2(x, y) - _from;
        var t = _radial ? d.Length() * _axis.X : Vector2.Dot(d, _axis);
        if (t <= _positions[0]) return _colours[0];
        var last = _positions.Length - 1;
        if (t >= _positions[last]) return _colours[last];
        var i = 1;
        while (_positions[i] < t) i++;
        var span = _positions[i] - _positions[i - 1];
        return _colours[i - 1].Mix(_colours[i], span > 0 ? (t - _positions[i - 1]) / span : 1f);
    }

    private static Rgba[] Colours((float At, Rgba Colour)[] stops)
    {
        if (stops.Length == 0) throw new ArgumentException("A gradient needs at least one stop.", nameof(stops));
        var colours = new Rgba[stops.Length];
        for (var i = 0; i < stops.Length; i++) colours[i] = stops[i].Colour;
        return colours;
    }

    private static float[] Positions((float At, Rgba Colour)[] stops)
    {
        var positions = new float[stops.Length];
        for (var i = 0; i < stops.Length; i++) positions[i] = stops[i].At;
        return positions;
    }
}
