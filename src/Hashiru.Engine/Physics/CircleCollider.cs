/*
 * Gives Collider its circle: a setter checks and stores the value, then ShapeChanged drops the
 * spare fixture and rebuilds the one in the world.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using NVector2 = System.Numerics.Vector2;

namespace Hashiru.Engine.Physics;

/// <summary>A circle of <see cref="Radius"/> centred at <see cref="Offset"/> in its object's axes.</summary>
public sealed class CircleCollider : Collider
{
    private float _radius = 0.5f;
    private NVector2 _offset;

    public float Radius
    {
        get => _radius;
        set
        {
            // Zero, negative, NaN or infinity throws before the assignment, so the old radius
            // stays.
            _radius = CheckPositive(value, nameof(Radius));
            ShapeChanged();
        }
    }

    public NVector2 Offset
    {
        get => _offset;
        set
        {
            _offset = CheckFinite(value, nameof(Offset));
            ShapeChanged();
        }
    }

    /// <summary>
    /// Angle is not compared, unlike for a box: a circle turned about its own centre is the same
    /// circle, so the fixture can stay.
    /// </summary>
    internal override bool SameShapeAt(in Pose2D a, in Pose2D b) => a.Apply(_offset) == b.Apply(_offset);

    internal override Shape CreateShape(in Pose2D placement, float density) =>
        new CircleShape(_radius, density) { Position = placement.Apply(_offset).ToAether() };
}
