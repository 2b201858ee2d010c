using Hashiru.Engine.Core;
using Hashiru.Engine.Physics;

namespace Hashiru.Game;

/// <summary>
/// A thrower placed in the level: once the level collider enters its trigger it shows its boss object and throws a
/// shuriken from it every 2 s, the first 2 s later, for as long as the scene lasts. Each entry adds a series.
/// </summary>
/// <remarks>Nothing cancels a series (hiding <see cref="boss"/> does not); each throw leaves from where the boss is at that moment.</remarks>
public sealed class ScrollingBoss : GameBehaviour
{
    /// <summary>Seconds to the first throw and between two throws of one series.</summary>
    public const float ThrowPeriod = 2f;

    /// <summary>The thrower: shown on the first entry; shurikens leave from its world place and turn.</summary>
    public SceneObject boss = null!;

    /// <summary>The thrown shuriken.</summary>
    public ObjectTemplate shuriken = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag != Tags.ColliderFull) return;
        boss.SetActive(true);
        InvokeRepeating(nameof(Shuriken), ThrowPeriod, ThrowPeriod);
    }

    private void Shuriken() => Spawn(shuriken, boss.Position, boss.Rotation);
}
