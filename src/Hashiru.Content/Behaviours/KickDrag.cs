using System.Numerics;
using Hashiru.Engine.Physics;
using Hashiru.Game;

namespace Hashiru.Content.Behaviours;

/// <summary>
/// Lets a kick's lunge fade: the runner runs by its speed, and a kick's impulse adds to its body's velocity, which
/// the ground's friction takes back only slowly and the air not at all, so kick after kick the runner would go ever
/// faster. The body's sideways velocity falls away with a time constant of a fraction of a second; its up and down
/// velocity, the jumps and the falls, are left to the physics.
/// </summary>
public sealed class KickDrag : GameBehaviour
{
    /// <summary>Seconds for the lunge to fall to about a third.</summary>
    public const float TimeConstant = 0.35f;

    public RigidBody Body = null!;

    protected override void PhysicsStep()
    {
        var v = Body.Velocity;
        if (v.X == 0f) return;
        Body.Velocity = new Vector2(v.X * MathF.Exp(-Time.FixedDeltaTime / TimeConstant), v.Y);
    }
}
