using Hashiru.Engine.Core;
using Hashiru.Engine.Physics;

namespace Hashiru.Game;

/// <summary>Switches a timeline object on when the full collider reaches this marker; what it plays is content.</summary>
public sealed class TimelimeActivated : GameBehaviour
{
    public SceneObject Timeline = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag == Tags.ColliderFull) Timeline.SetActive(true);
    }
}
