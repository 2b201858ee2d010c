using System.Numerics;
using Hashiru.Engine.Core;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Hashiru.Engine.Physics;

/// <summary>
/// A body of the physics library that follows a scene object: the object of a <see cref="RigidBody"/>, or an object
/// whose colliders have no rigid body above them (a static body of its own). Moves of the object made by code
/// teleport the body before a step, except a kinematic body's short moves and the turns of a dynamic body that
/// touches nothing, which the step itself makes by velocity (a teleport re-inserts the body into the broadphase
/// and searches its contacts again); the body's moves are written back into the object after the step.
/// </summary>
internal sealed class PhysicsBody
{
    // Comfortably under the library's limit on a step's move (2 units) and turn (a quarter turn), which it would clip.
    private const float MaxVelocityMove = 1.5f;
    private const float MaxVelocityTurn = 1f;

    private Pose2D _objectPose;
    // Set while a step carries out a move or a turn made by code: the velocities to restore after it.
    private bool _movedByVelocity;
    private bool _turnedByVelocity;
    private AVector2 _ownVelocity;
    private float _ownAngularVelocity;
    private long _seenVersion;
    private AVector2 _nativePosition;
    private float _nativeAngle;

    public PhysicsBody(World world, SceneObject owner, RigidBody? rigid, BodyType type)
    {
        Owner = owner;
        Rigid = rigid;
        var pose = Pose2D.World(owner);
        Native = world.CreateBody(pose.Position.ToAether(), pose.Angle, type);
        Native.Tag = this;
        // The library's time-of-impact solver builds lists on every call (each step for every awake body touching
        // a static one); at 60 steps a second, metre-sized things would need some 30 m/s to pass through ground.
        Native.IgnoreCCD = true;
        Accept(pose);
        ResetSteps();
    }

    public Body Native { get; }

    public SceneObject Owner { get; }

    /// <summary>The rigid body component, or null for an object's own static body.</summary>
    public RigidBody? Rigid { get; }

    /// <summary>Position in the world's list of bodies.</summary>
    public int Index { get; set; } = -1;

    public int FixtureCount { get; set; }

    /// <summary>The colliders on the body that are not triggers: without them nothing the body touches turns it.</summary>
    public int SolidFixtureCount { get; set; }

    /// <summary>Taken out of the world; its colliders only drop their references.</summary>
    public bool Removed { get; set; }

    /// <summary>The object is turned about y, so its colliders lie mirrored in the body.</summary>
    public bool Mirrored => _objectPose.Mirrored;

    public Vector2 PreviousStepPosition { get; private set; }

    public Vector2 StepPosition { get; private set; }

    public float PreviousStepAngle { get; private set; }

    public float StepAngle { get; private set; }

    /// <summary>
    /// Before a step of <paramref name="seconds"/>: a move of the object made by code teleports the body, keeping its
    /// velocity, or for a kinematic body at rest a short move is given to the step as a velocity. True when the body
    /// was teleported: its new contacts are then still to be looked for (<see cref="LookForNewContacts"/>).
    /// </summary>
    public bool SyncFromObject(float seconds)
    {
        long version = Owner.HierarchyTransformVersion;
        if (version == _seenVersion) return false;
        _seenVersion = version;
        var pose = Pose2D.World(Owner);
        bool moved = pose.Position != _objectPose.Position || pose.Angle != _objectPose.Angle;
        _objectPose = pose;
        if (!moved) return false;
        var position = pose.Position.ToAether();
        if (seconds > 0f && (TryMoveByVelocity(position, pose.Angle, seconds) || TryTurnByVelocity(position, pose.Angle, seconds))) return false;
        Native.SetTransformIgnoreContacts(ref position, pose.Angle);
        _nativePosition = position;
        _nativeAngle = pose.Angle;
        // A sleeping body would not notice its new contacts.
        if (Native.BodyType != BodyType.Static) Native.Awake = true;
        return true;
    }

    /// <summary>
    /// Finds the new contacts of every body teleported since the last search. The library searches only in a
    /// teleport that asks for it, over every proxy moved since, so teleporting one body again to where it is makes
    /// one search for all of them rather than one per teleport (each a query of the tree and a sort of its pairs).
    /// </summary>
    public void LookForNewContacts()
    {
        var position = Native.Position;
        Native.SetTransform(ref position, Native.Rotation);
    }

