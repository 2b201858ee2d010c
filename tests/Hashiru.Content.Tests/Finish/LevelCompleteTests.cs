/*
 * Plays the end of a level through the real scenes: a run is started from the menu, the runner is
 * set down near the finish, and frames are stepped until the menu scene loads. The labels shown
 * there and the profile written to the data directory must both report that run, after which Enter
 * must start another. Game and save check share one temporary directory, deleted on disposal.
 */
using System.Numerics;
using Hashiru.Content.Tests.Support;
using Hashiru.Engine;
using Hashiru.Engine.Hosting;
using Hashiru.Engine.Input;
using Hashiru.Engine.UI;
using Hashiru.Game;

namespace Hashiru.Content.Tests.Finish;

public sealed class LevelCompleteTests : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "hashiru-finish-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A test that fails before the game writes anything may leave no directory, and deleting a
        // missing one would throw.
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    [Fact]
    public void The_levels_end_opens_the_menu_scene_which_shows_and_banks_the_run_and_starts_a_new_one()
    {
        var game = new Engine.Game(new GameOptions { RethrowStepExceptions = true, DataDirectory = _data });
        HashiruContent.Register(game);
        game.LoadScene(HashiruContent.FirstScene);
        var host = new FrameLoop(game);
        MenuDriver.StartFirstRun(host);
        host.RunFrames(2);
        // A runner that has come all the way, with some gold: set down just before the finish gate.
        var runner = game.Scene!.FindWithTag(Tags.Player)!;
        runner.Position = new Vector3(2996f, 15.52f, 0f);
        game.Values<Shared>().PlayerCollectible._or = 35;

        Assert.True(host.RunUntil(g => g.Scene!.Name == SceneNames.Menu, 240), "the level's end never loaded the menu");
        host.RunFrames(30);

        var texts = game.Scene!.AllObjects().Select(o => o.GetComponent<TextLabel>()).Where(l => l is not null).Select(l => l!.Text).ToList();
        Assert.Contains("LEVEL COMPLETE", texts);
        // The prefix admits 2970 to 2979; the saved record below is held to 2970 to 2975.
        Assert.Contains(texts, t => t.StartsWith("Distance: 297", StringComparison.Ordinal) && t.EndsWith(" m", StringComparison.Ordinal));
        Assert.Contains("Gold: 35", texts);
        // The menu's profile banked the run as the end of a run does: its gold, and the distance as the record.
        var saved = Hashiru.Game.SaveSystem.LoadPlayer(_data, game.Log)!;
        Assert.Equal(35, saved.Or);
        Assert.InRange(saved.WR, 2970, 2975);

        host.FeedInput = g => g.Input.SetKey(Key.Enter, true);
        host.RunFrame();
        // Enter is fed for one frame only; with the callback gone, nothing here sets the key again
        // during the wait.
        host.FeedInput = null;
        Assert.True(host.RunUntil(g => g.Scene!.Name == SceneNames.Test, 180), "Enter did not start a new run");
    }
}
