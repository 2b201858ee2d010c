using System.Numerics;
using Hashiru.Engine.Core;
using Hashiru.Engine.Physics;

namespace Hashiru.Game;

/// <summary>
/// A thrown star: two impulses at start (up, then left) and the physics does the flight; it spins by a fixed
/// step per frame. Only the collider that sets off the level triggers counts as a hit, and it leaves the
/// runner's collisions with the obstacles as they are.
/// </summary>
public sealed class Shuriken : Hazard
{
    public RigidBody _rb = null!;

    /// <summary>The runner, found at start.</summary>
    public SceneObject? Hit;

    /// <summary>Degrees turned per frame step.</summary>
    public float _rotate;

    /// <summary>Size of the upward impulse at start.</summary>
    public float _up;

    /// <summary>Size of the leftward impulse at start.</summary>
    public float _left;

    protected override void Start()
    {
        Hit = FindRunner();
        _rb = GetComponent<RigidBody>()!;
        _rb.AddImpulse(new Vector2(0f, _up));
        _rb.AddImpulse(new Vector2(-_left, 0f));
    }

    protected override void FrameStep() => SceneObject.RotateZ(_rotate);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag == Tags.ColliderFull) SendOuille(Hit);
    }
}
