using Hashiru.Content.Behaviours;
using Hashiru.Engine.Animation;

namespace Hashiru.Content.Run;

/// <summary>
/// The runner's looks: body and head sets of the same shape (the head is painted on a canvas that overlays the
/// body's exactly), the crouch dust and the camera's kick and hurt moves.
/// </summary>
public static class RunnerAnimations
{
    /// <summary>The flags the runner drives, plus "Fall", which <see cref="RunnerFallLook"/> sets from the body's velocity.</summary>
    public static readonly string[] Flags = ["Run", "Jump", "Roll", "Kick", "Crouch", "Ouille", "Dead", "Fall"];

    // First match wins: a kick or a crouch shows over running, and in the air the rising look is the default.
    private static readonly AnimationTransition[] Rules =
    [
        new("Dead", "dead"), new("Ouille", "hurt"), new("Kick", "kick"), new("Crouch", "crouch"),
        new("Run", "run"), new("Fall", "fall"),
    ];

    public static AnimationSet Body(string skin) => Runner($"runner.body.{skin}");

    public static AnimationSet Head(string band) => Runner($"runner.head.{band}");

    /// <summary>"New State" shows nothing (no picture is named "fx.none"); "Dust" puffs once and goes back to it.</summary>
    public static AnimationSet Dust { get; } = new(
        "dust", [],
        [
            new AnimationState("New State", ["fx.none"], 1f),
            new AnimationState("Dust", ["fx.dust.0", "fx.dust.1", "fx.dust.2", "fx.dust.3"], 12f, loop: false, next: "New State"),
        ],
        [], "New State");

    /// <summary>The camera's moves; <see cref="CameraMoves"/> turns the state into a zoom or a shake.</summary>
    public static AnimationSet Camera { get; } = new(
        "camera", [],
        [
            new AnimationState("Idle", ["-"], 1f),
            new AnimationState("Zoom", ["-"], 1f / CameraMoves.ZoomSeconds, loop: false, next: "Idle"),
            new AnimationState("ChekyCam", ["-"], 1f / CameraMoves.ShakeSeconds, loop: false, next: "Idle"),
        ],
        [], "Idle");

    /// <summary>The counters' pops: "UI_Gold" when a coin is counted, "UI_Score" when a victim scores.</summary>
    public static AnimationSet Pops { get; } = new(
        "pops", [],
        [
            new AnimationState("Idle", ["-"], 1f),
            new AnimationState("UI_Gold", ["-"], 1f / LabelPop.Seconds, loop: false, next: "Idle"),
            new AnimationState("UI_Score", ["-"], 1f / LabelPop.Seconds, loop: false, next: "Idle"),
        ],
        [], "Idle");

    private static AnimationSet Runner(string prefix) => new(
        prefix, Flags,
        [
            State(prefix, "run", 6, 12f),
            State(prefix, "jump", 2, 8f, loop: false),
            State(prefix, "fall", 2, 8f),
            State(prefix, "crouch", 2, 6f),
            State(prefix, "kick", 3, 12f, loop: false),
            State(prefix, "idle", 2, 2f),
            State(prefix, "hurt", 1, 1f),
            State(prefix, "dead", 1, 1f),
        ],
        Rules, "jump");

    private static AnimationState State(string prefix, string name, int frames, float rate, bool loop = true)
    {
        var names = new string[frames];
        for (int i = 0; i < frames; i++) names[i] = $"{prefix}.{name}.{i}";
        return new AnimationState(name, names, rate, loop);
    }
}
