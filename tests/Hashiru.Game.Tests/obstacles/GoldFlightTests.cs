/*
 * Checks the flight of three gold classes, which differ in step length, and that a running scene
 * allocates no memory. Each flight closes in on the score keeper by a fixed distance per frame
 * step and ends exactly on it. The class joins the collection named for allocation checks, because
 * xUnit does not run the tests of one collection in parallel.
 */
using System.Numerics;
using Hashiru.Engine.Core;
using Hashiru.Game.Tests.Support;
using Hashiru.Testing;

namespace Hashiru.Game.Tests.Obstacles;

[Collection(AllocationChecks.Name)]
public class GoldFlightTests
{
    [Theory]
    [InlineData(typeof(GoldPath), 0.5f, 1.0f, 0f, 2)]
    [InlineData(typeof(GoldPath), 0.5f, 0.4f, 0f, 1)]
    [InlineData(typeof(GoldPath), 0.5f, 0.6f, 0.8f, 2)]
    [InlineData(typeof(GoldPath2), 0.7f, -0.84f, -1.12f, 2)]
    [InlineData(typeof(GoldPath), 0.5f, 0f, -1.0f, 2)]
    [InlineData(typeof(GoldPath), 0.5f, 0f, 0f, 1)]
    [InlineData(typeof(GoldPath1), 0.6f, 1.2f, 0f, 2)]
    [InlineData(typeof(GoldPath1), 0.6f, -1.3f, 0f, 3)]
    [InlineData(typeof(GoldPath2), 0.7f, 0f, 1.4f, 2)]
    [InlineData(typeof(GoldPath2), 0.7f, 1.5f, 0f, 3)]
    public void A_gold_piece_moves_its_classs_step_each_frame_step_lands_on_the_target_and_drops_to_z_0(Type kind, float step, float dx, float dy, int steps)
    {
        var start = new Vector3(3f - dx, 2f - dy, 5f);
        SceneObject piece = null!;
        var s = new ObstacleScene(scene =>
        {
            piece = scene.Add(new SceneObject("Gold") { Position = start });
            piece.AddComponent((GoldFlight)Activator.CreateInstance(kind)!);
        });
        var target = s.Score.SceneObject.Position;

        // Distance is measured with z at 0, as the first step drops it. For an offset of (0.6,
        // 0.8) the piece is 1.0 away, 0.5 after one step and on the target after two; for -1.3 at
        // 0.6 a step, 0.1 is left for the third, which must not overshoot.
        for (int k = 1; k < steps; k++)
        {
            s.Frames(1);
            Assert.Equal(0f, piece.Position.Z);
            Assert.Equal(Vector3.Distance(start with { Z = 0f }, target) - k * step, Vector3.Distance(piece.Position, target), 5);
        }
        s.Frames(1);

        Assert.Equal(target, piece.Position);
    }

    [Fact]
    public void A_frame_with_gold_in_flight_a_whole_wall_and_an_idle_bank_allocates_nothing()
    {
        var s = new ObstacleScene(scene =>
        {
            ObstacleParts.Wall(scene, 1f);
            ObstacleParts.Bank(scene, 2f);
            // From x -100, 70 frames at no more than 0.7 a step cover 49 units, so the pieces are
            // still in flight when measuring ends.
            foreach (var flight in new GoldFlight[] { new GoldPath(), new GoldPath1(), new GoldPath2() })
                scene.Add(new SceneObject("Gold") { Position = new Vector3(-100f, 0f, 0f) }).AddComponent(flight);
        });
        s.Frames(10);

        using var noGc = NoGarbageCollection.Start();

        long before = GC.GetAllocatedBytesForCurrentThread();
        s.Frames(60);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
