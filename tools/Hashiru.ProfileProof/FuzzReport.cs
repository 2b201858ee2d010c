namespace Hashiru.ProfileProof;

/// <summary>What a fuzz run found; <see cref="Failures"/> holds the first few faults with their bytes.</summary>
public sealed class FuzzReport
{
    public int Cases { get; internal set; }

    public int LoadedByOwnLayout { get; internal set; }

    public int LoadedByGeneralReader { get; internal set; }

    public int Refused { get; internal set; }

    public int FailureCount { get; private set; }

    public List<string> Failures { get; } = [];

    internal void Fail(SaveFileFuzz.SeedFile file, byte[] bytes, string what)
    {
        FailureCount++;
        if (Failures.Count < 10) Failures.Add(file.Name + ": " + what + ": " + Convert.ToHexString(bytes));
    }
}
