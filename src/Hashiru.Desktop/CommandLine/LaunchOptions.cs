namespace Hashiru.Desktop.CommandLine;

/// <summary>What the command line asked for.</summary>
internal sealed record LaunchOptions
{
    /// <summary>Where the profile lives; null for <see cref="Engine.GameOptions.DefaultDataDirectory"/>.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>The seed of the game's random source; null when none was given.</summary>
    public ulong? Seed { get; init; }

    public bool Fullscreen { get; init; }

    public bool Headless { get; init; }

    public double? Seconds { get; init; }

    public int? Frames { get; init; }

    public string? InputScript { get; init; }

    /// <summary>The demo player plays (never together with an input script).</summary>
    public bool Autoplay { get; init; }

    public string? TracePath { get; init; }

    public string? ScreenshotPath { get; init; }

    /// <summary>A chunk to try: the run plays it again and again after the level's start; null for the whole level.</summary>
    public string? Chunk { get; init; }

    public bool Help { get; init; }

    /// <summary>At exit, print the frames' times, draw calls, allocations and garbage collections.</summary>
    public bool Stats { get; init; }

    /// <summary>Show everything on the console: the game's information lines and the sound and graphics libraries' own.</summary>
    public bool Verbose { get; init; }

    /// <summary>Only print the profile saved in the data directory, then exit.</summary>
    public bool PrintProfile { get; init; }

    /// <summary>Only check that this PNG is readable and not of one colour (the CI's smoke test), then exit.</summary>
    public string? CheckImage { get; init; }
}
