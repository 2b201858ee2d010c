using Hashiru.Engine.Core;

namespace Hashiru.Content.Demo;

/// <summary>Something in view to kick: a wall still standing, a kitty bank, a walker on its feet.</summary>
internal struct Target
{
    public Behaviour Source;

    /// <summary>What the kick's front probe hits: its solid colliders.</summary>
    public Box Solid;

    /// <summary>What the runner must not run into: all its colliders (a wall's wider trigger hurts).</summary>
    public Box Body;

    /// <summary>World units per second along x (a walker walks).</summary>
    public float Vx;
}
