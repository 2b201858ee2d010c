using System.Numerics;
using Hashiru.Engine.Physics;

namespace Hashiru.Content.Demo;

/// <summary>
/// Where a collider lies in the world, worked out from its shape and its object's place and turn, whether or not
/// the collider is in the physics world right now (a flame may light up any moment).
/// </summary>
internal static class ColliderShape
{
    /// <summary>At most this many points describe one shape.</summary>
    public const int MaxCorners = 4;

    /// <summary>The collider's world bounds; <see cref="Box.None"/> for a shape it does not know.</summary>
    public static Box Bounds(Collider collider)
    {
        Span<Vector2> corners = stackalloc Vector2[MaxCorners];
        int count = Corners(collider, corners, out float pad);
        var box = Box.None;
        for (int i = 0; i < count; i++) box = box.Union(corners[i]);
        return count == 0 ? box : box.Grow(pad);
    }

    /// <summary>
    /// The shape as world points plus a pad around each (a circle is its centre padded by its radius); returns how
    /// many points it wrote.
    /// </summary>
    public static int Corners(Collider collider, Span<Vector2> into, out float pad)
    {
        var o = collider.SceneObject;
        var at = o.Position;
        var turn = o.Rotation;
        pad = 0f;
        switch (collider)
        {
            case BoxCollider box:
                var half = box.Size / 2f;
                into[0] = World(at, turn, box.Offset + new Vector2(-half.X, -half.Y));
                into[1] = World(at, turn, box.Offset + new Vector2(half.X, -half.Y));
                into[2] = World(at, turn, box.Offset + new Vector2(half.X, half.Y));
                into[3] = World(at, turn, box.Offset + new Vector2(-half.X, half.Y));
                return 4;
            case CircleCollider circle:
                into[0] = World(at, turn, circle.Offset);
                pad = circle.Radius;
                return 1;
            case EdgeCollider edge:
                into[0] = World(at, turn, edge.PointA);
                into[1] = World(at, turn, edge.PointB);
                return 2;
            default:
                return 0;
        }
    }

    private static Vector2 World(Vector3 at, Quaternion turn, Vector2 local)
    {
        var p = at + Vector3.Transform(new Vector3(local, 0f), turn);
        return new Vector2(p.X, p.Y);
    }
}
