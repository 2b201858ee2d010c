using Hashiru.Benchmarks.Support;
using Hashiru.Game;
using Hashiru.Testing;

namespace Hashiru.Content.Tests.Run;

[Collection(AllocationChecks.Name)]
public sealed class BossPhaseAllocationTests : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "hashiru-boss-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    [Fact]
    public void The_busiest_scene_allocates_nothing_over_600_frames_after_warm_up()
    {
        var loop = BossPhaseScene.Create(_data);
        var scene = loop.Game.Scene!;
        int crowd = scene.Roots.Count(o => o.Name is "Debris" or "Gold" or "Shuriken");
        Assert.InRange(crowd, BossPhaseScene.Debris, 2 * (BossPhaseScene.Debris + BossPhaseScene.Gold + BossPhaseScene.Shurikens));

        using var noGc = NoGarbageCollection.Start();
        long before = GC.GetAllocatedBytesForCurrentThread();
        loop.RunFrames(600);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(scene.FindWithTag(Tags.Player)!.ActiveInHierarchy, "the runner's run ended");
    }
}
