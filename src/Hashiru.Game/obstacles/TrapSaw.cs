using Hashiru.Engine.Core;
using Hashiru.Engine.Physics;

namespace Hashiru.Game;

/// <summary>A spinning saw: ten degrees counter-clockwise per frame step, whatever the frame rate.</summary>
public sealed class TrapSaw : Hazard
{
    public const float StepDegrees = 10f;

    /// <summary>The runner, found at start.</summary>
    public SceneObject? Hit;

    protected override void Start() => Hit = FindRunner();

    protected override void FrameStep() => SceneObject.RotateZ(StepDegrees);

    protected override void OnTriggerEnter(Collider other) => TrapEntry(other, Hit);
}
