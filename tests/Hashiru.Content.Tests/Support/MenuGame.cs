/*
 * Gives a test the whole game, opened on its first scene but with no frame run yet; the test
 * advances it through Host. Scene, Profile and Object look things up afresh at each call, so they
 * follow the scene that is current. Each instance has its own folder, so saves cannot leak between
 * tests.
 */
using Hashiru.Engine;
using Hashiru.Engine.Core;
using Hashiru.Engine.Hosting;
using Hashiru.Game;

namespace Hashiru.Content.Tests.Support;

/// <summary>The real run scene in a folder of its own (it saves there), from a first launch.</summary>
internal sealed class MenuGame : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "hashiru-menu-" + Guid.NewGuid().ToString("N"));

    public MenuGame()
    {
        var game = new Engine.Game(new GameOptions { RethrowStepExceptions = true, DataDirectory = _data });
        HashiruContent.Register(game);
        game.LoadScene(HashiruContent.FirstScene);
        Host = new FrameLoop(game);
    }

    public FrameLoop Host { get; }

    public Scene Scene => Host.Game.Scene!;

    public Player Profile => Scene.Find("PlayerData")!.GetComponent<Player>()!;

    public SceneObject Object(string name) => Scene.Find(name) ?? throw new KeyNotFoundException(name);

    public void Dispose()
    {
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }
}
