using System.Numerics;
using Hashiru.Game;

namespace Hashiru.Content.Demo;

/// <summary>A hazard in view: where it is now, how it moves, and which of the runner's colliders it hurts.</summary>
internal struct Danger
{
    public Hazard Source;

    /// <summary>Its colliders' bounds now.</summary>
    public Box Now;

    public DangerMotion Motion;

    /// <summary>A flying hazard's velocity and the gravity it falls under (0 when it flies straight).</summary>
    public Vector2 Velocity;
    public float Gravity;

    /// <summary>Which of the runner's colliders it hurts: the hurt collider (not for a shuriken), the one that sets off the level triggers (not for a plain hurt zone).</summary>
    public bool HitsHurtCollider;
    public bool HitsLevelCollider;
}
