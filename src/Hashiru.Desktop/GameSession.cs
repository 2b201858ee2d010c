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
/// card and the trace, stepped one 1/60 s frame at a time. The window (or the headless loop) decides when.
/// </summary>
internal sealed class GameSession : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly ScriptPlayer? _script;
    private readonly TraceWriter? _trace;
    private readonly long _lastFrame;
    private double _frameStart;

    /// <param name="frameLimit">Frames to run at most; null runs until the script's quit or the window closes.</param>
    public GameSession(GameOptions options, InputScript? script, TraceWriter? trace, long? frameLimit)
    {
        Game = new Engine.Game(options);
        HashiruContent.Register(Game);
        Card = new AdvertCard(Game.Ads);
        _script = script is null ? null : new ScriptPlayer(script, ClickButton);
        _trace = trace;
        _lastFrame = Math.Min(frameLimit ?? long.MaxValue, script?.QuitFrame ?? long.MaxValue);
        _host = new HeadlessHost(Game) { FeedInput = FeedInput, AfterFrame = AfterFrame };
        Game.LoadScene(HashiruContent.FirstScene);
    }

    public Engine.Game Game { get; }

    public AdvertCard Card { get; }

    /// <summary>The demo player (--autoplay), which fills the input after the window and the script; null when a person plays.</summary>
    public DemoPlayer? Demo { get; init; }

    /// <summary>The window's own input, read at the start of each frame; null headless.</summary>
    public Action<InputState>? LiveInput { get; set; }

    /// <summary>Called after each frame has run (the window records positions for smooth drawing).</summary>
    public Action? FrameDone { get; set; }

    public long FramesRun { get; private set; }

    /// <summary>The frame limit or the script's quit has been reached.</summary>
    public bool Finished => FramesRun >= _lastFrame;

    public void RunFrame()
    {
        if (Finished) return;
        _host.RunFrame();
    }

    /// <summary>The program ends: behaviours get their quit step, the trace is flushed.</summary>
    public void Dispose()
    {
        Game.Quit();
        _trace?.Dispose();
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
        _trace?.WriteFrame(FramesRun, _frameStart, game);
        // The console and the trace have had the frame's lines; keeping every line would grow for as long as the game runs.
        game.Log.Memory.Clear();
        FramesRun++;
        FrameDone?.Invoke();
    }

    private bool ClickButton(string name)
    {
        if (Game.Scene?.Presentation.FindActiveButton(name) is not { } button) return false;
        button.Click();
        return true;
    }
}
