using nkast.Aether.Physics2D.Collision.Shapes;
using NVector2 = System.Numerics.Vector2;

namespace Hashiru.Engine.Physics;

/// <summary>A line from <see cref="PointA"/> to <see cref="PointB"/> in its object's axes; solid from both sides, without area or mass.</summary>
public sealed class EdgeCollider : Collider
{
    private NVector2 _pointA = new(-0.5f, 0f);
    private NVector2 _pointB = new(0.5f, 0f);

    public NVector2 PointA
    {
        get => _pointA;
        set
        {
            _pointA = CheckFinite(value, nameof(PointA));
            ShapeChanged();
        }
    }

    public NVector2 PointB
    {
        get => _pointB;
        set
        {
            _pointB = CheckFinite(value, nameof(PointB));
            ShapeChanged();
        }
    }

    internal override Shape CreateShape(in Pose2D placement, float density)
    {
        var a = placement.Apply(_pointA);
        var b = placement.Apply(_pointB);
        // Two equal points make no line; stretch it to the smallest one the library accepts rather than fail.
        if (a == b) b.X += 0.01f;
        return new EdgeShape(a.ToAether(), b.ToAether());
    }
}
