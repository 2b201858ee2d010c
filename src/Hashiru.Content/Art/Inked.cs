using System.Numerics;
using Hashiru.Content.Art.Painting;

namespace Hashiru.Content.Art;

/// <summary>
/// Pieces drawn over a dark rim of their own, so that a piece laid over another keeps a drawn line between them
/// (the cartoon look), not just a change of colour.
/// </summary>
internal static class Inked
{
    public const float Rim = 1.4f;

    public static void Stroke(Canvas canvas, float width, Paint paint, params Vector2[] points)
    {
        canvas.Fill(Shape.Stroke(width + 2 * Rim, points), Palette.Ink);
        canvas.Fill(Shape.Stroke(width, points), paint);
    }

    public static void Circle(Canvas canvas, Vector2 centre, float radius, Paint paint)
    {
        canvas.Fill(Shape.Circle(centre.X, centre.Y, radius + Rim), Palette.Ink);
        canvas.Fill(Shape.Circle(centre.X, centre.Y, radius), paint);
    }

    /// <summary>A shape over its rim, given as the same shape grown by the rim.</summary>
    public static void Fill(Canvas canvas, Shape shape, Shape rim, Paint paint)
    {
        canvas.Fill(rim, Palette.Ink);
        canvas.Fill(shape, paint);
    }

    public static void RoundRect(Canvas canvas, float x, float y, float width, float height, float radius, Paint paint) =>
        Fill(canvas, Shape.RoundRect(x, y, width, height, radius),
            Shape.RoundRect(x - Rim, y - Rim, width + 2 * Rim, height + 2 * Rim, radius + Rim), paint);
}
