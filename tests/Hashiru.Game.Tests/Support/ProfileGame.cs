using Hashiru.Engine.Core;
using Hashiru.Engine.Logging;

namespace Hashiru.Game.Tests.Support;

/// <summary>
/// A game whose scene holds one profile object with a <see cref="Player"/>, and whose data directory is a fresh
/// folder (not created yet) inside a temporary directory that disposing deletes.
/// </summary>
internal sealed class ProfileGame : IDisposable
{
    private readonly string _root;

    public ProfileGame()
    {
        _root = Path.Combine(Path.GetTempPath(), "hashiru-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_root);
        DataDirectory = _root + "/data";
        Test = new TestGame(scene => Player = scene.Add(new SceneObject("Profile")).AddComponent(new Player()), dataDirectory: DataDirectory);
    }

    public TestGame Test { get; }

    public Engine.Game Game => Test.Game;

    public Player Player { get; private set; } = null!;

    public string DataDirectory { get; }

    /// <summary>The temporary directory this game owns, for files a test builds beside the data directory.</summary>
    public string Root => _root;

    public string SavePath => DataDirectory + "/player.data";

    public IReadOnlyList<LogLine> LogLines => Game.Log.Memory.Lines;

    public void Dispose() => Directory.Delete(_root, recursive: true);
}
