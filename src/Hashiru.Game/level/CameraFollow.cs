using System.Numerics;
using Hashiru.Engine.Core;

namespace Hashiru.Game;

/// <summary>Keeps the camera at a fixed x distance from its target (the runner); only x changes.</summary>
public sealed class CameraFollow : GameBehaviour
{
    public SceneObject target = null!;

    /// <summary>Camera x minus target x, in world units.</summary>
    public float _offset;

    protected override void FrameStep()
    {
        var p = SceneObject.Position;
        SceneObject.Position = new Vector3(target.Position.X + _offset, p.Y, p.Z);
    }
}
