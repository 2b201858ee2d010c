namespace Hashiru.ProfileProof;

/// <summary>What a fuzz run found; <see cref="Failures"/> holds its faults, each with its bytes.</summary>
public sealed class FuzzReport
{
    public int Cases { get; internal set; }

    public int LoadedByOwnLayout { get; internal set; }

    public int LoadedByGeneralReader { get; internal set; }

    public int Refused { get; internal set; }

    public ProofFailures Failures { get; } = new();

    internal void Fail(SaveFileFuzz.SeedFile file, byte[] bytes, string what) =>
        Failures.Add(file.Name + ": " + what + ": " + Convert.ToHexString(bytes));
}
