using Hashiru.Engine.Core;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using NVector2 = System.Numerics.Vector2;

namespace Hashiru.Engine.Physics;

/// <summary>
/// The physics world of one scene: metres, y up, gravity (0, −9.81). A step first teleports the bodies whose
/// objects code has moved, then simulates, writes the bodies back into their objects and hands out the trigger
/// entries that began. No game code runs while the library is inside its step.
/// </summary>
public sealed class PhysicsWorld : IDisposable
{
    /// <summary>The layer that ray casts skip (the runner's own colliders sit on it).</summary>
    public const int IgnoreRaycastLayer = 2;

    // A point query needs a box; this one is far smaller than any collider.
    private const float PointQueryHalfSize = 1e-4f;

    private readonly Scene _scene;
    private readonly World _world;
    private readonly List<PhysicsBody> _bodies = [];
    private readonly List<Collider> _colliders = [];
    // The trigger pass looks at these only: triggers, and the colliders of rigid bodies (what moves).
    private readonly List<Collider> _triggers = [];
    private readonly List<Collider> _movers = [];
    // The movers' boxes where they are now, numbered as in _movers; renumbered when a mover joins or leaves.
    private readonly BoxSweep _moverBoxes = new();
    private bool _moversRenumbered = true;
    private readonly Dictionary<SceneObject, PhysicsBody> _staticBodies = [];
    private readonly List<TriggerEntry> _entries = [];
    // Sized for a busy stretch of the run, so that they seldom grow during play.
    private HashSet<ColliderPair> _overlaps = new(128);
    private HashSet<ColliderPair> _previousOverlaps = new(128);
    // Half the library's 8 velocity and 3 position passes: nothing here stacks (a runner, walkers and debris on the
    // ground, two-point contacts that its block solver settles in one pass), and the solver was a quarter of a busy
    // step. The time-of-impact passes keep the library's values.
    private SolverIterations _iterations = new() { VelocityIterations = 4, PositionIterations = 2, TOIVelocityIterations = 8, TOIPositionIterations = 20, AutoClearForces = true };
    private int _nextColliderId;
    private int _appliedSettingsVersion;
    private bool _disposed;

    // Queries report through delegates made once; their inputs and results live in fields, not in closures.
    private readonly QueryReportFixtureDelegate _overlapQuery;
    private readonly QueryReportFixtureDelegate _pointQuery;
    private readonly RayCastReportFixtureDelegate _rayReport;
    private Collider? _queryTrigger;
    private AVector2 _queryPoint;
    private Fixture? _found;
    private AVector2 _foundPoint;
    private float _foundFraction;

    internal PhysicsWorld(Scene scene)
    {
        _scene = scene;
        Settings = scene.Game.Physics;
        _appliedSettingsVersion = Settings.Version;
        _world = new World(new AVector2(0f, -9.81f));
        WorldPreparation.Prepare(_world);
        _overlapQuery = ReportOverlapCandidate;
        _pointQuery = ReportPointCandidate;
        _rayReport = ReportRayHit;
    }

    public NVector2 Gravity => _world.Gravity.ToNumerics();

    internal PhysicsSettings Settings { get; }

    /// <summary>The scene is closing: colliders and bodies leaving now need not be taken apart one by one.</summary>
    internal bool IsClosing => _scene.IsClosed;

    /// <summary>The underlying library's world, for tests.</summary>
    internal World Native => _world;

    /// <summary>
    /// The nearest collider along the ray that is neither a trigger nor on <see cref="IgnoreRaycastLayer"/>. A ray
    /// that starts inside such a collider hits it at distance 0.
    /// </summary>
    public bool Raycast(NVector2 origin, NVector2 direction, float distance, out RaycastHit hit)
    {
        if (!float.IsFinite(distance) || distance < 0f) throw new ArgumentOutOfRangeException(nameof(distance), distance, "A ray's length is zero or more.");
        float length = direction.Length();
        if (!float.IsFinite(length) || length == 0f) throw new ArgumentException("A ray needs a direction.", nameof(direction));
        hit = default;
        if (_disposed) return false;

        // The library's ray cast does not report a shape that the ray starts inside.
        _queryPoint = origin.ToAether();
        _found = null;
        var box = new AABB(new AVector2(origin.X - PointQueryHalfSize, origin.Y - PointQueryHalfSize), new AVector2(origin.X + PointQueryHalfSize, origin.Y + PointQueryHalfSize));
        _world.QueryAABB(_pointQuery, ref box);
        if (_found is not null)
        {
            hit = new RaycastHit((Collider)_found.Tag, origin, 0f);
            _found = null;
            return true;
        }
        if (distance == 0f) return false;

        var end = origin + direction / length * distance;
        _foundFraction = 1f;
        _world.RayCast(_rayReport, origin.ToAether(), end.ToAether());
        if (_found is null) return false;
        hit = new RaycastHit((Collider)_found.Tag, _foundPoint.ToNumerics(), _foundFraction * distance);
        _found = null;
        return true;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _world.Clear();
        _bodies.Clear();
        _colliders.Clear();
        _triggers.Clear();
        _movers.Clear();
        _staticBodies.Clear();
    }

