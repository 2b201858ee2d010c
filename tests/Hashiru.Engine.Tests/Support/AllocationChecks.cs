namespace Hashiru.Engine.Tests.Support;

/// <summary>
/// Tests that count a thread's allocations run alone: with other tests running beside them, the runtime's own
/// first-use work (type set-up, caches shared by all threads) can land on the measuring thread.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationChecks
{
    public const string Name = "Allocation checks";
}
