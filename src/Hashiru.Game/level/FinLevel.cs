using Hashiru.Engine.Physics;

namespace Hashiru.Game;

/// <summary>The level's end: reached by the full collider, it leaves the run for the menu scene.</summary>
public sealed class FinLevel : GameBehaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag == Tags.ColliderFull) Game.LoadScene(SceneNames.Menu);
    }
}
