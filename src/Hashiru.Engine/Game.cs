using Hashiru.Engine.Audio;
using Hashiru.Engine.Core;
using Hashiru.Engine.Diagnostics;
using Hashiru.Engine.Input;
using Hashiru.Engine.Logging;
using Hashiru.Engine.Physics;
using Hashiru.Engine.Randomness;
using Hashiru.Engine.Rendering;
using Hashiru.Engine.Services;
using Hashiru.Engine.Timing;

namespace Hashiru.Engine;

/// <summary>
/// One running game: its clock, log, random source, input, game-wide values and current scene. Everything a
/// behaviour shares with others lives here rather than in statics, so two games never share state.
/// </summary>
/// <remarks>
/// A frame: read input (the host) → button clicks → due starts → physics steps (each: behaviours' physics steps,
/// world step, trigger entries) → frame steps → due delayed calls → animations, sounds, particles, timelines →
/// end of frame (destroys, scene load).
/// </remarks>
public sealed class Game
{
    /// <summary>At most this many physics steps per frame, the time owed beyond them dropped; a time scale far above 1 cannot make one frame snowball.</summary>
    public const int MaxPhysicsStepsPerFrame = 8;

    private object? _values;
    private string? _pendingScene;
    private long _physicsAccumulator;

    public Game(GameOptions? options = null)
    {
        Options = options ?? new GameOptions();
        Log = new Log(() => Time.FrameCount);
        Random = new SeededRandom(Options.Seed);
    }

    public GameOptions Options { get; }

    public GameTime Time { get; } = new();

    public Log Log { get; }

    public IRandomSource Random { get; set; }

    /// <summary>This frame's input, filled by the host before <see cref="Frame"/>.</summary>
    public InputState Input { get; } = new();

    public SceneRegistry Scenes { get; } = new();

    /// <summary>The current scene, or null before the first load.</summary>
    public Scene? Scene { get; private set; }

    public IAdvertisingService Ads { get; set; } = new LocalAdvertisingStandIn();

    /// <summary>The pictures the content provides, by name.</summary>
    public PictureLibrary Pictures { get; } = new();

    /// <summary>Sound output and the master volume; records what was played until a host plugs in its device.</summary>
    public GameAudio Audio { get; } = new();

    /// <summary>Game-wide physics settings (which layers collide); they outlive scene loads and apply to each scene's world.</summary>
    public PhysicsSettings Physics { get; } = new();

    /// <summary>The keys features add to each line of the per-frame trace (<c>--trace</c>).</summary>
    public TraceSections Trace { get; } = new();

    /// <summary>The private data directory, without a trailing separator.</summary>
    public string DataDirectory => Options.DataDirectory;

    internal TypeCatalog Types { get; } = new();

    /// <summary>The record of game-wide values, created on first use; it lives as long as the game.</summary>
    public T Values<T>() where T : class, new()
    {
        if (_values is null) _values = new T();
        return _values as T ?? throw new InvalidOperationException($"This game's values are a {_values.GetType().Name}, not a {typeof(T).Name}.");
    }

    /// <summary>Loads a scene by name at the end of the frame (at once when no scene is open yet).</summary>
    public void LoadScene(string name)
    {
        Scenes.Recipe(name); // unknown names fail here, where the caller is, not at the end of the frame
        if (Scene is null) LoadNow(name);
        else _pendingScene = name;
    }

    /// <summary>Times the parts of a frame for a host that reports them (<c>--stats</c>); null costs nothing.</summary>
    public IFrameProfiler? Profiler { get; set; }

    /// <summary>
    /// Runs one frame of <paramref name="frameFlicks"/> real time (exact for 1/60 s, see <see cref="Flicks"/>), with
    /// as many physics steps as the scaled time owes. The <see cref="Hosting.FrameLoop"/> decides when a frame runs.
    /// </summary>
    public void Frame(long frameFlicks)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frameFlicks);
        Time.BeginFrame(frameFlicks);
        var scene = Scene;
        if (scene is null) return;

        // Buttons before the starts: a click that switches an object on (the play button, the runner) starts it in this frame.
        scene.Presentation.HandleInput(Input);
        scene.RunDueStarts();
        Profiler?.PhysicsBegins();
        _physicsAccumulator += Time.DeltaFlicks;
        int steps = 0;
        float step = Time.FixedDeltaTime;
        while (_physicsAccumulator >= GameTime.FixedStepFlicks)
        {
            _physicsAccumulator -= GameTime.FixedStepFlicks;
            if (++steps > MaxPhysicsStepsPerFrame) continue;
            scene.RunPhysicsSteps();
            scene.Physics.Step(step);
            scene.RunDueStarts();
        }
        Profiler?.PhysicsEnds();
        scene.RunFrameSteps();
        scene.RunDueCalls();
        scene.Presentation.Advance(Time);
        scene.EndOfFrame();

        if (_pendingScene is { } next)
        {
            _pendingScene = null;
            LoadNow(next);
        }
    }

    /// <summary>How far the time since the last physics step is into the next one, 0 to 1; hosts draw moving bodies at it.</summary>
    public float PhysicsInterpolation => (float)((double)_physicsAccumulator / GameTime.FixedStepFlicks);

    /// <summary>The program quits: every active behaviour gets its quit step.</summary>
    public void Quit() => Scene?.RunQuit();

    private void LoadNow(string name)
    {
        Scene?.Close();
        var scene = new Scene(this, name);
        Scene = scene;
        Scenes.Recipe(name)(scene);
        scene.GoLive();
    }
}
