using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;

namespace Hashiru.Engine.Physics;

/// <summary>
/// Whether two shapes overlap where they are now. The library's own overlap test builds a list on every call, so
/// this asks its contact functions instead (they allocate nothing): shapes touch when they produce a contact point.
/// </summary>
internal static class ShapeOverlap
{
    public static bool Test(Shape a, ref Transform xfA, Shape b, ref Transform xfB)
    {
        var manifold = new Manifold();
        switch (a.ShapeType, b.ShapeType)
        {
            case (ShapeType.Polygon, ShapeType.Polygon):
                Collision.CollidePolygons(ref manifold, (PolygonShape)a, ref xfA, (PolygonShape)b, ref xfB);
                break;
            case (ShapeType.Polygon, ShapeType.Circle):
                Collision.CollidePolygonAndCircle(ref manifold, (PolygonShape)a, ref xfA, (CircleShape)b, ref xfB);
                break;
            case (ShapeType.Circle, ShapeType.Polygon):
                Collision.CollidePolygonAndCircle(ref manifold, (PolygonShape)b, ref xfB, (CircleShape)a, ref xfA);
                break;
            case (ShapeType.Circle, ShapeType.Circle):
                Collision.CollideCircles(ref manifold, (CircleShape)a, ref xfA, (CircleShape)b, ref xfB);
                break;
            case (ShapeType.Edge, ShapeType.Polygon):
                Collision.CollideEdgeAndPolygon(ref manifold, (EdgeShape)a, ref xfA, (PolygonShape)b, ref xfB);
                break;
            case (ShapeType.Polygon, ShapeType.Edge):
                Collision.CollideEdgeAndPolygon(ref manifold, (EdgeShape)b, ref xfB, (PolygonShape)a, ref xfA);
                break;
            case (ShapeType.Edge, ShapeType.Circle):
                Collision.CollideEdgeAndCircle(ref manifold, (EdgeShape)a, ref xfA, (CircleShape)b, ref xfB);
                break;
            case (ShapeType.Circle, ShapeType.Edge):
                Collision.CollideEdgeAndCircle(ref manifold, (EdgeShape)b, ref xfB, (CircleShape)a, ref xfA);
                break;
            default:
                // Two edges have no area to share; the library never lets them collide either.
                return false;
        }
        return manifold.PointCount > 0;
    }
}
