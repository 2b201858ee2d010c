using Hashiru.Engine.Core;
using Hashiru.Engine.Logging;
using Hashiru.Engine.UI;

using Hashiru.ProfileProof;

namespace Hashiru.Game.Tests.Support;

/// <summary>
/// A game whose scene holds one profile object with a <see cref="Player"/>, and whose data directory is a fresh
/// folder (not created yet) inside a temporary directory that disposing deletes. A furnished scene also has the
/// objects the profile points to: labels, tutorial, language panel and marks, gift panel and pictures, each
/// inactive at first except the wrapped gift; a bare one has none of them, like the test course. <c>before</c>
/// runs at every build of the scene before the profile object joins it: it sets the scene's values and may add
/// objects that come first in the scene's order.
/// </summary>
internal sealed class ProfileGame : IDisposable
{
    private readonly string _root;

    public ProfileGame(bool furnished = false, Action<Scene, Player>? before = null)
    {
        _root = Path.Combine(Path.GetTempPath(), "hashiru-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_root);
        DataDirectory = _root + "/data";
        Test = new TestGame(scene =>
        {
            Player = new Player();
            if (furnished) Furnish(scene, Player);
            before?.Invoke(scene, Player);
            scene.Add(new SceneObject("Profile")).AddComponent(Player);
        }, dataDirectory: DataDirectory);
    }

    public TestGame Test { get; }

    public Engine.Game Game => Test.Game;

    public Shared Shared => Test.Shared;

    public Player Player { get; private set; } = null!;

    public string DataDirectory { get; }

    /// <summary>The temporary directory this game owns, for files a test builds beside the data directory.</summary>
    public string Root => _root;

    public string SavePath => DataDirectory + "/player.data";

    public IReadOnlyList<LogLine> LogLines => Game.Log.Memory.Lines;

    /// <summary>Loads the run scene again: the new profile activates (loading the file), starts and takes one frame step.</summary>
    public void Reload()
    {
        Game.LoadScene(SceneNames.Test);
        Test.Frames(2);
    }

    /// <summary>Writes a save file with these values, then loads the run scene again.</summary>
    public void LoadFrom(Func<string, int> value)
    {
        Directory.CreateDirectory(DataDirectory);
        File.WriteAllBytes(SavePath, NrbfFile.Profile(value));
        Reload();
    }

    public void Send(string message) => Player.SceneObject.SendMessage(message);

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private static void Furnish(Scene scene, Player player)
    {
        player._WorldRecord = Label(scene, "WorldRecord");
        player._GoldChest = Label(scene, "GoldChest");
        player.RecordShow = Label(scene, "RecordShow");
        player.Resume = Label(scene, "Resume");
        player.TUTO = Hidden(scene, "TUTO");
        player.TUTObutton = Hidden(scene, "TUTObutton");
        player.SelectLanguage = Hidden(scene, "SelectLanguage");
        player.FRsprite = Hidden(scene, "FRsprite");
        player.ENGsprite = Hidden(scene, "ENGsprite");
        player.LeMachin = Hidden(scene, "LeMachin");
        player.Cadeau = scene.Add(new SceneObject("Cadeau"));
        player.cadeauVert = Hidden(scene, "cadeauVert");
        player.cadeauBlue = Hidden(scene, "cadeauBlue");
        player.cadeauRed = Hidden(scene, "cadeauRed");
        player.cadeauPink = Hidden(scene, "cadeauPink");
        player.cadeauViolet = Hidden(scene, "cadeauViolet");
        player.cadeauNoir = Hidden(scene, "cadeauNoir");
        player.cadeauOrange = Hidden(scene, "cadeauOrange");
        player.cadeauMarron = Hidden(scene, "cadeauMarron");
        player.cadeauJaune = Hidden(scene, "cadeauJaune");
    }

    private static TextLabel Label(Scene scene, string name) => scene.Add(new SceneObject(name)).AddComponent(new TextLabel());

    private static SceneObject Hidden(Scene scene, string name)
    {
        var o = scene.Add(new SceneObject(name));
        o.SetActive(false);
        return o;
    }
}
