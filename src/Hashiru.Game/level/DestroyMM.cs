using Hashiru.Engine.Physics;

namespace Hashiru.Game;

/// <summary>Removes a level object, and everything under it, once the clean-up collider reaches it.</summary>
public sealed class DestroyMM : GameBehaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag == Tags.ColliderFull) Destroy(SceneObject);
    }
}
