namespace Hashiru.Content.Art.Pictures;

/// <summary>One animation of the runner: its name in picture names and how many frames it has.</summary>
public sealed record RunnerState(string Name, int Frames)
{
    public static readonly IReadOnlyList<RunnerState> All =
    [
        new("run", 6),
        new("jump", 2),
        new("fall", 2),
        new("crouch", 2),
        new("kick", 3),
        new("idle", 2),
        new("hurt", 1),
        new("dead", 1),
    ];
}
