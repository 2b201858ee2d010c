using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using NVector2 = System.Numerics.Vector2;

namespace Hashiru.Engine.Physics;

/// <summary>A rectangle of <see cref="Size"/> (full width and height) centred at <see cref="Offset"/> in its object's axes.</summary>
public sealed class BoxCollider : Collider
{
    private NVector2 _size = NVector2.One;
    private NVector2 _offset;

    public NVector2 Size
    {
        get => _size;
        set
        {
            _size = new NVector2(CheckPositive(value.X, nameof(Size)), CheckPositive(value.Y, nameof(Size)));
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

    internal override bool SameShapeAt(in Pose2D a, in Pose2D b) => a.Angle == b.Angle && a.Apply(_offset) == b.Apply(_offset);

    internal override Shape CreateShape(in Pose2D placement, float density)
    {
        // A box mirrored about its centre is the same box, so only the centre is mirrored.
        var centre = placement.Apply(_offset).ToAether();
        var vertices = PolygonTools.CreateRectangle(_size.X / 2f, _size.Y / 2f, centre, placement.Angle);
        return new PolygonShape(vertices, density);
    }
}
