/*
 * Follows gold, counts and choices from a running scene into the save file and back. The run's
 * gold sits in PlayerCollectible._or and a frame step carries it to the profile, so tests step
 * after setting it and before sending SaveData or quitting. Both saves add the part of the run's
 * gold that was not banked before and raise FirstTime by one. Results are read from the player and
 * from the file through SaveSystem.LoadPlayer or Reload.
 */
using Hashiru.Engine.Logging;
using Hashiru.Game.Tests.Support;

namespace Hashiru.Game.Tests.Profile;

/// <summary>The profile's save at the end of a run and at quit, and what the next scene loads.</summary>
public sealed class ProfileSaveTests
{
    [Fact]
    public void A_reward_then_the_end_of_run_save_banks_the_reward_and_the_runs_gold()
    {
        using var game = new ProfileGame(before: (_, p) => p.Or = 1000);
        game.Shared.PlayerCollectible._or = 35;
        game.Test.Frames(1);

        game.Send("Or500");
        game.Send("SaveData");

        // 1000 + 500 from the reward + 35 from the run. The player in memory and the file must
        // agree.
        Assert.Equal(1535, game.Player.Or);
        Assert.Equal(1535, SaveSystem.LoadPlayer(game.Game)!.Or);
        Assert.Equal(1, game.Game.Log.Memory.Count("save"));
    }

    /// <summary>
    /// The first save banks 35. A quit at 35 adds nothing more; a quit at 45 adds the 10 still
    /// missing.
    /// </summary>
    [Theory]
    [InlineData(35, 1035)]
    [InlineData(45, 1045)]
    public void A_quit_after_the_end_of_run_save_banks_only_gold_not_banked_yet(int goldAtQuit, int banked)
    {
        using var game = new ProfileGame(before: (_, p) => p.Or = 1000);
        game.Shared.PlayerCollectible._or = 35;
        game.Test.Frames(1);
        game.Send("SaveData");

        game.Shared.PlayerCollectible._or = goldAtQuit;
        game.Test.Frames(1);
        game.Game.Quit();

        Assert.Equal(banked, game.Player.Or);
        var stored = SaveSystem.LoadPlayer(game.Game)!;
        // FirstTime is 2 because the end of the run and the quit each count as a save.
        Assert.Equal((banked, 2), (stored.Or, stored.FirstTime));
    }

    [Fact]
    public void The_save_takes_the_tracks_and_the_volume_and_two_scene_loads_keep_every_value()
    {
        using var game = new ProfileGame();
        game.Test.Frames(1);
        var s = game.Shared;
        (s.Mission_0.what, s.Mission_0.PNJ_count, s.Mission_1.what, s.Mission_1.WallCount, s.Mission_2.what, s.Mission_2.CatCount) = (1, 2, 3, 4, 5, 6);
        s.Sound.VOLUME = 8;
        (s.SkinScript.Number, s.SkinHead.Number) = (4, 2);
        s.PlayerCollectible._or = 20;
        game.Test.Frames(1);
        // The purchases come before the reward, so gold goes 0, -500, -1000, 1000, and the save
        // then adds the run's 20.
        foreach (string message in new[] { "ENGL", "SkinRed", "SkinBandeauBlanc", "Or2000", "MissionFinish", "MissionFinishWall" }) game.Send(message);
        game.Send("SaveData");

        game.Reload();
        var p = game.Player;
        Assert.True(game.Game.Log.Memory.Contains("load", LogLevel.Info));
        Assert.Equal((1, 2, 3, 4, 5, 6), (p.what, p.PNJ, p.whatWall, p.Wall, p.whatCat, p.Cat));
        Assert.Equal((1, 1, 2000 - 500 - 500 + 20), (p._mission, p._missionwall, p.Or));
        Assert.Equal((1, 1, 1, 0), (p.Red, p.BandeauBlanc, p.ENG, p.FR));
        Assert.Equal((4, 2, 8, 1), (p.Number, p.NumberHead, p.Volume, p.FirstTime));

        // The run's gold goes back to 0 as for a new run, so the quit banks nothing extra: 1020 +
        // 100 = 1120.
        s.PlayerCollectible._or = 0;
        game.Test.Frames(1);
        game.Send("Or100");
        game.Game.Quit();
        game.Reload();

        Assert.Equal((1120, 2, 1, 1), (game.Player.Or, game.Player.FirstTime, game.Player.Red, game.Player.ENG));
        Assert.Equal((4, 2), (s.SkinScript.Number, s.SkinHead.Number));
    }

    [Fact]
    public void A_save_that_fails_logs_no_save_keeps_its_changes_and_the_next_save_banks_the_gold_once()
    {
        using var game = new ProfileGame(before: (_, p) => p.Or = 100);
        game.Shared.PlayerCollectible._or = 35;
        game.Test.Frames(1);
        // A file where the data folder should be: the save cannot create it.
        File.WriteAllText(game.DataDirectory, "in the way");

        game.Send("SaveData");

        Assert.Equal(0, game.Game.Log.Memory.Count("save"));
        Assert.Contains(game.LogLines, l => l.Level == LogLevel.Error && l.Text.StartsWith("Save failed: ", StringComparison.Ordinal));
        // The failed save still leaves its count and the banked gold in memory: FirstTime 1, and
        // 100 + 35.
        Assert.Equal((1, 135), (game.Player.FirstTime, game.Player.Or));

        File.Delete(game.DataDirectory);
        game.Game.Quit();

        Assert.Equal(1, game.Game.Log.Memory.Count("save"));
        var stored = SaveSystem.LoadPlayer(game.Game)!;
        // 135 and not 170: the 35 was already banked by the failed try. FirstTime counts that try
        // too.
        Assert.Equal((135, 2), (stored.Or, stored.FirstTime));
    }
}
