using System.Numerics;

namespace Hashiru.Content.Demo;

/// <summary>An upright rectangle of the world (world units, y up): what the demo player knows of a shape.</summary>
internal readonly record struct Box(float MinX, float MinY, float MaxX, float MaxY)
{
    /// <summary>The empty box: it overlaps nothing, and a union with it is the other box.</summary>
    public static readonly Box None = new(float.PositiveInfinity, float.PositiveInfinity, float.NegativeInfinity, float.NegativeInfinity);

    public bool IsNone => MinX > MaxX;

    public bool Overlaps(in Box other) => MinX < other.MaxX && other.MinX < MaxX && MinY < other.MaxY && other.MinY < MaxY;

    public Box Union(in Box other) =>
        new(MathF.Min(MinX, other.MinX), MathF.Min(MinY, other.MinY), MathF.Max(MaxX, other.MaxX), MathF.Max(MaxY, other.MaxY));

    public Box Union(Vector2 point) =>
        new(MathF.Min(MinX, point.X), MathF.Min(MinY, point.Y), MathF.Max(MaxX, point.X), MathF.Max(MaxY, point.Y));

    public Box Shift(float dx, float dy) => new(MinX + dx, MinY + dy, MaxX + dx, MaxY + dy);

    public Box Grow(float by) => new(MinX - by, MinY - by, MaxX + by, MaxY + by);
}
