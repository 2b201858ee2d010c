using System.Numerics;
using Hashiru.Engine.Core;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Hashiru.Engine.Physics;

/// <summary>
/// A 2D collider. It joins the rigid body of its object or of the nearest ancestor that has one, or else a static
/// body of its own object. It is in the world only while it is enabled and its object is active; its layer is its
/// object's <see cref="SceneObject.Layer"/>.
/// </summary>
public abstract class Collider : Component
{
    private bool _isTrigger;
    private bool _enabled = true;
    private float _density = 1f;
    private PhysicsWorld? _world;
    private bool _detached;
    private int _layerSeen = -1;
    private long _chainVersion;
    private bool _hostMirrored;
    private Pose2D _placement;
    // The fixture of the placement before (a walker turning back) or of the last time in the world (the runner's
    // crouch and run colliders taking turns): putting it back costs nothing, building a new one does.
    private Fixture? _spare;
    private Pose2D _sparePlacement;
    private PhysicsBody? _spareHost;
    // The fixture is on the library's body. A trigger without a rigid body is not: the library would make it no
    // contact and no ray hits it, and the world's own trigger pass finds what enters it, so it stays out of the
    // broadphase (gold flying to the counter would otherwise be taken out of the tree and put back every step).
    private bool _onBody;
    // Counted among its body's solid colliders when it joined (a switch of IsTrigger leaves with the new value set).
    private bool _countsAsSolid;

