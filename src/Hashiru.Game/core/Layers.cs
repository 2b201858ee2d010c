using Hashiru.Engine.Physics;

namespace Hashiru.Game;

/// <summary>The two collision layers the code names.</summary>
public static class Layers
{
    /// <summary>Skipped by every ray probe; the runner's own colliders sit here. A hurt switches its collisions with <see cref="Obstacles"/> off.</summary>
    public const int IgnoreProbes = PhysicsWorld.IgnoreRaycastLayer;

    /// <summary>The layer whose collisions with <see cref="IgnoreProbes"/> a hurt switches off and a new run switches on.</summary>
    public const int Obstacles = 8;
}
