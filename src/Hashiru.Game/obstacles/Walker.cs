using System.Numerics;
using Hashiru.Engine.Animation;
using Hashiru.Engine.Core;
using Hashiru.Engine.Physics;

namespace Hashiru.Game;

/// <summary>
/// A passer-by on a ledge: walks toward the side it faces and turns back where no ground lies under its probe
/// point or where that point meets something. A kick knocks it out once: it tells the score keeper and the
/// walker mission, is thrown up, plays its hurt look, drifts on for a second and is then left to physics.
/// The day and night walkers differ only in what <see cref="Knocked"/> adds.
/// </summary>
public abstract class Walker : GameBehaviour
{
    /// <summary>World units per second of the drift after a kick, whatever <see cref="speed"/> is.</summary>
    public const float DriftSpeed = 2f;

    /// <summary>Seconds the drift lasts.</summary>
    public const float DriftTime = 1f;

    private static readonly Vector3 FacingRight = Vector3.Zero;
    private static readonly Vector3 FacingLeft = new(0f, -180f, 0f);

    /// <summary>The score keeper (tag "GoldPos"), found at start; null when the scene has none.</summary>
    public SceneObject? Player;

    /// <summary>The walker mission track (tag "Mission_0"), found at start; null when the scene has none.</summary>
    public SceneObject? Mission_0;

    public Animator _animator = null!;
    public bool _dead;

    /// <summary>Origin of both probes, carried ahead of the feet so that it walks and turns with the walker.</summary>
    public SceneObject _raydown = null!;

    /// <summary>Facing right (rotation 0); clear: facing left (−180 degrees about the vertical axis).</summary>
    public bool _moveright = true;

    public float speed = 2f;

    /// <summary>Length of the ground probe.</summary>
    public float _distance = 2f;

    /// <summary>Length of the obstacle probe.</summary>
    public float _distance2 = 0.01f;

    public RigidBody _rb = null!;
    public float _forceup = 5f;

    /// <summary>The drift after the kick is over.</summary>
    public bool _end;

    protected override void Start()
    {
        Player = FindWithTag(Tags.GoldPos);
        Mission_0 = FindWithTag(Tags.Mission_0);
        _rb = GetComponent<RigidBody>()!;
    }

    protected override void FrameStep()
    {
        float dt = Time.DeltaTime;
        if (_dead)
        {
            // A kicked walker never probes or turns.
            if (!_end) SceneObject.Translate(new Vector3(DriftSpeed * dt, 0f, 0f));
            return;
        }

        SceneObject.Translate(new Vector3(speed * dt, 0f, 0f));

        if (!Physics.Raycast(ProbePoint(), -Vector2.UnitY, _distance, out _)) Turn();

        // Read again: a turn above has swung the probe point to the other side (so two turns in one step cancel out).
        if (Physics.Raycast(ProbePoint(), -Vector2.UnitY, _distance2, out _)) Turn();
    }

    /// <summary>The runner's kick; it may arrive in several frame steps in a row, and only the first counts.</summary>
    public void Demolish()
    {
        if (_dead) return;
        _dead = true;

        // A scene without a score keeper or a mission track (a test course) simply goes untold.
        Player?.SendMessage(nameof(PlayerCollectible.PNJ));
        Mission_0?.SendMessage(nameof(global::Hashiru.Game.Mission_0.PNJ));

        Invoke(nameof(End), DriftTime);

        // At the pivot rather than the centre of mass, so the walker may tumble as it flies.
        var pivot = SceneObject.Position;
        _rb.AddImpulseAtPoint(new Vector2(0f, _forceup), new Vector2(pivot.X, pivot.Y));
        if (!_moveright) _animator.SetBool("Hurt", true);
        else _animator.SetBool("Hurt2", true);

        Knocked();
    }

    /// <summary>What this kind of walker does last when it is knocked out.</summary>
    protected virtual void Knocked() { }

    private void End() => _end = true;

    private Vector2 ProbePoint()
    {
        var p = _raydown.Position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Sets the facing flag and the rotation together; any tilt from physics is dropped.</summary>
    private void Turn()
    {
        if (_moveright)
        {
            SceneObject.EulerAngles = FacingLeft;
            _moveright = false;
        }
        else
        {
            SceneObject.EulerAngles = FacingRight;
            _moveright = true;
        }
    }
}
