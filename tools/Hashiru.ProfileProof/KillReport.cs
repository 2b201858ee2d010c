namespace Hashiru.ProfileProof;

/// <summary>What a kill run found; <see cref="Failures"/> holds the first few faults.</summary>
public sealed class KillReport
{
    public int Kills { get; internal set; }

    /// <summary>The number of the last save found after the last kill (saves in all, over the run).</summary>
    public int Saves { get; internal set; }

    /// <summary>Kills after which the profile held the save the child was still writing when it died.</summary>
    public int KilledMidSave { get; internal set; }

    public int FailureCount { get; private set; }

    public List<string> Failures { get; } = [];

    internal void Fail(int kill, string what)
    {
        FailureCount++;
        if (Failures.Count < 10) Failures.Add("kill " + kill + ": " + what);
    }
}
