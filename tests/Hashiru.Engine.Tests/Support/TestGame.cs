using Hashiru.Engine.Core;
using Hashiru.Engine.Hosting;

namespace Hashiru.Engine.Tests.Support;

/// <summary>A game with one scene built by the test, stepped headless at 60 frames per second.</summary>
internal sealed class TestGame
{
    public TestGame(Action<Scene> build, string sceneName = "Test")
    {
        Game = new Game(new GameOptions { RethrowStepExceptions = true, DataDirectory = Path.GetTempPath() });
        Game.Scenes.Register(sceneName, build);
        Host = new FrameLoop(Game);
        Game.LoadScene(sceneName);
    }

    public Game Game { get; }

    public FrameLoop Host { get; }

    public Scene Scene => Game.Scene!;

    public void Frames(int n) => Host.RunFrames(n);
}
