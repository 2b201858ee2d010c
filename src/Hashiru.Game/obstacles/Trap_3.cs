using Hashiru.Engine.Animation;
using Hashiru.Engine.Core;
using Hashiru.Engine.Physics;

namespace Hashiru.Game;

/// <summary>
/// A flame trap: plays its "Trap_Fire" state 1 s after start and then every <see cref="timer"/> seconds.
/// Whether the flame's collider burns only during the flame is the animation's business.
/// </summary>
public sealed class Trap_3 : Hazard
{
    /// <summary>Seconds before the first firing.</summary>
    public const float FirstFiring = 1f;

    /// <summary>The runner, found at start.</summary>
    public SceneObject? Hit;

    /// <summary>Its own object's animator, taken at start.</summary>
    public Animator anim = null!;

    /// <summary>Seconds between two firings; must be above 0 (the engine runs a repeating call with a period of 0 or less once, and logs an error).</summary>
    public float timer = 2f;

    protected override void Start()
    {
        Hit = FindRunner();
        anim = GetComponent<Animator>()!;
        InvokeRepeating(nameof(Anima), FirstFiring, timer);
    }

    protected override void OnTriggerEnter(Collider other) => TrapEntry(other, Hit);

    private void Anima() => anim.Play("Trap_Fire");
}