    /// <summary>One world step of <paramref name="seconds"/>, then the trigger entries it produced.</summary>
    internal void Step(float seconds)
    {
        if (_disposed) return;
        if (_appliedSettingsVersion != Settings.Version)
        {
            _appliedSettingsVersion = Settings.Version;
            for (int i = 0; i < _colliders.Count; i++) _colliders[i].ApplyMask(Settings);
        }
        PhysicsBody? teleported = null;
        for (int i = 0; i < _bodies.Count; i++)
            if (_bodies[i].Native.Enabled && _bodies[i].SyncFromObject(seconds)) teleported = _bodies[i];
        teleported?.LookForNewContacts();
        for (int i = 0; i < _colliders.Count; i++) _colliders[i].SyncWithObject(Settings);

        _world.Step(seconds, ref _iterations);

        for (int i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            if (body.Rigid is not null && body.Native.Enabled && body.Native.BodyType != BodyType.Static) body.WriteToObject();
        }
        FindTriggerEntries();
        DispatchTriggerEntries();
    }

    internal int NextColliderId() => ++_nextColliderId;

    internal PhysicsBody CreateBody(SceneObject owner, RigidBody? rigid, BodyType type)
    {
        var body = new PhysicsBody(_world, owner, rigid, type) { Index = _bodies.Count };
        _bodies.Add(body);
        return body;
    }

    internal void RemoveBody(PhysicsBody body)
    {
        if (body.Removed) return;
        body.Removed = true;
        RemoveAt(_bodies, body.Index, static (b, i) => b.Index = i);
        if (body.Rigid is null) _staticBodies.Remove(body.Owner);
        if (!IsClosing && !_disposed) _world.Remove(body.Native);
    }

    /// <summary>The body a collider on <paramref name="owner"/> joins: the nearest rigid body up the tree, or the object's own static body.</summary>
    internal PhysicsBody HostFor(SceneObject owner)
    {
        for (var o = owner; o is not null; o = o.Parent)
            if (o.GetComponent<RigidBody>() is { Body: { } body }) return body;
        if (!_staticBodies.TryGetValue(owner, out var own))
        {
            own = CreateBody(owner, null, BodyType.Static);
            _staticBodies.Add(owner, own);
        }
        return own;
    }

    /// <summary>A rigid body arrived: colliders below it that sit elsewhere move onto it.</summary>
    internal void RehomeColliders(SceneObject root)
    {
        foreach (var c in root.ComponentList)
            if (c is Collider { InWorld: true } collider) collider.Refresh();
        foreach (var child in root.ChildList) RehomeColliders(child);
    }

    internal void AddCollider(Collider collider)
    {
        collider.Index = _colliders.Count;
        _colliders.Add(collider);
        JoinGroup(collider);
    }

    internal void RemoveCollider(Collider collider)
    {
        if (collider.Index < 0) return;
        RemoveAt(_colliders, collider.Index, static (c, i) => c.Index = i);
        collider.Index = -1;
        LeaveGroup(collider);
    }

    private void JoinGroup(Collider collider)
    {
        if (collider.IsTrigger)
        {
            collider.TriggerIndex = _triggers.Count;
            _triggers.Add(collider);
        }
        if (collider.Host!.Rigid is not null)
        {
            collider.RigidIndex = _movers.Count;
            _movers.Add(collider);
            _moversRenumbered = true;
        }
    }

    private void LeaveGroup(Collider collider)
    {
        if (collider.TriggerIndex >= 0) RemoveAt(_triggers, collider.TriggerIndex, static (c, i) => c.TriggerIndex = i);
        if (collider.RigidIndex >= 0)
        {
            RemoveAt(_movers, collider.RigidIndex, static (c, i) => c.RigidIndex = i);
            _moversRenumbered = true;
        }
        collider.TriggerIndex = -1;
        collider.RigidIndex = -1;
    }

