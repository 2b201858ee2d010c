using Hashiru.Engine.Core;

namespace Hashiru.Engine.Physics;

/// <summary>A 2D collider; it joins the body of the nearest ancestor that has one, or a static body of its own.</summary>
public abstract class Collider : Component
{
    /// <summary>Overlaps are reported as trigger entries; a trigger stops nothing.</summary>
    public bool IsTrigger { get; set; }
}
