using System.Numerics;
using Hashiru.Engine.Core;
using Hashiru.Engine.Physics;

namespace Hashiru.Game;

/// <summary>A piece of a broken wall: pushed right once, at a point of its own, then left to the physics.</summary>
/// <remarks>It needs a collider with an area: without one the body has no turning inertia, and the push cannot set it tumbling.</remarks>
public sealed class SplitWood : GameBehaviour
{
    public RigidBody _rb = null!;
    public SceneObject _point = null!;

    protected override void Start()
    {
        _rb = GetComponent<RigidBody>()!;
        var at = _point.Position;
        // At a point rather than at the centre, so a piece pushed off-centre also tumbles.
        _rb.AddImpulseAtPoint(new Vector2(1f, 0f), new Vector2(at.X, at.Y));
    }
}
