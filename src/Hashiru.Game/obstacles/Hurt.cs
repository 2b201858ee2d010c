using Hashiru.Engine.Core;
using Hashiru.Engine.Physics;

namespace Hashiru.Game;

/// <summary>A plain hurting zone: only the runner's hurt collider sets it off, and it logs nothing.</summary>
public sealed class Hurt : Hazard
{
    /// <summary>The runner, found at start.</summary>
    public SceneObject? Hit;

    protected override void Start() => Hit = FindRunner();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag != Tags.Hurt) return;
        SendOuille(Hit);
        LetRunnerThroughObstacles();
    }
}
