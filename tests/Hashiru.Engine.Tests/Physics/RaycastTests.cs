using System.Numerics;
using Hashiru.Engine.Core;
using Hashiru.Engine.Physics;
using Hashiru.Engine.Tests.Support;
using static Hashiru.Engine.Tests.Physics.PhysicsFixtures;

namespace Hashiru.Engine.Tests.Physics;

public class RaycastTests
{
    /// <summary>Along the x axis from the origin: a trigger at 1, a layer-2 box at 2, a far wall at 6, the near wall at 3 (added last).</summary>
    private static TestGame Corridor() => new(scene =>
    {
        Box(scene, "trigger", new Vector2(1f, 0f), new Vector2(0.5f, 2f), trigger: true);
        Box(scene, "own collider", new Vector2(2f, 0f), new Vector2(0.5f, 2f), layer: PhysicsWorld.IgnoreRaycastLayer);
        Box(scene, "far wall", new Vector2(6f, 0f), new Vector2(1f, 2f));
        Box(scene, "near wall", new Vector2(3f, 0f), new Vector2(1f, 2f), RigidBodyType.Kinematic);
        scene.Add(new SceneObject("ball") { LocalPosition = new Vector3(0f, 5f, 0f) }).AddComponent(new CircleCollider { Radius = 1f });
        scene.Add(new SceneObject("ledge")).AddComponent(new EdgeCollider { PointA = new Vector2(-3f, -2f), PointB = new Vector2(-1f, -2f) });
    });

    [Theory]
    [InlineData(0f, 0f, 1f, 0f, 10f, "near wall", 2.5f)]   // skips the trigger and layer 2, nearest of two walls
    [InlineData(2f, 0f, 1f, 0f, 10f, "near wall", 0.5f)]   // starts inside a layer-2 collider: not a hit at 0
    [InlineData(3f, 0.5f, 1f, 0f, 10f, "near wall", 0f)]   // starts inside a box
    [InlineData(0.3f, 5.2f, 0f, -1f, 0.01f, "ball", 0f)]  // a walker's short probe inside a circle
    [InlineData(-2f, 0f, 0f, -1f, 5f, "ledge", 2f)]        // an edge
    [InlineData(0f, 0f, 2f, 0f, 10f, "near wall", 2.5f)]   // the direction's length does not matter
    public void A_ray_reports_the_nearest_solid_collider_outside_layer_2(float x, float y, float dx, float dy, float distance, string expected, float expectedDistance)
    {
        var game = Corridor();

        Assert.True(game.Scene.Physics.Raycast(new Vector2(x, y), new Vector2(dx, dy), distance, out var hit));

        Assert.Equal(expected, hit.Collider.SceneObject.Name);
        Assert.Equal(expectedDistance, hit.Distance, 0.02f);
        var along = Vector2.Normalize(new Vector2(dx, dy)) * expectedDistance;
        Assert.Equal(x + along.X, hit.Point.X, 0.02f);
        Assert.Equal(y + along.Y, hit.Point.Y, 0.02f);
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 0f, 2.4f)]   // stops short of the wall
    [InlineData(1f, 0f, 1f, 0f, 0.5f)]   // inside the trigger only, and the layer-2 box is all it reaches
    [InlineData(0f, 0f, -1f, 0f, 10f)]   // nothing that way
    [InlineData(0f, 0f, 1f, 0f, 0f)]     // no length, not inside anything
    public void A_ray_that_reaches_no_solid_collider_reports_nothing(float x, float y, float dx, float dy, float distance)
    {
        var game = Corridor();
        Assert.False(game.Scene.Physics.Raycast(new Vector2(x, y), new Vector2(dx, dy), distance, out _));
    }

    [Fact]
    public void A_ray_sees_a_collider_where_its_body_moved_to()
    {
        var game = Corridor();
        var wall = game.Scene.Find("near wall")!;
        wall.Body().Velocity = new Vector2(-1f, 0f);

        game.Frames(60);

        Assert.True(game.Scene.Physics.Raycast(Vector2.Zero, Vector2.UnitX, 10f, out var hit));
        Assert.Equal(1.5f, hit.Distance, 0.02f);
    }

    [Fact]
    public void A_ray_needs_a_direction_and_a_length_of_zero_or_more()
    {
        var game = Corridor();
        Assert.Throws<ArgumentException>(() => game.Scene.Physics.Raycast(Vector2.Zero, Vector2.Zero, 1f, out _));
        Assert.Throws<ArgumentOutOfRangeException>(() => game.Scene.Physics.Raycast(Vector2.Zero, Vector2.UnitX, -1f, out _));
    }
}
