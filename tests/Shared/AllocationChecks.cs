using System.Runtime;

namespace Hashiru.Testing;

/// <summary>
/// Tests that count a thread's allocations run alone: with other tests running beside them, the runtime's own
/// first-use work (type set-up, caches shared by all threads) can land on the measuring thread.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationChecks
{
    public const string Name = "Allocation checks";
}

/// <summary>
/// Keeps the garbage collector out of a measured stretch: a collection abandons the rest of the thread's
/// allocation buffer, which the thread's allocation count then reports as if the code had allocated it.
/// </summary>
public readonly struct NoGarbageCollection : IDisposable
{
    private const long Budget = 64L * 1024 * 1024;

    private NoGarbageCollection(bool started) => Started = started;

    private bool Started { get; }

    public static NoGarbageCollection Start()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return new NoGarbageCollection(GC.TryStartNoGCRegion(Budget));
    }

    public void Dispose()
    {
        if (Started && GCSettings.LatencyMode == GCLatencyMode.NoGCRegion) GC.EndNoGCRegion();
    }
}
