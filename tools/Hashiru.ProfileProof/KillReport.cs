namespace Hashiru.ProfileProof;

/// <summary>What a kill run found; <see cref="Failures"/> holds its faults.</summary>
public sealed class KillReport
{
    public int Kills { get; internal set; }

    /// <summary>The number of the last save found after the last kill (saves in all, over the run).</summary>
    public int Saves { get; internal set; }

    /// <summary>Kills after which the profile held the save the child was still writing when it died.</summary>
    public int KilledMidSave { get; internal set; }

    public ProofFailures Failures { get; } = new();

    internal void Fail(int kill, string what) => Failures.Add("kill " + kill + ": " + what);
}
