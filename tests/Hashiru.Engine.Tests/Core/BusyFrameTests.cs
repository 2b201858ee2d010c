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
        host.RunFrames(600); // lets pools and the pending-call heap grow to their working size

        using var noGc = NoGarbageCollection.Start();

        long before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(600);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Empty(host.Game.Log.Memory.Lines);
    }
}
