namespace Hashiru.Engine.Physics;

/// <summary>How a rigid body moves.</summary>
public enum RigidBodyType
{
    /// <summary>Moved by gravity, impulses and contacts.</summary>
    Dynamic,

    /// <summary>Moved only by its velocity or by code; pushes dynamic bodies, is never pushed.</summary>
    Kinematic,

    /// <summary>Does not move on its own; code may still place it.</summary>
    Static,
}
