using Hashiru.Engine.Tests.Support;
using Hashiru.Testing;

namespace Hashiru.Engine.Tests.Core;

[Collection(AllocationChecks.Name)]
public class BusyFrameTests
{
    [Fact]
    public void A_busy_scene_allocates_nothing_over_600_frames_after_warm_up()
    {
        var host = BusyScene.Create();
        // Lets pools, the pending-call heap and the physics library's solver buffers (sized by the largest group of
        // touching bodies seen yet, which the patrols reach only after some 700 frames) grow to their working size.
        host.RunFrames(1200);

        using var noGc = NoGarbageCollection.Start();

        long before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(600);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Empty(host.Game.Log.Memory.Lines);
    }
}
