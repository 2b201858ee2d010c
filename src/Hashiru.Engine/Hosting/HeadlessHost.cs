using Hashiru.Engine.Timing;

namespace Hashiru.Engine.Hosting;

/// <summary>
/// Runs the real frame loop without a window at a fixed frame time (1/60 s unless told otherwise), with input
/// supplied by the caller before each frame. Tests and replays run through it.
/// </summary>
public sealed class HeadlessHost(Game game, long frameFlicks = GameTime.FrameFlicks60)
{
    public Game Game { get; } = game;

    public long FrameFlicks { get; } = frameFlicks;

    /// <summary>Called at the start of each frame, after last frame's one-frame input was cleared: fill <see cref="Game.Input"/> here.</summary>
    public Action<Game>? FeedInput { get; set; }

    /// <summary>Called after each frame, e.g. to write a trace line.</summary>
    public Action<Game>? AfterFrame { get; set; }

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
