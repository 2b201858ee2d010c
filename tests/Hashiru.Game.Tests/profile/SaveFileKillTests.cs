using Hashiru.ProfileProof;

namespace Hashiru.Game.Tests.Profile;

/// <summary>A save killed at a random moment leaves the old profile or the new one (docs/profile-proof.md has a 1,000-kill run).</summary>
public sealed class SaveFileKillTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hashiru-tests-kill-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void A_child_killed_while_it_saves_leaves_a_profile_that_loads_as_the_old_or_the_new_save()
    {
        var report = KillTest.Run(kills: 6, seed: 3, typeof(SaveLoop).Assembly.Location, _folder);

        Assert.True(report.Failures.Count == 0, report.Failures.ToString());
        Assert.Equal(6, report.Kills);
        Assert.True(report.Saves > 6);
    }
}
