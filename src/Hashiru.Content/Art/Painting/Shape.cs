using System.Numerics;

namespace Hashiru.Content.Art.Painting;

/// <summary>
/// A set of closed contours in canvas pixels (x right, y down), flattened to straight edges as they are built.
/// The factory shapes are all wound the same way, so shapes added together merge under the non-zero rule.
/// </summary>
public sealed class Shape
{
    // Curves are cut finely enough that no chord strays more than this from the true curve, in pixels.
    private const float Tolerance = 0.12f;

    private readonly List<List<Vector2>> _contours = [];
    private List<Vector2>? _open;

    public IReadOnlyList<IReadOnlyList<Vector2>> Contours => _contours;

    public Shape MoveTo(float x, float y)
    {
        _open = [new Vector2(x, y)];
        _contours.Add(_open);
        return this;
    }

    public Shape LineTo(float x, float y)
    {
        if (_open is null) return MoveTo(x, y);
        _open.Add(new Vector2(x, y));
        return this;
    }

    public Shape QuadTo(float cx, float cy, float x, float y)
    {
        if (_open is null) return MoveTo(x, y);
        var p0 = _open[^1];
        var c = new Vector2(cx, cy);
        var p1 = new Vector2(x, y);
        var steps = Steps((c - p0).Length() + (p1 - c).Length());
        for (var i = 1; i <= steps; i++)
        {
            var t = i / (float)steps;
            var u = 1 - t;
            _open.Add(u * u * p0 + 2 * u * t * c + t * t * p1);
        }
        return this;
    }

    public Shape CubicTo(float c1x, float c1y, float c2x, float c2y, float x, float y)
    {
        if (_open is null) return MoveTo(x, y);
        var p0 = _open[^1];
        var c1 = new Vector2(c1x, c1y);
        var c2 = new Vector2(c2x, c2y);
        var p1 = new Vector2(x, y);
        var steps = Steps((c1 - p0).Length() + (c2 - c1).Length() + (p1 - c2).Length());
        for (var i = 1; i <= steps; i++)
        {
            var t = i / (float)steps;
            var u = 1 - t;
            _open.Add(u * u * u * p0 + 3 * u * u * t * c1 + 3 * u * t * t * c2 + t * t * t * p1);
        }
        return this;
    }

    /// <summary>Ends the current contour; every contour is closed when filled anyway.</summary>
    public Shape Close()
    {
        _open = null;
        return this;
    }

    /// <summary>Adds every contour of <paramref name="other"/>.</summary>
    public Shape Add(Shape other)
    {
        foreach (var contour in other._contours) _contours.Add([.. contour]);
        _open = null;
        return this;
    }

    /// <summary>A copy moved, turned, scaled or flipped by <paramref name="transform"/>.</summary>
    public Shape Transformed(Matrix3x2 transform)
    {
        var result = new Shape();
        foreach (var contour in _contours)
        {
            var moved = new List<Vector2>(contour.Count);
            foreach (var point in contour) moved.Add(Vector2.Transform(point, transform));
            result._contours.Add(moved);
        }
        return result;
    }

    public Shape Translated(float dx, float dy) => Transformed(Matrix3x2.CreateTranslation(dx, dy));

    public static Shape Polygon(params Vector2[] points) => new Shape().AddOriented(new List<Vector2>(points));

    public static Shape Rect(float x, float y, float width, float height) =>
        Polygon(new Vector2(x, y), new Vector2(x + width, y), new Vector2(x + width, y + height), new Vector2(x, y + height));

    public static Shape RoundRect(float x, float y, float width, float height, float radius)
    {
        radius = MathF.Min(radius, MathF.Min(width, height) / 2);
        if (radius <= 0) return Rect(x, y, width, height);
        var points = new List<Vector2>();
        var steps = Math.Max(2, ArcSteps(radius, MathF.PI / 2));
        void Corner(float cx, float cy, float start)
        {
            for (var i = 0; i <= steps; i++)
            {
                var a = start + i * (MathF.PI / 2) / steps;
                points.Add(new Vector2(cx + radius * MathF.Cos(a), cy + radius * MathF.Sin(a)));
            }
        }
        Corner(x + width - radius, y + height - radius, 0);
        Corner(x + radius, y + height - radius, MathF.PI / 2);
        Corner(x + radius, y + radius, MathF.PI);
        Corner(x + width - radius, y + radius, 3 * MathF.PI / 2);
        return new Shape().AddOriented(points);
    }

    public static Shape Ellipse(float cx, float cy, float rx, float ry) => Arc(cx, cy, rx, ry, 0, MathF.Tau, pie: false);

