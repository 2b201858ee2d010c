using System.Numerics;
using Hashiru.Content.Art.Painting;

namespace Hashiru.Content.Art;

/// <summary>Soft light: a round halo that fades to nothing, the same for a sun, a lantern or a lit window.</summary>
internal static class Light
{
    public static void Halo(Canvas canvas, Vector2 centre, float radius, Rgba colour, float strength) =>
        canvas.Fill(Shape.Circle(centre.X, centre.Y, radius), Paint.Radial(centre, radius,
            (0f, colour.WithAlpha(strength)), (0.35f, colour.WithAlpha(strength * 0.55f)), (1f, colour.WithAlpha(0f))));
}
