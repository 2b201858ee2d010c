/*
 * Runs a patrolling walker, a swinging blade, a turning saw and a firing flame trap together and
 * checks that 600 frames allocate nothing on this thread. The 600 frames before them are a
 * warm-up, so that one-time allocations fall outside the measurement.
 */
using System.Numerics;
using Hashiru.Engine.Animation;
using Hashiru.Engine.Core;
using Hashiru.Game.Tests.Support;
using Hashiru.Testing;

namespace Hashiru.Game.Tests.Obstacles;

[Collection(AllocationChecks.Name)]
public class WalkerAndHazardAllocationTests
{
    [Fact]
    public void Walking_turning_swinging_spinning_and_firing_allocate_nothing_once_warm()
    {
        var w = new WalkerScene(ledgeLeft: -3f, ledgeRight: 3f, extra: scene =>
        {
            var blade = scene.Add(new SceneObject("Blade") { Position = new Vector3(0f, 5f, 0f) });
            // At one degree per frame step the blade goes out and back in 90 frames, more than six
            // times during the warm-up.
            blade.AddComponent(new Trap_2 { from = scene.Add(new SceneObject("From")), to = scene.Add(new SceneObject("To") { EulerAngles = new Vector3(0f, 0f, 45f) }) });
            scene.Add(new SceneObject("Saw") { Position = new Vector3(2f, 5f, 0f) }).AddComponent(new TrapSaw());
            var flame = scene.Add(new SceneObject("Flame") { Position = new Vector3(4f, 5f, 0f) });
            flame.AddComponent(new Animator(new AnimationSet("flame", [], [new AnimationState("Idle", ["x"], 1f), new AnimationState("Trap_Fire", ["x", "y"], 8f)], [], "Idle")));
            flame.AddComponent(new Trap_3 { timer = 0.5f });
        });
        w.Frames(600); // every turn, swing and firing has happened at least once

        using var noGc = NoGarbageCollection.Start();

        long before = GC.GetAllocatedBytesForCurrentThread();
        w.Frames(600);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // A walker knocked out on the way would have stopped patrolling and left its turns
        // unmeasured.
        Assert.False(w.Walker._dead);
    }
}
