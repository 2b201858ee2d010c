using Hashiru.Engine.Core;
using Hashiru.Engine.Hosting;

namespace Hashiru.Content.Tests.Support;

/// <summary>Runs frames and tells apart the ones that lay or clear something (a chunk, a throw) from the rest.</summary>
internal static class FrameAllocations
{
    /// <summary>
    /// The frames among the next <paramref name="frames"/> that allocated without adding or removing a top-level
    /// object, and how many frames did add or remove one (building what is spawned allocates; nothing else should).
    /// </summary>
    public static (List<(int Frame, long Bytes)> Allocating, int Spawning) Measure(FrameLoop loop, Scene scene, int frames)
    {
        var allocating = new List<(int Frame, long Bytes)>(frames);
        int spawning = 0;
        for (int frame = 0; frame < frames; frame++)
        {
            var last = scene.Roots[^1];
            int roots = scene.Roots.Count;
            long before = GC.GetAllocatedBytesForCurrentThread();
            loop.RunFrame();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (!ReferenceEquals(last, scene.Roots[^1]) || roots != scene.Roots.Count) spawning++;
            else if (bytes != 0) allocating.Add((frame, bytes));
        }
        return (allocating, spawning);
    }
}
