namespace Hashiru.Engine.Timing;

/// <summary>
/// The clock of one running game. The frame loop hands it each frame's time; nothing in the engine or the game
/// reads the wall clock. Game time is scaled by <see cref="TimeScale"/> and survives scene loads.
/// </summary>
public sealed class GameTime
{
    /// <summary>One frame at 60 frames per second, exactly.</summary>
    public const long FrameFlicks60 = Flicks.PerSecond / 60;

    /// <summary>The physics step, 1/60 s of game time.</summary>
    public const long FixedStepFlicks = Flicks.PerSecond / 60;

    private float _timeScale = 1f;

    /// <summary>Scaled time since the last frame, in seconds: 0 while the game is paused.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real time of this frame, in seconds, unaffected by the time scale.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>The fixed physics step in seconds.</summary>
    public float FixedDeltaTime => (float)Flicks.ToSeconds(FixedStepFlicks);

    /// <summary>Game time since the program started, in flicks (scaled, survives scene loads).</summary>
    public long Now { get; private set; }

    /// <summary>Game time since the program started, in seconds.</summary>
    public double TimeSinceStart => Flicks.ToSeconds(Now);

    /// <summary>Frames run since the program started.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Game-wide time scale: 1 runs, 0 pauses. Negative values are treated as 0.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value > 0f && float.IsFinite(value) ? value : 0f;
    }

    /// <summary>Scaled time of the current frame, in flicks.</summary>
    internal long DeltaFlicks { get; private set; }

    /// <summary>Real time of the current frame (not scaled), in flicks: sound plays on it.</summary>
    internal long UnscaledDeltaFlicks { get; private set; }

    internal void BeginFrame(long real)
    {
        long scaled = _timeScale == 1f ? real : (long)Math.Round(real * (double)_timeScale);
        UnscaledDeltaTime = (float)Flicks.ToSeconds(real);
        UnscaledDeltaFlicks = real;
        DeltaFlicks = scaled;
        DeltaTime = (float)Flicks.ToSeconds(scaled);
        Now += scaled;
        FrameCount++;
    }
}
