using System.Numerics;
using System.Runtime.CompilerServices;
using Hashiru.Engine.Core;
using Hashiru.Engine.Physics;
using Hashiru.Game;

namespace Hashiru.Content.Demo;

/// <summary>
/// What the demo player sees of the obstacles: the hazards and the kick targets in view, found by their behaviours
/// in the scene, with their bounds now and, for the moving ones, over the next frames. The scene is searched a few
/// times a second (new chunks appear); in between, what was seen is only brought up to date, and what was spawned since
/// the last look (a shuriken just thrown) is added at once.
/// </summary>
internal sealed class Sightings
{
    /// <summary>At most this many hazards and this many targets are watched at once.</summary>
    public const int Capacity = 32;

    /// <summary>Frames ahead that a swinging blade's place is worked out for.</summary>
    public const int Horizon = 120;

    private const int ScanEveryFrames = 6;
    private const int MaxBladeCorners = 8;

    private readonly Danger[] _dangers = new Danger[Capacity];
    private readonly Box[] _swings = new Box[Capacity * Horizon];
    private readonly Target[] _targets = new Target[Capacity];
    private Scene? _scene;
    private long _lastScan;
    private SceneObject? _lastRoot;
    private SceneObject? _levelCollider;
    private float _fromX;
    private float _toX;
    private float _gravity;
    private PhysicsSettings? _layers;
    private int _runnerLayer;

    public int DangerCount { get; private set; }

    public int TargetCount { get; private set; }

    /// <summary>The collider that sets off the level triggers ("ColliderFull"), relative to the runner's origin; null when the scene has none.</summary>
    public Box? LevelCollider { get; private set; }

    /// <summary>That collider moves up and down with the runner (it hangs under it); otherwise it keeps its height.</summary>
    public bool LevelColliderRides { get; private set; }

    public ref readonly Danger Danger(int i) => ref _dangers[i];

    public ref readonly Target Target(int i) => ref _targets[i];

    /// <summary>
    /// Looks at the scene for this frame: what lies between <paramref name="fromX"/> and <paramref name="toX"/>, and
    /// which targets block a runner whose colliders are on <paramref name="runnerLayer"/>.
    /// </summary>
    public void Look(Scene scene, SceneObject runner, int runnerLayer, long frame, float fromX, float toX)
    {
        _layers = scene.Game.Physics;
        _runnerLayer = runnerLayer;
        _fromX = fromX;
        _toX = toX;
        _gravity = scene.Physics.Gravity.Y;
        if (!ReferenceEquals(scene, _scene) || frame - _lastScan >= ScanEveryFrames)
        {
            _scene = scene;
            _lastScan = frame;
            Scan(scene);
        }
        else
        {
            ScanNewRoots(scene);
        }
        RefreshDangers();
        RefreshTargets();
        RefreshLevelCollider(runner);
    }

    /// <summary>
    /// The hazard's bounds in the physics step of frame <paramref name="frames"/> from now (0: this frame's): a flying
    /// one has moved in that step already, a swinging blade turns only in the frame step after it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Box DangerAt(int i, int frames, float step)
    {
        ref readonly var d = ref _dangers[i];
        switch (d.Motion)
        {
            case DangerMotion.Flying:
                float t = (frames + 1) * step;
                return d.Now.Shift(d.Velocity.X * t, d.Velocity.Y * t + 0.5f * d.Gravity * t * t);
            case DangerMotion.Swinging:
                return _swings[i * Horizon + Math.Min(frames, Horizon - 1)];
            default:
                return d.Now;
        }
    }

