using Hashiru.Engine.Timing;

namespace Hashiru.Engine.Hosting;

/// <summary>
/// The game's frame loop: game frames of a fixed length (1/60 s unless told otherwise), each one input, then
/// <see cref="Game.Frame"/>, then what the host does after it. A window hands it the real time that passed
/// (<see cref="Advance"/>); it keeps the time owed, clamps each hand-over, runs at most a few frames to catch up and
/// says how far the owed time is into the next frame, so drawing can place things between two frames. Tests and
/// headless runs call <see cref="RunFrame"/> directly: no real time at all.
/// </summary>
public sealed class FrameLoop(Game game, long frameFlicks = GameTime.FrameFlicks60)
{
    /// <summary>Game frames run at most per <see cref="Advance"/>; time beyond them is dropped rather than caught up in a burst.</summary>
    public const int MaxCatchUpFrames = 4;

    /// <summary>The longest real time one <see cref="Advance"/> accepts, so that a window drag or a stall cannot teleport the runner.</summary>
    public static readonly TimeSpan MaxRealDelta = TimeSpan.FromSeconds(0.1);

    private static readonly long MaxRealFlicks = Flicks.FromTimeSpan(MaxRealDelta);

    private long _owedFlicks;

    public Game Game { get; } = game;

    public long FrameFlicks { get; } = frameFlicks;

    /// <summary>Called at the start of each frame, after last frame's one-frame input was cleared: fill <see cref="Game.Input"/> here.</summary>
    public Action<Game>? FeedInput { get; set; }

    /// <summary>Called after each frame, e.g. to write a trace line.</summary>
    public Action<Game>? AfterFrame { get; set; }

    /// <summary>When true, <see cref="Advance"/> runs no further frame (the session reached its end).</summary>
    public Func<bool>? Finished { get; set; }

    /// <summary>How far the owed real time is into the next game frame, 0 to 1: the share of a frame to draw ahead.</summary>
    public float FrameInterpolation => (float)((double)_owedFlicks / FrameFlicks);

    /// <summary>
    /// Where between its last two physics states a rigid body is drawn, 0 to 1: the physics steps owe part of a step
    /// when the time scale is below 1, and the loop owes part of a frame.
    /// </summary>
    public float BodyInterpolation => Math.Clamp(Game.PhysicsInterpolation + FrameInterpolation * Game.Time.TimeScale, 0f, 1f);

    /// <summary>Real time passed: runs the game frames it owes, at most <see cref="MaxCatchUpFrames"/>; returns how many ran.</summary>
    public int Advance(long realFlicks)
    {
        _owedFlicks += Math.Clamp(realFlicks, 0, MaxRealFlicks);
        int ran = 0;
        while (_owedFlicks >= FrameFlicks && ran < MaxCatchUpFrames && Finished?.Invoke() != true)
        {
            _owedFlicks -= FrameFlicks;
            RunFrame();
            ran++;
        }
        // What could not be caught up is dropped: the game slows down instead of running a burst of frames later.
        if (_owedFlicks >= FrameFlicks) _owedFlicks = 0;
        return ran;
    }

    public void RunFrame()
    {
        Game.Input.BeginFrame();
        FeedInput?.Invoke(Game);
        Game.Frame(FrameFlicks);
        AfterFrame?.Invoke(Game);
    }

    public void RunFrames(int count)
    {
        for (int i = 0; i < count; i++) RunFrame();
    }

    /// <summary>Runs frames until the condition holds, at most <paramref name="maxFrames"/>; true when it held.</summary>
    public bool RunUntil(Func<Game, bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition(Game)) return true;
            RunFrame();
        }
        return condition(Game);
    }
}
