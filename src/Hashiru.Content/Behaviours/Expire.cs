using Hashiru.Game;

namespace Hashiru.Content.Behaviours;

/// <summary>Removes debris and gold some seconds after they appear, so a long run does not pile them up.</summary>
public sealed class Expire : GameBehaviour
{
    public float After = 3f;

    protected override void Start() => Invoke(nameof(Gone), After);

    private void Gone() => Destroy(SceneObject);
}