    private void Scan(Scene scene)
    {
        DangerCount = 0;
        TargetCount = 0;
        _levelCollider = null;
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++) Visit(roots[i]);
        _lastRoot = roots.Count > 0 ? roots[^1] : null;
    }

    /// <summary>What was spawned since the last look (a shuriken just thrown) is seen at once: the objects after the last one seen.</summary>
    private void ScanNewRoots(Scene scene)
    {
        var roots = scene.Roots;
        if (roots.Count == 0 || ReferenceEquals(roots[^1], _lastRoot)) return;
        int last = roots.Count - 1;
        while (last >= 0 && !ReferenceEquals(roots[last], _lastRoot)) last--;
        if (last < 0)
        {
            Scan(scene);
            return;
        }
        for (int i = last + 1; i < roots.Count; i++) Visit(roots[i]);
        _lastRoot = roots[^1];
    }

    private void Visit(SceneObject o)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        if (_levelCollider is null && o.Tag == Tags.ColliderFull) _levelCollider = o;
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            // Only what is in view takes a place: the scene may hold far more than there is room for.
            switch (components[i])
            {
                case Hazard h when DangerCount < Capacity && InView(Reach(h)):
                    _dangers[DangerCount++] = new Danger { Source = h };
                    break;
                case Demolition or Cat or Walker when TargetCount < Capacity && InView(Bounds(o, solidOnly: false)):
                    _targets[TargetCount++] = new Target { Source = (Behaviour)components[i] };
                    break;
            }
        }
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i]);
    }

    private void RefreshDangers()
    {
        int kept = 0;
        for (int i = 0; i < DangerCount; i++)
        {
            var d = _dangers[i];
            if (!d.Source.IsActive) continue;
            d.Now = Reach(d.Source);
            if (!InView(d.Now)) continue;
            d.HitsHurtCollider = d.Source is not Shuriken;
            d.HitsLevelCollider = d.Source is not Hurt;
            d.Motion = DangerMotion.Still;
            if (d.Source is Shuriken { SceneObject: var star } && star.GetComponent<RigidBody>() is { } body)
            {
                d.Motion = DangerMotion.Flying;
                d.Velocity = body.Velocity;
                d.Gravity = body.Type == RigidBodyType.Dynamic ? _gravity : 0f;
            }
            else if (d.Source is Trap_2 { from: not null, to: not null } blade)
            {
                d.Motion = DangerMotion.Swinging;
                Swing(blade, _swings.AsSpan(kept * Horizon, Horizon));
            }
            _dangers[kept++] = d;
        }
        DangerCount = kept;
    }

    private void RefreshTargets()
    {
        int kept = 0;
        for (int i = 0; i < TargetCount; i++)
        {
            var t = _targets[i];
            bool whole = t.Source switch
            {
                Demolition wall => wall._collider.Enabled, // a wall set fake still stands in the way until kicked
                Cat bank => !bank.kick,
                Walker => true,
                _ => false,
            };
            if (!whole || !t.Source.IsActive) continue;
            var o = t.Source.SceneObject;
            t.Body = Bounds(o, solidOnly: false);
            t.Solid = Bounds(o, solidOnly: true);
            if (!InView(t.Body)) continue;
            t.KnockedOut = t.Source is Walker { _dead: true };
            t.Blocks = _layers!.GetLayerCollision(_runnerLayer, o.Layer);
            t.Vx = t.Source is Walker w ? WalkerPace(w) : 0f;
            t.KnockedVx = t.Source is Walker { _dead: false } live ? (live._moveright ? 1f : -1f) * Walker.DriftSpeed : 0f;
            _targets[kept++] = t;
        }
        TargetCount = kept;
    }

    /// <summary>A walker walks its way; once knocked out it drifts on for a second, and the physics carries it.</summary>
    private static float WalkerPace(Walker w)
    {
        float facing = w._moveright ? 1f : -1f;
        if (!w._dead) return facing * w.speed;
        float carried = w._rb?.Velocity.X ?? 0f;
        return w._end ? carried : carried + facing * Walker.DriftSpeed;
    }

    private void RefreshLevelCollider(SceneObject runner)
    {
        LevelCollider = null;
        if (_levelCollider is not { ActiveInHierarchy: true, IsDestroyed: false } level) return;
        var box = Bounds(level, solidOnly: false);
        if (box.IsNone) return;
        var at = runner.Position;
        LevelCollider = box.Shift(-at.X, -at.Y);
        LevelColliderRides = false;
        for (var o = level.Parent; o is not null; o = o.Parent)
            if (ReferenceEquals(o, runner)) LevelColliderRides = true;
    }

    private bool InView(in Box box) => !box.IsNone && box.MaxX >= _fromX && box.MinX <= _toX;

    /// <summary>
    /// Where the blade will be over the next frames: it turns one step a frame about its own origin and turns back
    /// on meeting the rotation of either end, as its own frame step does.
    /// </summary>
    private static void Swing(Trap_2 blade, Span<Box> into)
    {
        Span<Vector2> corners = stackalloc Vector2[MaxBladeCorners];
        Span<Vector2> one = stackalloc Vector2[ColliderShape.MaxCorners];
        int count = 0;
        float pad = 0f;
        CollectCorners(blade.SceneObject, corners, ref count, ref pad, one);

        var o = blade.SceneObject;
        var pivot = new Vector2(o.Position.X, o.Position.Y);
        float now = ZAngle(o.Rotation), from = ZAngle(blade.from.Rotation), to = ZAngle(blade.to.Rotation);
        float angle = now;
        float direction = blade.rool ? -Trap_2.StepDegrees : Trap_2.StepDegrees;
        for (int n = 0; n < into.Length; n++)
        {
            float turn = (angle - now) * (MathF.PI / 180f);
            float cos = MathF.Cos(turn), sin = MathF.Sin(turn);
            var box = Box.None;
            for (int k = 0; k < count; k++)
            {
                var r = corners[k] - pivot;
                box = box.Union(pivot + new Vector2(r.X * cos - r.Y * sin, r.X * sin + r.Y * cos));
            }
            into[n] = count == 0 ? box : box.Grow(pad);
            if (Same(angle, from)) direction = Trap_2.StepDegrees;
            if (Same(angle, to)) direction = -Trap_2.StepDegrees;
            angle += direction;
        }
    }

    private static void CollectCorners(SceneObject o, Span<Vector2> into, ref int count, ref float pad, Span<Vector2> one)
    {
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Collider c) continue;
            int n = ColliderShape.Corners(c, one, out float p);
            for (int k = 0; k < n && count < into.Length; k++) into[count++] = one[k];
            pad = MathF.Max(pad, p);
        }
        var children = o.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf) CollectCorners(children[i], into, ref count, ref pad, one);
    }

    /// <summary>Where a hazard hurts: its colliders, and for a flame trap those of parts hidden now too, since the flame may light any moment.</summary>
    private static Box Reach(Hazard h) => Bounds(h.SceneObject, solidOnly: false, hiddenToo: h is Trap_3);

    /// <summary>The bounds of the colliders on the object and below it (only those that stop things, if asked).</summary>
    private static Box Bounds(SceneObject o, bool solidOnly, bool hiddenToo = false)
    {
        var box = Box.None;
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Collider c && !(solidOnly && c.IsTrigger)) box = box.Union(ColliderShape.Bounds(c));
        var children = o.Children;
        for (int i = 0; i < children.Count; i++)
            if (hiddenToo || children[i].ActiveSelf) box = box.Union(Bounds(children[i], solidOnly, hiddenToo));
        return box;
    }

    /// <summary>The turn about z of a rotation that turns only about z, in degrees.</summary>
    private static float ZAngle(Quaternion q) => 2f * MathF.Atan2(q.Z, q.W) * (180f / MathF.PI);

    private static bool Same(float a, float b)
    {
        float d = (a - b) % 360f;
        if (d > 180f) d -= 360f;
        else if (d < -180f) d += 360f;
        return MathF.Abs(d) < 0.5f;
    }
}
