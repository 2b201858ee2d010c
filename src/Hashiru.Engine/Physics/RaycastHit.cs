using System.Numerics;

namespace Hashiru.Engine.Physics;

/// <summary>What a ray cast found; meaningful only when the cast returned true.</summary>
public readonly struct RaycastHit(Collider collider, Vector2 point, float distance)
{
    public Collider Collider { get; } = collider;

    /// <summary>Where the ray met the collider (the origin when it started inside).</summary>
    public Vector2 Point { get; } = point;

    /// <summary>From the origin to <see cref="Point"/>, in world units; 0 when the ray started inside.</summary>
    public float Distance { get; } = distance;
}
