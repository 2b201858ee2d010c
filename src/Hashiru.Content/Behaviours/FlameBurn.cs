using Hashiru.Engine.Animation;
using Hashiru.Engine.Physics;
using Hashiru.Game;

namespace Hashiru.Content.Behaviours;

/// <summary>A flame trap hurts only while its flame burns: its fire collider is on during the firing state only.</summary>
public sealed class FlameBurn : GameBehaviour
{
    /// <summary>The state the flame trap plays at each firing.</summary>
    public const string State = "Trap_Fire";

    /// <summary>How long one firing burns.</summary>
    public const float Seconds = 1f;

    public Animator Flame = null!;
    public Collider Fire = null!;

    protected override void FrameStep() => Fire.Enabled = Flame.StateName == State;
}