    /// <summary>After a step: the body's x, y and angle go back into the object (its z and its turn about y stay).</summary>
    public void WriteToObject()
    {
        var position = Native.Position;
        float angle = Native.Rotation;
        if (_movedByVelocity)
        {
            // The step carried out the object's own move: the object stays exactly where code put it.
            _movedByVelocity = false;
            Native.LinearVelocity = _ownVelocity;
            Native.AngularVelocity = _ownAngularVelocity;
            _nativePosition = position;
            _nativeAngle = angle;
            RecordStep(_objectPose.Position, _objectPose.Angle);
            return;
        }
        bool turnedByStep = _turnedByVelocity;
        if (turnedByStep)
        {
            // The step carried out the object's own turn: the object keeps the angle code gave it.
            _turnedByVelocity = false;
            Native.AngularVelocity = _ownAngularVelocity;
            _nativeAngle = angle;
        }
        if (position != _nativePosition || angle != _nativeAngle)
        {
            Owner.Position = new Vector3(position.X, position.Y, Owner.Position.Z);
            bool turned = angle != _nativeAngle;
            // A turn about the world's z axis adds to the 2D angle whether the object is mirrored or not.
            if (turned) Owner.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle - _nativeAngle) * Owner.Rotation;
            _nativePosition = position;
            _nativeAngle = angle;
            // Keep what the object now reads, rounding and all, so that the write itself never counts as a teleport.
            // A move alone leaves its world rotation as it was, and so the angle and mirror read from it.
            var moved = Owner.Position;
            _objectPose = turned ? Pose2D.World(Owner) : _objectPose with { Position = new Vector2(moved.X, moved.Y) };
            _seenVersion = Owner.HierarchyTransformVersion;
        }
        RecordStep(position.ToNumerics(), turnedByStep ? _objectPose.Angle : angle);
    }

    /// <summary>The body joins (or rejoins) the simulation where its object is now.</summary>
    public void Reenter()
    {
        _seenVersion = Owner.HierarchyTransformVersion - 1;
        if (SyncFromObject(seconds: 0f)) LookForNewContacts();
        ResetSteps();
    }

    public void Wake()
    {
        if (Native.BodyType != BodyType.Static) Native.Awake = true;
    }

    /// <summary>
    /// A kinematic body with no velocity of its own moves where code put its object during the step, by velocity;
    /// a longer move (a respawn) or a body that has a velocity of its own is teleported.
    /// </summary>
    private bool TryMoveByVelocity(AVector2 target, float angle, float seconds)
    {
        if (Native.BodyType != BodyType.Kinematic) return false;
        var own = Native.LinearVelocity;
        float ownTurn = Native.AngularVelocity;
        if (own != AVector2.Zero || ownTurn != 0f) return false;
        var move = target - Native.Position;
        float turn = angle - Native.Rotation;
        if (move.LengthSquared() > MaxVelocityMove * MaxVelocityMove || MathF.Abs(turn) > MaxVelocityTurn) return false;
        _movedByVelocity = true;
        _ownVelocity = own;
        _ownAngularVelocity = ownTurn;
        Native.LinearVelocity = move / seconds;
        Native.AngularVelocity = turn / seconds;
        // A sleeping body would not move, nor notice its new contacts.
        Native.Awake = true;
        return true;
    }

    /// <summary>
    /// A dynamic body that code only turned, with nothing on it that touches other bodies (its colliders are all
    /// triggers), no spin of its own and its centre of mass at its origin, turns during the step by velocity: the
    /// same turn about the same point, without a teleport (a shuriken's spin).
    /// </summary>
    private bool TryTurnByVelocity(AVector2 target, float angle, float seconds)
    {
        if (Native.BodyType != BodyType.Dynamic || SolidFixtureCount > 0 || target != Native.Position) return false;
        float ownTurn = Native.AngularVelocity;
        if (ownTurn != 0f || Native.LocalCenter != AVector2.Zero) return false;
        float turn = angle - Native.Rotation;
        if (MathF.Abs(turn) > MaxVelocityTurn) return false;
        _turnedByVelocity = true;
        _ownAngularVelocity = ownTurn;
        Native.AngularVelocity = turn / seconds;
        // As a teleport would: a sleeping body would not turn.
        Native.Awake = true;
        return true;
    }

    private void RecordStep(Vector2 position, float angle)
    {
        PreviousStepPosition = StepPosition;
        PreviousStepAngle = StepAngle;
        StepPosition = position;
        StepAngle = angle;
    }

    private void Accept(Pose2D pose)
    {
        _objectPose = pose;
        _seenVersion = Owner.HierarchyTransformVersion;
        _nativePosition = Native.Position;
        _nativeAngle = Native.Rotation;
    }

    private void ResetSteps()
    {
        StepPosition = PreviousStepPosition = Native.Position.ToNumerics();
        StepAngle = PreviousStepAngle = Native.Rotation;
    }
}
