using System.Numerics;

namespace Hashiru.Engine.Particles;

/// <summary>One live particle: where it is (world units), how it moves, and how much of its life is spent.</summary>
public readonly record struct Particle(Vector2 Position, Vector2 Velocity, float Age, float Lifetime)
{
    /// <summary>The share of its life left, 1 when new and 0 at its end; a renderer fades it out by this.</summary>
    public float Remaining => Lifetime > 0f ? 1f - Age / Lifetime : 0f;
}
