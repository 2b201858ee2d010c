/*
 * Checks what the profile has done by the time the scene runs, with no save file and with one
 * supplied through LoadFrom. Activation loads the file and publishes the skin numbers, and start
 * then handles first-launch panels, tiers, volume and the advert counter. A probe behaviour in the
 * same scene records what it can read at each of these two moments, which pins the order.
 */
using Hashiru.Engine.Core;
using Hashiru.Engine.Logging;
using Hashiru.Game.Tests.Support;

namespace Hashiru.Game.Tests.Profile;

/// <summary>The profile's activation (load) and start (first-launch set-up, volume, advert counter).</summary>
public sealed class ProfileStartTests
{
    [Fact]
    public void A_first_launch_shows_the_panels_resets_the_tiers_and_sets_volume_5_and_the_advert_counter_to_1()
    {
        // The tiers and the volume start with other values, so the reset to 0 and the volume of 5
        // cannot pass by chance.
        using var game = new ProfileGame(furnished: true, before: (_, p) =>
        {
            p.what = 3;
            p.whatWall = 4;
            p.whatCat = 5;
            p.Volume = 8;
        });
        game.Test.Frames(1);

        // A missing file is normal at first launch: it gives one Info line and no error.
        var line = Assert.Single(game.LogLines);
        Assert.Equal(LogLevel.Info, line.Level);
        Assert.Equal("Save file not found" + game.SavePath, line.Text);
        var p = game.Player;
        Assert.True(p.SelectLanguage!.ActiveSelf && p.TUTO!.ActiveSelf && p.TUTObutton!.ActiveSelf);
        Assert.Equal((0, 0, 0), (p.what, p.whatWall, p.whatCat));
        Assert.Equal(5, game.Shared.Sound.VOLUME);
        Assert.Equal(1, p.PUB);
        Assert.Equal(1, game.Shared.Ads.PUB);
    }

    /// <summary>
    /// The counter swaps between 1 and 2: 0 gives 1, 1 gives 2, and 2 or more starts again at 1.
    /// The largest int therefore does not overflow.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    [InlineData(int.MaxValue, 1)]
    public void The_advert_counter_advances_once_per_scene_start(int stored, int started)
    {
        using var game = new ProfileGame();
        game.LoadFrom(name => name switch { "PUB" => stored, "FirstTime" => 4, _ => 0 });

        Assert.Equal(started, game.Player.PUB);
        Assert.Equal(started, game.Shared.Ads.PUB);
    }

    [Fact]
    public void A_loaded_profile_keeps_its_tiers_and_volume_and_leaves_the_panels_hidden()
    {
        using var game = new ProfileGame(furnished: true);
        game.LoadFrom(name => name switch { "FirstTime" => 2, "what" => 3, "whatWall" => 4, "whatCat" => 5, "Volume" => 7, _ => 0 });

        var p = game.Player;
        Assert.True(game.Game.Log.Memory.Contains("load", LogLevel.Info));
        // The negated chain of || means that all three panels must be hidden.
        Assert.False(p.SelectLanguage!.ActiveSelf || p.TUTO!.ActiveSelf || p.TUTObutton!.ActiveSelf);
        Assert.Equal((3, 4, 5), (p.what, p.whatWall, p.whatCat));
        Assert.Equal(7, game.Shared.Sound.VOLUME);
    }

    [Fact]
    public void The_skin_numbers_and_the_volume_are_ready_for_behaviours_that_come_earlier_in_the_scene()
    {
        Probe? probe = null;
        // The callback puts the probe into the scene and keeps a reference, so the test can read
        // it once the scene has run.
        using var game = new ProfileGame(before: (scene, _) => probe = scene.Add(new SceneObject("Shop")).AddComponent(new Probe()));
        game.LoadFrom(name => name switch { "FirstTime" => 1, "Number" => 6, "NumberHead" => 3, "Volume" => 9, _ => 0 });

        Assert.Equal((6, 3, 9), (probe!.BodyAtActivation, probe.HeadAtActivation, probe.VolumeAtStart));
    }

    [Fact]
    public void A_scene_without_the_panels_runs_every_step_and_message()
    {
        using var game = new ProfileGame();
        game.Test.Frames(1);
        // SaveData stands before FirstSkin because the gift needs FirstTime at 1. FRL follows
        // ENGL, so French remains.
        foreach (string message in new[] { "ENGL", "FRL", "SaveData", "FirstSkin", "CadeauButton", "SkinButton" }) game.Send(message);
        game.Test.Frames(2);
        game.Game.Quit();

        // One count comes from SaveData and one from the quit.
        Assert.Equal(2, game.Player.FirstTime);
        Assert.Equal(1, game.Player.FR);
        Assert.Equal(1, CountOwnedColours(game.Player));
    }

    /// <summary>
    /// The sum equals the number of owned colours only while each flag is 0 or 1; headbands are
    /// left out.
    /// </summary>
    internal static int CountOwnedColours(Player p) =>
        p.Vert + p.Blue + p.Red + p.Pink + p.Violet + p.Noir + p.Orange + p.Marron + p.Jaune;

    /// <summary>A shop and a sound behaviour in one: reads what they read, at the moments they read it.</summary>
    private sealed class Probe : GameBehaviour
    {
        /// <summary>
        /// -1 is none of the loaded values, so it shows a moment that never came.
        /// </summary>
        public int BodyAtActivation = -1;
        public int HeadAtActivation = -1;
        public int VolumeAtStart = -1;

        protected override void OnActivate()
        {
            // Read during activation, so publishing the numbers in the first frame step would be
            // too late.
            BodyAtActivation = Shared.SkinScript.Number;
            HeadAtActivation = Shared.SkinHead.Number;
        }

        protected override void Start() => VolumeAtStart = Shared.Sound.VOLUME;
    }
}