    /// <summary>Overlaps are reported as trigger entries; a trigger stops nothing and ray casts pass through it.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            if (Fixture is null) return;
            // In or out of the broadphase, in or out of the trigger pass: the collider joins again.
            Leave();
            Refresh();
        }
    }

    /// <summary>Switching a collider off takes it out of the world (a broken wall); switching it on puts it back.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Refresh();
        }
    }

    /// <summary>Mass per square unit that the collider gives its rigid body.</summary>
    public float Density
    {
        get => _density;
        set
        {
            if (!float.IsFinite(value) || value < 0f) throw new ArgumentOutOfRangeException(nameof(value), value, "A density is zero or more.");
            _density = value;
            ShapeChanged();
        }
    }

    /// <summary>The rigid body the collider moves with, or null when it sits on its object's own static body.</summary>
    public RigidBody? AttachedRigidBody => Host?.Rigid;

    /// <summary>Taken part in the world right now.</summary>
    internal bool InWorld => Fixture is not null;

    internal Fixture? Fixture { get; private set; }

    internal PhysicsBody? Host { get; private set; }

    /// <summary>Never reused within a world, so a pair key of a removed collider cannot match a new one.</summary>
    internal int Id { get; private set; }

    /// <summary>Position in the world's list of colliders.</summary>
    internal int Index { get; set; } = -1;

    /// <summary>Position in the world's list of triggers, or −1.</summary>
    internal int TriggerIndex { get; set; } = -1;

    /// <summary>Position in the world's list of colliders on rigid bodies (what moves), or −1.</summary>
    internal int RigidIndex { get; set; } = -1;

    /// <summary>The layer the collider filters with (0 to 31).</summary>
    internal int Layer { get; private set; }

    /// <summary>The shape in the body's space, placed by <paramref name="placement"/> (the collider's object relative to the body).</summary>
    internal abstract Shape CreateShape(in Pose2D placement, float density);

    /// <summary>Whether the shape placed by <paramref name="a"/> is the one placed by <paramref name="b"/>.</summary>
    internal virtual bool SameShapeAt(in Pose2D a, in Pose2D b) => a == b;

    /// <summary>A size, an offset or a point changed: rebuild the shape if the collider is in the world.</summary>
    protected void ShapeChanged()
    {
        _spare = null;
        if (Fixture is not null) Rebuild(_placement);
    }

    protected static float CheckPositive(float value, string name) =>
        float.IsFinite(value) && value > 0f ? value : throw new ArgumentOutOfRangeException(name, value, "Must be a positive number.");

    protected static Vector2 CheckFinite(Vector2 value, string name) =>
        float.IsFinite(value.X) && float.IsFinite(value.Y) ? value : throw new ArgumentOutOfRangeException(name, value, "Must be finite.");

    internal override void OnAttached()
    {
        _world = Scene.Physics;
        _detached = false;
        Id = _world.NextColliderId();
    }

    internal override void OnActiveChanged(bool active) => Refresh();

    internal override void OnDetached()
    {
        _detached = true;
        Leave();
    }

    /// <summary>Joins or leaves the world, or moves to another body, as the collider's state now asks.</summary>
    internal void Refresh()
    {
        if (_world is null) return;
        bool wanted = !_detached && _enabled && SceneObject.ActiveInHierarchy && !SceneObject.IsDestroyed;
        if (!wanted)
        {
            Leave();
            return;
        }
        var host = _world.HostFor(SceneObject);
        if (host == Host && Fixture is not null) return;
        Leave();
        Join(host);
    }

    /// <summary>Before a step: follow a change of layer, of the object's place under its body, or of the body's turn about y.</summary>
    internal void SyncWithObject(PhysicsSettings settings)
    {
        if (SceneObject.Layer != _layerSeen) ApplyLayer(settings);
        var host = Host!;
        long version = 0;
        for (var o = SceneObject; o != host.Owner; o = o.Parent!) version += o.TransformVersion;
        if (version == _chainVersion && host.Mirrored == _hostMirrored) return;
        var placement = ComputePlacement(host, out _chainVersion, out _hostMirrored);
        // A walker turning back mirrors its box about its own centre: the same box, so the fixture stays.
        if (SameShapeAt(placement, _placement)) _placement = placement;
        else Rebuild(placement);
    }

    /// <summary>The layer matrix changed: refilter (which also reaches contacts already touching).</summary>
    internal void ApplyMask(PhysicsSettings settings)
    {
        if (!_onBody) return;
        // Trigger overlaps are found by the world itself; the library's own sensor contacts would only cost a
        // list per pair and step.
        var mask = _isTrigger ? Category.None : (Category)(int)settings.MaskOf(Layer);
        if (Fixture!.CollidesWith == mask) return;
        Fixture.CollidesWith = mask;
        Host!.Wake();
    }

    private void Join(PhysicsBody host)
    {
        Host = host;
        _onBody = !_isTrigger || host.Rigid is not null;
        var placement = ComputePlacement(host, out _chainVersion, out _hostMirrored);
        if (!TryReuseSpare(placement)) AddFixture(placement);
        host.FixtureCount++;
        _countsAsSolid = !_isTrigger;
        if (_countsAsSolid) host.SolidFixtureCount++;
        _world!.AddCollider(this);
        ApplyLayer(_world.Settings);
        host.Rigid?.ApplyMass();
        host.Wake();
    }

    private void Leave()
    {
        if (Fixture is null || Host is null) return;
        var host = Host;
        if (_onBody && !host.Removed && !_world!.IsClosing)
        {
            host.Native.Remove(Fixture);
            host.Rigid?.ApplyMass();
            host.Wake();
        }
        _world!.RemoveCollider(this);
        KeepAsSpare(Fixture, _placement, host);
        Fixture = null;
        Host = null;
        host.FixtureCount--;
        if (_countsAsSolid) host.SolidFixtureCount--;
        _countsAsSolid = false;
        if (host.FixtureCount == 0 && host.Rigid is null) _world.RemoveBody(host);
    }

    private void Rebuild(Pose2D placement)
    {
        var host = Host!;
        var old = Fixture!;
        var oldPlacement = _placement;
        if (_onBody) host.Native.Remove(old);
        if (!TryReuseSpare(placement)) AddFixture(placement);
        if (_onBody)
        {
            Fixture!.CollisionCategories = old.CollisionCategories;
            Fixture.CollidesWith = old.CollidesWith;
        }
        KeepAsSpare(old, oldPlacement, host);
        host.Rigid?.ApplyMass();
        host.Wake();
    }

    private bool TryReuseSpare(Pose2D placement)
    {
        if (_spare is null || _spareHost != Host || !SameShapeAt(_sparePlacement, placement)) return false;
        _placement = placement;
        Fixture = _spare;
        PutOnBody(_spare);
        _spare = null;
        return true;
    }

    private void KeepAsSpare(Fixture fixture, Pose2D placement, PhysicsBody host)
    {
        _spare = fixture;
        _sparePlacement = placement;
        _spareHost = host;
    }

    private void AddFixture(Pose2D placement)
    {
        _placement = placement;
        var fixture = new Fixture(CreateShape(placement, _density)) { Tag = this };
        Fixture = fixture;
        PutOnBody(fixture);
    }

    private void PutOnBody(Fixture fixture)
    {
        if (!_onBody) return;
        // The filter setters need the fixture on its body first.
        Host!.Native.Add(fixture);
        fixture.IsSensor = _isTrigger;
    }

    private void ApplyLayer(PhysicsSettings settings)
    {
        _layerSeen = SceneObject.Layer;
        if ((uint)_layerSeen < PhysicsSettings.LayerCount) Layer = _layerSeen;
        else
        {
            Layer = 0;
            Game.Log.Error($"{SceneObject.Name} is on layer {_layerSeen}, which does not exist (0 to 31); its collider uses layer 0.");
        }
        if (!_onBody) return;
        Fixture!.CollisionCategories = (Category)(1 << Layer);
        ApplyMask(settings);
    }

    /// <summary>
    /// The collider's object relative to the body, built from local transforms only (from the world transforms the
    /// rounding would change from step to step): the body's mirror, then each object down the tree.
    /// </summary>
    private Pose2D ComputePlacement(PhysicsBody host, out long chainVersion, out bool hostMirrored)
    {
        var pose = Pose2D.Identity;
        long version = 0;
        for (var o = SceneObject; o != host.Owner; o = o.Parent!)
        {
            pose = Pose2D.Local(o).Then(pose);
            version += o.TransformVersion;
        }
        chainVersion = version;
        hostMirrored = host.Mirrored;
        return Pose2D.Mirror(host.Mirrored).Then(pose);
    }
}
