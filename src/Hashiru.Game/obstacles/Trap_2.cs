using System.Numerics;
using Hashiru.Engine.Core;
using Hashiru.Engine.Physics;

namespace Hashiru.Game;

/// <summary>
/// A swinging blade: turns one degree per frame step about its own z axis and reverses when its rotation
/// meets that of <see cref="to"/> (then turning back) or of <see cref="from"/> (then turning forward again).
/// </summary>
public sealed class Trap_2 : Hazard
{
    /// <summary>Degrees per frame step, not scaled by the frame time.</summary>
    public const float StepDegrees = 1f;

    /// <summary>Two rotations are the same when the cosine of half the angle between them is above this (under about 0.16 degrees apart).</summary>
    public const float SameRotationCosine = 1f - 0.000001f;

    /// <summary>Its rotation is one end of the swing.</summary>
    public SceneObject from = null!;

    /// <summary>Its rotation is the other end of the swing.</summary>
    public SceneObject to = null!;

    /// <summary>Swing direction: false turns counter-clockwise, true clockwise.</summary>
    public bool rool;

    /// <summary>The runner, found at start.</summary>
    public SceneObject? Hit;

    protected override void Start() => Hit = FindRunner();

    protected override void FrameStep()
    {
        var rotation = SceneObject.Rotation;
        if (SameRotation(rotation, from.Rotation)) rool = false;
        if (SameRotation(rotation, to.Rotation)) rool = true;
        SceneObject.RotateZ(rool ? -StepDegrees : StepDegrees);
    }

    protected override void OnTriggerEnter(Collider other) => TrapEntry(other, Hit);

    /// <summary>|q1 · q2| is the cosine of half the angle between two unit rotations, whichever sign each quaternion carries.</summary>
    private static bool SameRotation(Quaternion a, Quaternion b) => MathF.Abs(Quaternion.Dot(a, b)) > SameRotationCosine;
}
