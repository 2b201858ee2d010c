using Hashiru.Engine;
using Hashiru.Engine.Core;
using Hashiru.Engine.Hosting;

namespace Hashiru.Game.Tests.Support;

/// <summary>A game with one scene built by the test, stepped headless at 60 frames per second.</summary>
internal sealed class TestGame
{
    public TestGame(Action<Scene> build, string sceneName = SceneNames.Test, string? dataDirectory = null)
    {
        Game = new Engine.Game(new GameOptions { RethrowStepExceptions = true, DataDirectory = dataDirectory ?? Path.GetTempPath() });
        Game.Scenes.Register(sceneName, build);
        Host = new FrameLoop(Game);
        Game.LoadScene(sceneName);
    }

    public Engine.Game Game { get; }

    public FrameLoop Host { get; }

    public Scene Scene => Game.Scene!;

    public Shared Shared => Game.Values<Shared>();

    public void Frames(int n) => Host.RunFrames(n);

    /// <summary>Runs one frame with input set by <paramref name="input"/>.</summary>
    public void Frame(Action<Engine.Input.InputState> input)
    {
        Host.FeedInput = g => input(g.Input);
        Host.RunFrame();
        Host.FeedInput = null;
    }
}