    private static void RemoveAt<T>(List<T> list, int index, Action<T, int> setIndex)
    {
        int last = list.Count - 1;
        if (index != last)
        {
            list[index] = list[last];
            setIndex(list[index], index);
        }
        list.RemoveAt(last);
    }

    /// <summary>
    /// The library makes contacts only where a body is dynamic and awake, so a kinematic mover, a sleeping body or
    /// one placed by code would slip through a trigger unnoticed: overlaps are tested here instead, with the
    /// shapes where they are now. A trigger on a rigid body asks the broadphase what it overlaps (every solid
    /// collider, and the triggers of rigid bodies); a trigger without one is not in the broadphase and can only be
    /// entered by a collider of a rigid body, so it is tested against those alone (the ones near it in x, in the
    /// order of the list).
    /// </summary>
    private void FindTriggerEntries()
    {
        (_previousOverlaps, _overlaps) = (_overlaps, _previousOverlaps);
        _overlaps.Clear();
        _entries.Clear();
        if (_triggers.Count == 0) return;
        if (_moversRenumbered)
        {
            _moversRenumbered = false;
            _moverBoxes.Renumber(_movers.Count);
        }
        for (int i = 0; i < _movers.Count; i++) BoxNow(_movers[i], out _moverBoxes[i]);
        _moverBoxes.Sort();
        for (int i = 0; i < _triggers.Count; i++)
        {
            var trigger = _triggers[i];
            _queryTrigger = trigger;
            BoxNow(trigger, out var box);
            if (trigger.Host!.Rigid is not null)
            {
                _world.QueryAABB(_overlapQuery, ref box);
                continue;
            }
            foreach (int m in _moverBoxes.Overlapping(ref box)) ReportOverlapCandidate(_movers[m].Fixture!);
        }
        _queryTrigger = null;
    }

    /// <summary>The collider's box where its shape is now (the fixture's own box is the one from when it was made).</summary>
    private static void BoxNow(Collider collider, out AABB box)
    {
        collider.Host!.Native.GetTransform(out var transform);
        collider.Fixture!.Shape.ComputeAABB(out box, ref transform, 0);
    }

    private bool ReportOverlapCandidate(Fixture fixture)
    {
        var trigger = _queryTrigger!;
        var other = (Collider)fixture.Tag;
        var host = trigger.Host!;
        var otherHost = other.Host!;
        // Colliders of one body never meet; two static objects give no entry.
        if (otherHost == host || (host.Rigid is null && otherHost.Rigid is null)) return true;
        if ((Settings.MaskOf(trigger.Layer) & (1u << other.Layer)) == 0) return true;
        var pair = new ColliderPair(trigger.Id, other.Id);
        if (_overlaps.Contains(pair)) return true; // two triggers: already found from the other side
        host.Native.GetTransform(out var transform);
        otherHost.Native.GetTransform(out var otherTransform);
        if (!ShapeOverlap.Test(trigger.Fixture!.Shape, ref transform, fixture.Shape, ref otherTransform)) return true;
        _overlaps.Add(pair);
        if (!_previousOverlaps.Contains(pair))
            _entries.Add(new TriggerEntry(trigger, host.Rigid?.SceneObject, other, otherHost.Rigid?.SceneObject));
        return true;
    }

    private void DispatchTriggerEntries()
    {
        for (int i = 0; i < _entries.Count; i++)
        {
            var entry = _entries[i];
            Deliver(entry.A, entry.BodyObjectA, entry.B);
            Deliver(entry.B, entry.BodyObjectB, entry.A);
        }
        _entries.Clear();
    }

    /// <summary>To the collider's object, and to the object of its rigid body when the collider sits on a child.</summary>
    private void Deliver(Collider receiver, SceneObject? bodyObject, Collider other)
    {
        var owner = receiver.SceneObject;
        _scene.DispatchTriggerEnter(owner, other);
        if (bodyObject is not null && bodyObject != owner) _scene.DispatchTriggerEnter(bodyObject, other);
    }

    private static bool SkippedByRays(Fixture fixture) => fixture.IsSensor || ((Collider)fixture.Tag).Layer == IgnoreRaycastLayer;

    private bool ReportPointCandidate(Fixture fixture)
    {
        if (SkippedByRays(fixture) || !fixture.TestPoint(ref _queryPoint)) return true;
        _found = fixture;
        return false;
    }

    private float ReportRayHit(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        if (SkippedByRays(fixture)) return -1f;
        // Hits arrive in no particular order; clipping the ray to each one leaves the nearest.
        _found = fixture;
        _foundPoint = point;
        _foundFraction = fraction;
        return fraction;
    }
}
