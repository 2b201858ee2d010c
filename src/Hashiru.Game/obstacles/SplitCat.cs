using System.Numerics;
using Hashiru.Engine.Core;
using Hashiru.Engine.Physics;

namespace Hashiru.Game;

/// <summary>A piece of a broken kitty bank: pushed sideways by its own force and up, once, at a point of its own.</summary>
public sealed class SplitCat : GameBehaviour
{
    public RigidBody _rb = null!;
    public SceneObject _point = null!;
    public float _force;

    protected override void Start()
    {
        _rb = GetComponent<RigidBody>()!;
        var at = _point.Position;
        var point = new Vector2(at.X, at.Y);
        // At a point rather than at the centre, so a piece pushed off-centre also tumbles.
        _rb.AddImpulseAtPoint(new Vector2(_force, 0f), point);
        _rb.AddImpulseAtPoint(new Vector2(0f, 2f), point);
    }
}
