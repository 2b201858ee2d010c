using Hashiru.Benchmarks.Support;
using Hashiru.Content.Tests.Support;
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

    // The boss phase lays chunks and throws shurikens, and what is spawned is built then; every other frame, with
    // the boss, the walkers, the debris, the flying gold and the shurikens in flight, allocates nothing.
    [Fact]
    public void The_busiest_scene_allocates_nothing_over_600_frames_after_warm_up_but_to_spawn()
    {
        var loop = BossPhaseScene.Create(_data);
        var scene = loop.Game.Scene!;
        int crowd = scene.Roots.Count(o => o.Name is "Debris" or "Gold" or "Shuriken");
        Assert.InRange(crowd, BossPhaseScene.Debris, 2 * (BossPhaseScene.Debris + BossPhaseScene.Gold + BossPhaseScene.Shurikens));

        using var noGc = NoGarbageCollection.Start();
        var (allocating, spawning) = FrameAllocations.Measure(loop, scene, 600);

        Assert.Empty(allocating);
        Assert.InRange(spawning, 1, 60);
        Assert.True(scene.FindWithTag(Tags.Player)!.ActiveInHierarchy, "the runner's run ended");
    }
}
