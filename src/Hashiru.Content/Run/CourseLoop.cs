using System.Numerics;
using Hashiru.Engine.Core;
using Hashiru.Engine.Physics;
using Hashiru.Game;

namespace Hashiru.Content.Run;

/// <summary>
/// Puts the runner back at the start when it has run past the end of the test course, fallen into the gap or
/// stood against an obstacle for a while, so the course keeps going without a death to end it.
/// </summary>
public sealed class CourseLoop : GameBehaviour
{
    public const float StuckSeconds = 2f;

    public SceneObject Runner = null!;
    public Vector3 StartAt;
    public float EndX = 140f;
    public float FloorY = -8f;

    private float _lastX;
    private float _stillFor;
    private PlayerMovement? _movement;
    private RigidBody _body = null!;

    protected override void Start()
    {
        _movement = Runner.GetComponent<PlayerMovement>();
        _body = Runner.GetComponent<RigidBody>()!;
    }

    protected override void FrameStep()
    {
        // A run that has ended waits for its restart panel instead.
        if (_movement is { DeathCounter: true }) return;
        var p = Runner.Position;
        _stillFor = p.X - _lastX > 0.001f ? 0f : _stillFor + Time.DeltaTime;
        _lastX = p.X;
        if (p.X < EndX && p.Y > FloorY && _stillFor < StuckSeconds) return;
        Runner.Position = StartAt;
        _body.Velocity = Vector2.Zero;
        _stillFor = 0f;
        _lastX = StartAt.X;
    }
}
