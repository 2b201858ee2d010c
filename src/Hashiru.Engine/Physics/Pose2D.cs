using System.Numerics;
using Hashiru.Engine.Core;

namespace Hashiru.Engine.Physics;

/// <summary>
/// A transform as the 2D physics sees it: a point is mirrored in x (when the object is turned about y), then
/// turned by <see cref="Angle"/> (radians, counter-clockwise), then moved by <see cref="Position"/>.
/// </summary>
internal readonly record struct Pose2D(Vector2 Position, float Angle, bool Mirrored)
{
    public static Pose2D Identity => default;

    public static Pose2D Mirror(bool mirrored) => new(Vector2.Zero, 0f, mirrored);

    public static Pose2D World(SceneObject o) => FromTransform(o.Position, o.Rotation);

    public static Pose2D Local(SceneObject o) => FromTransform(o.LocalPosition, o.LocalRotation);

    public Vector2 Apply(Vector2 point)
    {
        var p = Mirrored ? new Vector2(-point.X, point.Y) : point;
        var (sin, cos) = MathF.SinCos(Angle);
        return new Vector2(cos * p.X - sin * p.Y, sin * p.X + cos * p.Y) + Position;
    }

    /// <summary>This pose applied after <paramref name="inner"/>.</summary>
    public Pose2D Then(Pose2D inner) =>
        new(Apply(inner.Position), Angle + (Mirrored ? -inner.Angle : inner.Angle), Mirrored ^ inner.Mirrored);

    private static Pose2D FromTransform(Vector3 position, Quaternion rotation)
    {
        // The y axis survives a turn about y, so it gives the angle; the x axis tells whether the picture is mirrored.
        var ex = Vector3.Transform(Vector3.UnitX, rotation);
        var ey = Vector3.Transform(Vector3.UnitY, rotation);
        bool mirrored = ex.X * ey.Y - ex.Y * ey.X < 0f;
        return new Pose2D(new Vector2(position.X, position.Y), MathF.Atan2(-ey.X, ey.Y), mirrored);
    }
}
