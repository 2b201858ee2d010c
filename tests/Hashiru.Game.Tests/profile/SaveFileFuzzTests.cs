using Hashiru.ProfileProof;

namespace Hashiru.Game.Tests.Profile;

/// <summary>
/// Damaged files of every kind through both decoders (the tool runs the same fuzz at any size: docs/profile-proof.md).
/// </summary>
public sealed class SaveFileFuzzTests
{
    private const int Mutations = 3000;

    [Fact]
    public void Mutated_and_truncated_files_throw_nothing_agree_on_both_paths_and_load_only_what_they_hold()
    {
        var report = SaveFileFuzz.Run(Mutations, seed: 5);

        Assert.True(report.Failures.Count == 0, report.Failures.ToString());
        // Each path must both load and refuse, or the run proves little.
        Assert.InRange(report.LoadedByOwnLayout, Mutations / 50, Mutations);
        Assert.InRange(report.LoadedByGeneralReader, Mutations / 20, Mutations * 2);
        Assert.True(report.Refused > report.Cases / 2);
    }
}
