using System.Text.Json;
using Hashiru.Engine;
using Hashiru.Engine.Core;
using Hashiru.Game;

namespace Hashiru.Desktop.Tests.Replays;

/// <summary>
/// Plays tests/scripts/journey.txt: a first launch in French through the tutorial, the shop, a run with a pause, the
/// death and its gift, the restart back to the menu, and a mission reward. The trace's "ui" key says what was shown.
/// </summary>
public sealed class JourneyReplayTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hashiru-journey-" + Guid.NewGuid().ToString("N"));

    public JourneyReplayTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string Data => Path.Combine(_folder, "data");

    [Fact]
    public void The_journey_goes_from_the_first_launch_to_a_mission_reward_as_a_player_sees_it()
    {
        // A first launch (nothing saved yet) that already holds 1000 gold and three of the five walls of its mission.
        Prepare(p =>
        {
            p.Or = 1000;
            p.Wall = 3;
        });
        var frames = Replay.Play("journey.txt", Data, Path.Combine(_folder, "journey.jsonl"), chunk: "day-wall");
        var ui = frames.Select(f => f.GetProperty("ui")).ToList();
        // The frame in which an event of the script at that time happens: its trace line shows what followed.
        int At(double seconds) => (int)Math.Ceiling(seconds * 60 - 1e-6);

        // 1, 2: the language choice comes first, then everything speaks French.
        Assert.Equal(["SelectLanguage", "TUTO"], Panels(ui[1]));
        Assert.Contains("English", Buttons(ui[1]));
        Assert.Contains("Francais", Buttons(ui[1]));
        Assert.Equal("English", ui[1].GetProperty("focus").GetString());
        // 3: the tutorial's pages, each with its next button; back and forth, and the kick page closes it.
        Assert.Contains("SAUTER", Labels(ui[At(0.5) + 1]));
        Assert.Contains("JumpNext", Buttons(ui[At(0.5) + 1]));
        Assert.Contains("PLONGER", Labels(ui[At(1.0)]));
        Assert.Contains("S’ACCROUPIR", Labels(ui[At(1.5)]));
        Assert.Contains("PLONGER", Labels(ui[At(2.0)]));
        Assert.Contains("DownToJump", Buttons(ui[At(2.0)]));
        Assert.Contains("COUP DE PIED", Labels(ui[At(3.0)]));
        Assert.Contains("KickNext", Buttons(ui[At(3.0)]));
        // 4: the menu, in French.
        var menu = ui[At(4.5) + 1];
        Assert.Empty(Panels(menu));
        Assert.Subset(new HashSet<string> { "Play", "Trophee", "Skin", "Rouage" }, Buttons(menu).ToHashSet());
        Assert.Contains("JOUER", Labels(menu));
        Assert.Equal("Play", menu.GetProperty("focus").GetString());
        // 5: the green suit bought (the wallet falls from 1000 to 500) and worn.
        Assert.Contains(": 1000", Labels(ui[At(5.0)]));
        Assert.Contains("UI_Skin", Panels(ui[At(5.0)]));
        Assert.Contains(": 500", Labels(ui[At(5.5) + 1]));
        Assert.Contains("ACQUIS", Labels(ui[At(5.5) + 1]));
        Assert.Empty(Panels(ui[At(6.3)]));

        // 6: play: the runner runs, the menu is gone and the pause button is there.
        var runner = frames.Select(f => f.GetProperty("runner")).ToList();
        Assert.False(runner[At(6.5) - 1].GetProperty("active").GetBoolean());
        Assert.True(runner[At(6.5)].GetProperty("active").GetBoolean());
        Assert.Equal(["Pause"], Buttons(ui[At(6.5) + 60]));
        // 7: pause and go on: the runner stands still under the pause screen, "REPRENDRE" on its button.
        var paused = ui[At(6.8) + 10];
        Assert.Equal(["Paused"], Panels(paused));
        Assert.Contains("REPRENDRE", Labels(paused));
        Assert.Equal(X(runner[At(6.8) + 1]), X(runner[At(7.3) - 1]));
        Assert.Empty(Panels(ui[At(7.3) + 1]));
        Assert.True(X(runner[At(7.3) + 10]) > X(runner[At(7.3)]));

        // 8: the saw ends the run; the first record run brings the gift; 9: the restart reloads the scene in its menu.
        var log = Replay.Log(frames).ToList();
        Assert.Equal(1, log.Count(l => l == "Aie"));
        Assert.Contains("LeMachin", Panels(ui[At(33.0)]));
        Assert.Contains("OpenGift", Buttons(ui[At(33.0)]));
        Assert.Contains("CloseGift", Buttons(ui[At(33.5)]));
        Assert.DoesNotContain("LeMachin", Panels(ui[At(34.0)]));
        int reloaded = log.LastIndexOf("load");
        Assert.True(reloaded > log.IndexOf("save"), "the end of the run saves, the new scene loads");
        var again = ui[At(37.0)];
        Assert.Contains("Play", Buttons(again));
        Assert.False(runner[At(37.0)].GetProperty("active").GetBoolean());

        // 10: the wall mission is ready: its reward button pays 50 into the bank.
        Assert.Contains("Reward1", Buttons(ui[At(37.5)]));
        Assert.DoesNotContain("Reward1", Buttons(ui[At(38.0) + 1]));
        Assert.Contains(": 565", Labels(ui[At(38.0) + 2])); // 1000 - 500 for the suit + 15 from the run + 50

        var saved = Replay.SavedProfile(Data);
        Assert.Contains("Or=565", saved);
        Assert.Contains("Vert=1", saved);
        Assert.Contains("Number=2", saved); // the green suit is worn
        Assert.Contains("FR=1", saved);
        Assert.Contains("ENG=0", saved);
        Assert.Contains("_missionwall=1", saved);
        Assert.Contains("Wall=0", saved);
    }

    private static float X(JsonElement runner) => runner.GetProperty("x").GetSingle();

    private static List<string> Panels(JsonElement ui) => Strings(ui, "panels");

    private static List<string> Buttons(JsonElement ui) => Strings(ui, "buttons");

    private static List<string> Labels(JsonElement ui) => Strings(ui, "labels");

    private static List<string> Strings(JsonElement ui, string key) => [.. ui.GetProperty(key).EnumerateArray().Select(e => e.GetString()!)];

    /// <summary>Writes a profile into the data folder through the game's own save, with the values the test sets.</summary>
    private void Prepare(Action<Player> set)
    {
        var game = new Engine.Game(new GameOptions { DataDirectory = Data });
        Player profile = null!;
        game.Scenes.Register("Prepare", scene => profile = scene.Add(new SceneObject("Profile")).AddComponent(new Player()));
        game.LoadScene("Prepare");
        set(profile);
        Assert.True(SaveSystem.SavePlayer(profile));
    }
}
