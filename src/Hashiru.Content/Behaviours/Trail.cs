using System.Numerics;
using Hashiru.Engine.Core;
using Hashiru.Game;

namespace Hashiru.Content.Behaviours;

/// <summary>Keeps its object where it was spawned relative to the main camera, along x, as the camera moves on.</summary>
public sealed class Trail : GameBehaviour
{
    private SceneObject? _camera;
    private float _offset;

    protected override void Start()
    {
        _camera = Scene.MainCamera?.SceneObject;
        if (_camera is not null) _offset = SceneObject.Position.X - _camera.Position.X;
    }

    protected override void PhysicsStep()
    {
        if (_camera is null) return;
        var p = SceneObject.Position;
        SceneObject.Position = new Vector3(_camera.Position.X + _offset, p.Y, p.Z);
    }
}
