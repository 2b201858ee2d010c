/*
 * Checks which headband the runner wears and which shop objects are shown, both at the start and
 * after a button press. SkinShopGame holds the shops, the profile and the shared values; a test
 * seeds these, runs a frame so the shops start, then uses Press and reads the visible objects
 * through Shown and Objects. Look 1 is the bare head and looks 2 to 5 are the headbands. The start
 * and a press follow different rules: the start leaves other marks as they are, while a press
 * leaves a single one.
 */
using Hashiru.Engine.Core;
using static Hashiru.Game.Tests.Skins.SkinShopGame;

namespace Hashiru.Game.Tests.Skins;

/// <summary>The headband shop: what it switches at start, and its headband buttons.</summary>
public sealed class SkinHeadTests
{
    /// <summary>
    /// The look number is the index plus 2, because 1 is the bare head: BandeauBlue at index 1 is
    /// look 3.
    /// </summary>
    public static TheoryData<string, int> HeadbandLooks()
    {
        var rows = new TheoryData<string, int>();
        for (int i = 0; i < Headbands.Length; i++) rows.Add(Headbands[i], i + 2);
        return rows;
    }

    /// <summary>
    /// With everything switched on by the content, all five marks stay on and one of the four idle
    /// headbands goes off.
    /// </summary>
    [Fact]
    public void A_first_launch_wears_no_headband_and_hides_only_the_first_idle_headband()
    {
        using var game = new SkinShopGame(contentShows: true);

        game.Frames(1);

        Assert.Equal(1, game.Shared.SkinHead.Number);
        Assert.Equal("Player", game.RunnerHead.AnimationSet!.Name);
        Assert.Equal(5, Shown(game.Head, Objects(game.Head, "OKPlayer")).Length);
        Assert.Equal(["IdleBandeauBlue", "IdleBandeauBlanc", "IdleBandeauNoir"], Shown(game.Head, Objects(game.Head, "Idle")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_stored_headband_switches_on_its_own_objects_only_until_the_first_press(bool contentShows)
    {
        // BandeauBlanc is marked as owned, so the later press can wear it without any gold.
        using var game = new SkinShopGame(profile: p => p.BandeauBlanc = 1, contentShows: contentShows);
        // Set before the first frame, because the shop reads the stored number when it starts.
        game.Shared.SkinHead.Number = 3;

        game.Frames(1);

        Assert.Equal("PlayerBandeauBlue", game.RunnerHead.AnimationSet!.Name);
        // The start adds its own mark and hides none: with the content's objects off one is
        // visible, with them on all five are.
        Assert.Equal(contentShows ? 5 : 1, Shown(game.Head, Objects(game.Head, "OKPlayer")).Length);
        Assert.True(game.Head.OKPlayerBandeauBlue!.ActiveSelf);
        Assert.Equal(contentShows ? 4 : 1, Shown(game.Head, Objects(game.Head, "Idle")).Length);
        Assert.True(game.Head.IdleBandeauBlue!.ActiveSelf);

        Press(game.Head, "BandeauBlanc");

        Assert.Equal(["OKPlayerBandeauBlanc"], Shown(game.Head, Objects(game.Head, "OKPlayer")));
        Assert.Equal(["IdleBandeauBlanc"], Shown(game.Head, Objects(game.Head, "Idle")));
    }

    /// <summary>
    /// The rows lie outside 1 to 5, so the content's animation set and all its objects must stay.
    /// </summary>
    [Theory]
    [InlineData(6)]
    [InlineData(-1)]
    public void A_stored_headband_out_of_range_switches_nothing(int stored)
    {
        using var game = new SkinShopGame(contentShows: true);
        game.Shared.SkinHead.Number = stored;

        game.Frames(1);

        Assert.Equal("content.head", game.RunnerHead.AnimationSet!.Name);
        Assert.Equal(5, Shown(game.Head, Objects(game.Head, "OKPlayer")).Length);
        Assert.Equal(4, Shown(game.Head, Objects(game.Head, "Idle")).Length);
    }

    [Theory]
    [MemberData(nameof(HeadbandLooks))]
    public void At_exactly_the_price_a_press_buys_and_wears_the_headband_on_the_runner_and_the_idle_figure(string headband, int look)
    {
        // A headband costs 500, so this is the least gold that buys one, and it leaves 0.
        using var game = new SkinShopGame(profile: p => p.Or = 500);
        game.Frames(1);

        Press(game.Head, headband);

        Assert.Equal((1, 0), (Support.ProfileValues.Get(game.Profile, headband), game.Profile.Or));
        Assert.Equal(look, game.Shared.SkinHead.Number);
        Assert.Equal("Player" + headband, game.RunnerHead.AnimationSet!.Name);
        Assert.Equal(["OKPlayer" + headband], Shown(game.Head, Objects(game.Head, "OKPlayer")));
        Assert.Equal(["Idle" + headband], Shown(game.Head, Objects(game.Head, "Idle")));

        // The covers over unaffordable headbands and the profile's NumberHead are checked after a
        // further frame, not straight after the press.
        game.Frames(1);
        Assert.Equal([.. Headbands.Where(h => h != headband).Select(h => "BlackPlayer" + h)], Shown(game.Head, Objects(game.Head, "BlackPlayer")));
        Assert.Equal(look, game.Profile.NumberHead);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(500)]
    public void Base_hides_every_idle_headband_and_headband_mark_whatever_the_gold(int gold)
    {
        // Starts from look 4 with everything shown. The press must clear all four idle headbands,
        // unlike a start with look 1, which hides just the first.
        using var game = new SkinShopGame(profile: p => p.Or = gold, contentShows: true);
        game.Shared.SkinHead.Number = 4;
        game.Frames(1);

        Press(game.Head, "Base");

        Assert.Equal(1, game.Shared.SkinHead.Number);
        Assert.Equal("Player", game.RunnerHead.AnimationSet!.Name);
        Assert.Equal(["OKPlayer"], Shown(game.Head, Objects(game.Head, "OKPlayer")));
        Assert.Empty(Shown(game.Head, Objects(game.Head, "Idle")));
    }

    [Fact]
    public void Body_colour_and_headband_are_bought_and_chosen_independently()
    {
        // 1000 gold pays for exactly one headband and one colour at 500 each.
        using var game = new SkinShopGame(profile: p => p.Or = 1000);
        game.Shared.SkinScript.Number = 4;
        game.Shared.SkinHead.Number = 3;
        game.Frames(1);

        // Buying a headband must leave the body at look 4, red, on both the runner and the idle
        // figure.
        Press(game.Head, "BandeauNoir");
        Assert.Equal((4, "PlayerRed", "IdleRed"), (game.Shared.SkinScript.Number, game.RunnerBody.AnimationSet!.Name, game.Idle.AnimationSet!.Name));
        Assert.True(game.Body.OKPlayerRed!.ActiveSelf);

        // A frame between the presses lets the profile publish the remaining 500 and the new flag
        // before the second purchase.
        game.Frames(1);
        Press(game.Body, "Noir");
        Assert.Equal((5, "PlayerBandeauNoir"), (game.Shared.SkinHead.Number, game.RunnerHead.AnimationSet!.Name));
        Assert.Equal(["OKPlayerBandeauNoir"], Shown(game.Head, Objects(game.Head, "OKPlayer")));
        Assert.True(game.Head.IdleBandeauNoir!.ActiveSelf);

        game.Frames(1);
        Assert.Equal((7, 5, 0), (game.Profile.Number, game.Profile.NumberHead, game.Profile.Or));
    }
}
