using Hashiru.Engine.Core;
using Hashiru.Engine.Physics;

namespace Hashiru.Game;

/// <summary>A static trap: hurts the runner and stands still.</summary>
public sealed class Trap_0 : Hazard
{
    /// <summary>The runner, found at start.</summary>
    public SceneObject? Hit;

    protected override void Start() => Hit = FindRunner();

    protected override void OnTriggerEnter(Collider other) => TrapEntry(other, Hit);
}
