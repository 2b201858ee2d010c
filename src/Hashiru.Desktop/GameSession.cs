using Hashiru.Content;
using Hashiru.Content.Demo;
using Hashiru.Desktop.Ads;
using Hashiru.Desktop.Scripting;
using Hashiru.Desktop.Tracing;
using Hashiru.Engine;
using Hashiru.Engine.Hosting;
using Hashiru.Engine.Input;

namespace Hashiru.Desktop;

/// <summary>
/// One run of the game, with or without a window: the game with its content, the scripted input, the advert
/// card and the trace, stepped by the frame loop. The window hands the loop real time; headless runs step it
/// one 1/60 s frame at a time.
/// </summary>
internal sealed class GameSession : IDisposable
{
    private readonly ScriptPlayer? _script;
    private readonly long _lastFrame;
    private TraceWriter? _trace;
    private double _frameStart;
    private volatile bool _stopRequested;
    private bool _disposed;

    /// <param name="frameLimit">Frames to run at most; null runs until the script's quit or the window closes.</param>
    /// <param name="chunk">A chunk to try on its own, or null for the whole level.</param>
    /// <param name="beforeFirstScene">Runs on the new game before its first scene loads (the console log, the data folder's lock).</param>
    public GameSession(GameOptions options, InputScript? script, TraceWriter? trace, long? frameLimit, string? chunk = null, Action<Engine.Game>? beforeFirstScene = null)
    {
        Game = new Engine.Game(options);
        HashiruContent.Register(Game, chunk);
        beforeFirstScene?.Invoke(Game);
        Card = new AdvertCard(Game.Ads);
        _script = script is null ? null : new ScriptPlayer(script, ClickButton);
        _trace = trace;
        _lastFrame = Math.Min(frameLimit ?? long.MaxValue, script?.QuitFrame ?? long.MaxValue);
        Loop = new FrameLoop(Game) { FeedInput = FeedInput, AfterFrame = AfterFrame, Finished = () => Finished };
        Game.LoadScene(HashiruContent.FirstScene);
    }

    public Engine.Game Game { get; }

    public FrameLoop Loop { get; }

    public AdvertCard Card { get; }

    /// <summary>The demo player (--autoplay), which fills the input after the window and the script; null when a person plays.</summary>
    public DemoPlayer? Demo { get; set; }

    /// <summary>The window's own input, read at the start of each frame; null headless.</summary>
    public Action<InputState>? LiveInput { get; set; }

    /// <summary>Called after each frame has run (the window records positions for smooth drawing).</summary>
    public Action? FrameDone { get; set; }

    public long FramesRun { get; private set; }

    /// <summary>The frame limit or the script's quit has been reached, or a stop was asked for.</summary>
    public bool Finished => _stopRequested || FramesRun >= _lastFrame;

    /// <summary>Why the trace stopped part way (a full disk); null while it is written.</summary>
    public string? TraceFailure { get; private set; }

    /// <summary>Ends the run after the frame in progress; safe to call from another thread (a signal handler).</summary>
    public void RequestStop() => _stopRequested = true;

    /// <summary>One game frame, unless the session is finished (headless runs).</summary>
    public void RunFrame()
    {
        if (Finished) return;
        Loop.RunFrame();
    }

    /// <summary>The program ends: behaviours get their quit step, the trace is flushed. A second call does nothing.</summary>
    public void Dispose()
    {
        if (_disposed) return; // the quit step saves: once
        _disposed = true;
        Game.Quit();
        try
        {
            _trace?.Dispose();
        }
        catch (IOException e)
        {
            // The last lines could not go out: the run still ended, and the caller reports it.
            TraceFailure ??= e.Message;
        }
    }

    private void FeedInput(Engine.Game game)
    {
        _frameStart = game.Time.TimeSinceStart;
        LiveInput?.Invoke(game.Input);
        _script?.Apply(FramesRun, game);
        Demo?.BeforeFrame(game);
        Card.BeforeFrame(game.Input);
    }

    private void AfterFrame(Engine.Game game)
    {
        if (_trace is { } trace)
        {
            try
            {
                trace.WriteFrame(FramesRun, _frameStart, game);
            }
            catch (IOException e)
            {
                TraceFailed(trace, e);
            }
        }
        // The console and the trace have had the frame's lines; keeping every line would grow for as long as the game runs.
        game.Log.Memory.Clear();
        FramesRun++;
        FrameDone?.Invoke();
    }

    /// <summary>A trace that cannot be written (a full disk) ends the run, not the program: the game still quits and saves.</summary>
    private void TraceFailed(TraceWriter trace, IOException e)
    {
        _trace = null;
        TraceFailure = e.Message;
        _stopRequested = true;
        try
        {
            trace.Dispose();
        }
        catch (IOException)
        {
            // The same failure again, for the rest of the buffer; already reported.
        }
    }

    private bool ClickButton(string name)
    {
        if (Game.Scene?.Presentation.FindActiveButton(name) is not { } button) return false;
        button.Click();
        return true;
    }
}
