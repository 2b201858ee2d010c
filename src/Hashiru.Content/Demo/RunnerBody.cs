using Hashiru.Content.Behaviours;
using Hashiru.Engine.Core;
using Hashiru.Engine.Physics;
using Hashiru.Game;

namespace Hashiru.Content.Demo;

/// <summary>
/// The runner as the demo player sees it: its parts, found once per scene, and the numbers of its moves, read from
/// those parts every frame (the mass, the gravity and the multipliers are the live ones, not copies).
/// </summary>
internal sealed class RunnerBody
{
    /// <summary>A kick lasts this long: the runner's own delayed call ends it after a second.</summary>
    public const float KickSeconds = 1f;

    /// <summary>A crouch lasts at least this long, then the runner stands as soon as there is room, tested this often.</summary>
    public const float CrouchSeconds = 1.5f, CrouchRetrySeconds = 0.5f;

    private Scene? _scene;

    public SceneObject? Object { get; private set; }

    public PlayerMovement? Movement { get; private set; }

    public RigidBody? Rigid { get; private set; }

    /// <summary>What lets a kick's push fade; null on a runner without it, whose push lasts.</summary>
    public KickDrag? Lunge { get; private set; }

    /// <summary>The standing, crouching and hurt colliders, relative to the runner's origin.</summary>
    public Box Run { get; private set; }

    public Box Crouch { get; private set; }

    public Box Hurt { get; private set; }

    /// <summary>The change of vertical velocity a jump gives, and the kick's and the dash's.</summary>
    public float JumpDv { get; private set; }

    public float KickDv { get; private set; }

    public float DashDv { get; private set; }

    /// <summary>The world's gravity, and what the better-jump gravity adds while rising and while falling.</summary>
    public float Gravity { get; private set; }

    public float RiseExtra { get; private set; }

    public float FallExtra { get; private set; }

    /// <summary>How long one jump from flat ground stays in the air.</summary>
    public float JumpSeconds { get; private set; }

    /// <summary>How high the runner can reach from the ground: two jumps and its height, with some room.</summary>
    public float Reach { get; private set; }

    /// <summary>The layer of the runner's colliders (the one the probes skip).</summary>
    public int Layer { get; private set; }

    /// <summary>The runner is on stage and still in the run: neither hurt nor dying.</summary>
    public bool IsRunning => Object is { ActiveInHierarchy: true, IsDestroyed: false } && Movement is { _hurt: false, DeathCounter: false };

    /// <summary>Finds the runner (tag "Player") when the scene changed or it was not there yet; false when there is none.</summary>
    public bool Find(Scene scene)
    {
        if (ReferenceEquals(scene, _scene) && Object is { IsDestroyed: false }) return true;
        _scene = scene;
        Object = null;
        Movement = null;
        Rigid = null;
        Lunge = null;
        // FindWithTag sees active objects only; in a menu the runner waits inactive, so look again later.
        var runner = scene.FindWithTag(Tags.Player);
        if (runner?.GetComponent<PlayerMovement>() is not { } movement || runner.GetComponent<RigidBody>() is not { } rigid) return false;
        Object = runner;
        Movement = movement;
        Rigid = rigid;
        Lunge = runner.GetComponent<KickDrag>();
        return true;
    }

    /// <summary>Reads this frame's numbers from the live parts.</summary>
    public void Read(Scene scene)
    {
        var m = Movement!;
        var at = Object!.Position;
        Run = Relative(m.ColliderRun, at.X, at.Y);
        Crouch = Relative(m.ColliderCrouch, at.X, at.Y);
        Hurt = Relative(m.ColliderHurt, at.X, at.Y);
        Layer = m.ColliderRun.Layer;

        float mass = Rigid!.Mass;
        JumpDv = PlayerMovement.JumpImpulse / mass;
        KickDv = PlayerMovement.KickImpulse / mass;
        DashDv = PlayerMovement.DashImpulse / mass;
        Gravity = scene.Physics.Gravity.Y;
        RiseExtra = Gravity * (m.lowJumpMultiplier - 1f);
        FallExtra = Gravity * (m.fallMultiplier - 1f);
        float rise = -(Gravity + RiseExtra), fall = -(Gravity + FallExtra);
        float apex = rise > 0f ? JumpDv * JumpDv / (2f * rise) : 0f;
        Reach = 2f * apex + (Run.MaxY - Run.MinY) + 1f;
        JumpSeconds = rise > 0f && fall > 0f ? JumpDv / rise + MathF.Sqrt(2f * apex / fall) : 0f;
    }

    /// <summary>The share of a kick's push left after a physics step of <paramref name="step"/> seconds.</summary>
    public float LungeFade(float step) => Lunge is null ? 1f : MathF.Exp(-step / KickDrag.TimeConstant);

    private static Box Relative(SceneObject part, float x, float y)
    {
        var box = Box.None;
        var components = part.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Collider c) box = box.Union(ColliderShape.Bounds(c));
        return box.Shift(-x, -y);
    }
}
