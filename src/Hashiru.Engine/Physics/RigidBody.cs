using System.Numerics;
using Hashiru.Engine.Core;
using nkast.Aether.Physics2D.Dynamics;

namespace Hashiru.Engine.Physics;

/// <summary>
/// A 2D rigid body. The colliders of its object and of the objects below it (down to the next rigid body) move
/// with it. Moving the object by code teleports the body and keeps its velocity.
/// </summary>
public sealed class RigidBody : Component
{
    private RigidBodyType _type;
    private bool _fixedRotation;
    private float _fixedMass;
    private Vector2 _velocity;
    private PhysicsWorld? _world;

    public RigidBody(RigidBodyType type = RigidBodyType.Dynamic) => _type = type;

    public RigidBodyType Type
    {
        get => _type;
        set
        {
            _type = value;
            if (Body is null) return;
            Body.Native.BodyType = ToNative(value);
            ApplyMass();
            Body.Wake();
        }
    }

    /// <summary>The body keeps its angle whatever hits it.</summary>
    public bool FixedRotation
    {
        get => _fixedRotation;
        set
        {
            _fixedRotation = value;
            if (Body is null) return;
            Body.Native.FixedRotation = value;
            ApplyMass();
        }
    }

    /// <summary>
    /// The mass; by default the sum of its colliders' density × area (1 when they have no area). Setting it fixes
    /// the mass whatever colliders join or leave.
    /// </summary>
    public float Mass
    {
        get => Body?.Native.Mass ?? _fixedMass;
        set
        {
            if (!float.IsFinite(value) || value <= 0f) throw new ArgumentOutOfRangeException(nameof(value), value, "A mass is a positive number.");
            _fixedMass = value;
            ApplyMass();
        }
    }

    /// <summary>World units per second.</summary>
    public Vector2 Velocity
    {
        get => Body is null ? _velocity : Body.Native.LinearVelocity.ToNumerics();
        set
        {
            _velocity = value;
            if (Body is not null) Body.Native.LinearVelocity = value.ToAether();
        }
    }

    /// <summary>The body's position after the last physics step.</summary>
    public Vector2 StepPosition => Body?.StepPosition ?? Vector2.Zero;

    /// <summary>The body's position after the step before it.</summary>
    public Vector2 PreviousStepPosition => Body?.PreviousStepPosition ?? Vector2.Zero;

    internal PhysicsBody? Body { get; private set; }

    /// <summary>An instant change of momentum at the centre of mass: the velocity changes by impulse / mass.</summary>
    public void AddImpulse(Vector2 impulse) => Native().ApplyLinearImpulse(impulse.ToAether());

    /// <summary>An instant change of momentum at a world point; off the centre of mass it also sets the body turning.</summary>
    public void AddImpulseAtPoint(Vector2 impulse, Vector2 worldPoint) => Native().ApplyLinearImpulse(impulse.ToAether(), worldPoint.ToAether());

    /// <summary>Where a renderer draws the body between the last two steps; <paramref name="t"/> is <see cref="Game.PhysicsInterpolation"/>.</summary>
    public Vector2 InterpolatedPosition(float t) => Vector2.Lerp(PreviousStepPosition, StepPosition, t);

    /// <summary>The body's angle in degrees between the last two steps, as <see cref="InterpolatedPosition"/>.</summary>
    public float InterpolatedAngle(float t)
    {
        if (Body is null) return 0f;
        return (Body.PreviousStepAngle + (Body.StepAngle - Body.PreviousStepAngle) * t) * (180f / MathF.PI);
    }

    internal override void OnAttached()
    {
        _world = Scene.Physics;
        Body = _world.CreateBody(SceneObject, this, ToNative(_type));
        Body.Native.FixedRotation = _fixedRotation;
        Body.Native.Enabled = SceneObject.ActiveInHierarchy;
        Body.Native.LinearVelocity = _velocity.ToAether();
        ApplyMass();
        // Colliders below that already sit on static bodies of their own move onto this body.
        _world.RehomeColliders(SceneObject);
    }

    internal override void OnActiveChanged(bool active)
    {
        if (Body is null || Body.Native.Enabled == active) return;
        Body.Native.Enabled = active;
        if (active) Body.Reenter();
    }

    internal override void OnDetached()
    {
        if (Body is null) return;
        _velocity = Body.Native.LinearVelocity.ToNumerics();
        _world!.RemoveBody(Body);
        Body = null;
    }

    /// <summary>The colliders changed: a fixed mass stays fixed, and the turning inertia scales with it.</summary>
    internal void ApplyMass()
    {
        if (Body is null || _fixedMass <= 0f || Body.Native.BodyType != BodyType.Dynamic) return;
        var native = Body.Native;
        native.ResetMassData();
        float fromShapes = native.Mass;
        float inertia = native.Inertia;
        native.Mass = _fixedMass;
        if (inertia > 0f && !_fixedRotation) native.Inertia = inertia * (_fixedMass / fromShapes);
    }

    private Body Native() => Body?.Native ?? throw new InvalidOperationException($"The rigid body of {SceneObject.Name} is not in a scene yet.");

    private static BodyType ToNative(RigidBodyType type) => type switch
    {
        RigidBodyType.Kinematic => BodyType.Kinematic,
        RigidBodyType.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };
}