    public static Shape Circle(float cx, float cy, float radius) => Ellipse(cx, cy, radius, radius);

    /// <summary>A slice of an ellipse from angle <paramref name="from"/> to <paramref name="to"/> (radians, y down),
    /// closed through the centre when <paramref name="pie"/> is set, else across the chord.</summary>
    public static Shape Arc(float cx, float cy, float rx, float ry, float from, float to, bool pie)
    {
        var steps = Math.Max(8, ArcSteps(MathF.Max(rx, ry), MathF.Abs(to - from)));
        var points = new List<Vector2>(steps + 2);
        if (pie) points.Add(new Vector2(cx, cy));
        for (var i = 0; i <= steps; i++)
        {
            var a = from + (to - from) * i / steps;
            points.Add(new Vector2(cx + rx * MathF.Cos(a), cy + ry * MathF.Sin(a)));
        }
        return new Shape().AddOriented(points);
    }

    /// <summary>A ring between two radii: a circle with a hole.</summary>
    public static Shape Ring(float cx, float cy, float outer, float inner)
    {
        var shape = Circle(cx, cy, outer);
        var hole = Circle(cx, cy, inner)._contours[0];
        hole.Reverse();
        shape._contours.Add(hole);
        return shape;
    }

    /// <summary>A thick line through <paramref name="points"/> with round joins and caps.</summary>
    public static Shape Stroke(float width, params Vector2[] points)
    {
        var shape = new Shape();
        var half = width / 2;
        for (var i = 0; i < points.Length; i++)
        {
            shape.Add(Circle(points[i].X, points[i].Y, half));
            if (i == 0) continue;
            var a = points[i - 1];
            var b = points[i];
            var along = b - a;
            if (along.LengthSquared() < 1e-8f) continue;
            var side = Vector2.Normalize(new Vector2(-along.Y, along.X)) * half;
            shape.AddOriented([a + side, b + side, b - side, a - side]);
        }
        return shape;
    }

    /// <summary>A line whose width runs from the first to the last of <paramref name="widths"/> along
    /// <paramref name="points"/>, pointed where a width is 0: ribbons, blades of grass, flames, tails.</summary>
    public static Shape Taper(Vector2[] points, float[] widths)
    {
        if (points.Length < 2) throw new ArgumentException("A taper needs two points at least.", nameof(points));
        var left = new List<Vector2>(points.Length);
        var right = new List<Vector2>(points.Length);
        for (var i = 0; i < points.Length; i++)
        {
            var before = points[Math.Max(0, i - 1)];
            var after = points[Math.Min(points.Length - 1, i + 1)];
            var along = after - before;
            var normal = along.LengthSquared() < 1e-8f ? Vector2.UnitY : Vector2.Normalize(new Vector2(-along.Y, along.X));
            var t = i / (float)(points.Length - 1);
            var half = Sample(widths, t) / 2;
            left.Add(points[i] + normal * half);
            right.Add(points[i] - normal * half);
        }
        right.Reverse();
        left.AddRange(right);
        return new Shape().AddOriented(left);
    }

    /// <summary>The smallest rectangle holding every point: left, top, right, bottom.</summary>
    public (float Left, float Top, float Right, float Bottom) Bounds()
    {
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        foreach (var contour in _contours)
        {
            foreach (var p in contour)
            {
                left = MathF.Min(left, p.X);
                top = MathF.Min(top, p.Y);
                right = MathF.Max(right, p.X);
                bottom = MathF.Max(bottom, p.Y);
            }
        }
        return (left, top, right, bottom);
    }

    private Shape AddOriented(List<Vector2> points)
    {
        if (SignedArea(points) < 0) points.Reverse();
        _contours.Add(points);
        _open = null;
        return this;
    }

    private static float SignedArea(List<Vector2> points)
    {
        var area = 0f;
        for (var i = 0; i < points.Count; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Count];
            area += a.X * b.Y - b.X * a.Y;
        }
        return area / 2;
    }

    private static float Sample(float[] values, float t)
    {
        if (values.Length == 1) return values[0];
        var at = t * (values.Length - 1);
        var i = Math.Min((int)at, values.Length - 2);
        return values[i] + (values[i + 1] - values[i]) * (at - i);
    }

    private static int Steps(float length) => Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(length / (8 * Tolerance)) * 1.5f), 2, 256);

    private static int ArcSteps(float radius, float sweep)
    {
        if (radius <= Tolerance) return 4;
        var perStep = 2 * MathF.Acos(1 - Tolerance / radius);
        return Math.Clamp((int)MathF.Ceiling(sweep / perStep), 4, 512);
    }
}
