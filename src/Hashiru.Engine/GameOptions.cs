namespace Hashiru.Engine;

/// <summary>What a game is started with: its seed, where the profile lives, and how strict the loop is.</summary>
public sealed record GameOptions
{
    /// <summary>Seed of the game's random source; a run replays from it.</summary>
    public ulong Seed { get; init; } = 1;

    /// <summary>The private data directory, without a trailing separator.</summary>
    public string DataDirectory { get; init; } = DefaultDataDirectory();

    /// <summary>Tests set this so that a failing step fails the test instead of being logged and skipped.</summary>
    public bool RethrowStepExceptions { get; init; }

    /// <summary>The user's local application data folder plus "Hashiru".</summary>
    public static string DefaultDataDirectory() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Hashiru");
}
