/*
 * Checks which methods a message sent by name reaches. Small behaviours with public, private,
 * overloaded and inherited methods log their calls to a Recorder, and the tests compare the log
 * right after sending. No frame is needed for delivery; one is run only to carry out a Destroy.
 * The last test measures that repeated sends allocate no memory.
 */
using Hashiru.Engine.Core;
using Hashiru.Engine.Tests.Support;
using Hashiru.Testing;

namespace Hashiru.Engine.Tests.Core;

/// <summary>
/// xUnit runs the classes of one collection one after another, so this class and the busy-frame
/// test, which share the name, do not measure at the same time.
/// </summary>
[Collection(AllocationChecks.Name)]
public class MessageTests
{
    private sealed class Wall(Recorder log) : Behaviour
    {
        public void Demolish() => log.Add("wall.Demolish");
    }

    private sealed class Score(Recorder log) : Behaviour
    {
        private void Demolish() => log.Add("score.Demolish (private)");

        /// <summary>
        /// Shares the name but takes a parameter, so a send must pass it over.
        /// </summary>
        public void Demolish(int times) => log.Add($"overload {times}");
    }

    private class BaseReceiver(Recorder log) : Behaviour
    {
        /// <summary>
        /// Reflection on a derived type does not return the private methods of its base, so the
        /// lookup has to visit the base type as well.
        /// </summary>
        private void Ouille() => log.Add("base.Ouille");
    }

    private sealed class DerivedReceiver(Recorder log) : BaseReceiver(log);

    [Fact]
    public void A_send_runs_the_parameterless_method_of_that_name_on_every_behaviour_of_the_target_at_once()
    {
        var log = new Recorder();
        SceneObject target = null!;
        _ = new TestGame(scene =>
        {
            target = scene.Add(new SceneObject("wall"));
            target.AddComponent(new Wall(log));
            target.AddComponent(new Score(log));
            // Would log a second "wall.Demolish" if the send went down to children.
            new SceneObject("child", target).AddComponent(new Wall(log));
        });

        target.SendMessage("Demolish");

        Assert.Equal(["wall.Demolish", "score.Demolish (private)"], log.Events);
    }

    [Fact]
    public void Private_methods_of_a_base_type_are_found()
    {
        var log = new Recorder();
        SceneObject target = null!;
        _ = new TestGame(scene => (target = scene.Add(new SceneObject("runner"))).AddComponent(new DerivedReceiver(log)));

        target.SendMessage("Ouille");

        Assert.Equal(["base.Ouille"], log.Events);
    }

    [Theory]
    [InlineData("NoSuchMethod")]
    [InlineData("demolish")]
    [InlineData("")]
    public void A_send_that_matches_nothing_does_nothing(string name)
    {
        var log = new Recorder();
        SceneObject target = null!, bare = null!;
        _ = new TestGame(scene =>
        {
            (target = scene.Add(new SceneObject("wall"))).AddComponent(new Wall(log));
            bare = scene.Add(new SceneObject("bare"));
        });

        target.SendMessage(name);
        bare.SendMessage("Demolish");

        Assert.Empty(log.Events);
    }

    [Fact]
    public void A_message_reaches_an_inactive_object_and_not_a_destroyed_one()
    {
        var log = new Recorder();
        SceneObject target = null!;
        var game = new TestGame(scene => (target = scene.Add(new SceneObject("wall"))).AddComponent(new Wall(log)));

        target.SetActive(false);
        target.SendMessage("Demolish");
        game.Scene.Destroy(target);
        // Destroy waits for the end of the frame; without this one the second send would still
        // reach the wall.
        game.Frames(1);
        target.SendMessage("Demolish");

        Assert.Equal(["wall.Demolish"], log.Events);
    }

    [Fact]
    public void A_warm_send_allocates_nothing()
    {
        var log = new Recorder();
        SceneObject target = null!;
        _ = new TestGame(scene => (target = scene.Add(new SceneObject("bare"))).AddComponent(new DerivedReceiver(log)));
        // The receiver has no Demolish, so nothing is logged and the recorder's own allocations
        // stay out of the count. These first sends let one-time lookup work happen before
        // measuring.
        target.SendMessage("Demolish");
        target.SendMessage("Demolish");

        using var noGc = NoGarbageCollection.Start();

        // Read after the no-collection guard is set up, so what that allocates is not counted.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++) target.SendMessage("Demolish");

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
