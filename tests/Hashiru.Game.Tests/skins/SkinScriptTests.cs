/*
 * Checks which body colour the runner and the idle figure wear, and which marks and covers the
 * shop shows. A test builds a SkinShopGame, may store a look number or gold, and runs one frame so
 * the shop starts; button tests then use Press and compare animation set names and visible
 * objects. Look 1 is the base and looks 2 to 10 are the colours. A valid look leaves one mark
 * visible from the start, unlike in the headband shop.
 */
using static Hashiru.Game.Tests.Skins.SkinShopGame;

namespace Hashiru.Game.Tests.Skins;

/// <summary>The body colour shop: what it wears at start, and its colour buttons.</summary>
public sealed class SkinScriptTests
{
    /// <summary>
    /// The look number is the index plus 2, since 1 is the base look, so the nine colours take 2 to
    /// 10.
    /// </summary>
    public static TheoryData<string, int> ColourLooks()
    {
        var rows = new TheoryData<string, int>();
        for (int i = 0; i < Colours.Length; i++) rows.Add(Colours[i], i + 2);
        return rows;
    }

    [Fact]
    public void A_first_launch_wears_the_base_look_with_its_mark_alone()
    {
        using var game = new SkinShopGame();

        game.Frames(1);

        Assert.Equal(1, game.Shared.SkinScript.Number);
        Assert.Equal(("Player", "IdlePlayer"), (game.RunnerBody.AnimationSet!.Name, game.Idle.AnimationSet!.Name));
        Assert.Equal(["OKPlayer"], Shown(game.Body, Objects(game.Body, "OKPlayer")));
    }

    [Theory]
    [InlineData(1, "")]
    [InlineData(2, "Vert")]
    [InlineData(7, "Noir")]
    [InlineData(10, "Jaune")]
    public void A_stored_choice_is_worn_from_the_start_whether_owned_or_not(int stored, string colour)
    {
        // No colour is marked as owned here, so a shop that checked ownership at the start would
        // fail the colour rows.
        using var game = new SkinShopGame();
        game.Shared.SkinScript.Number = stored;

        game.Frames(1);

        Assert.Equal(stored, game.Shared.SkinScript.Number);
        Assert.Equal("Player" + colour, game.RunnerBody.AnimationSet!.Name);
        // The base look adds no colour to the runner's set or the mark, but its idle set is named
        // IdlePlayer, so that case is mapped by hand.
        Assert.Equal("Idle" + (colour == "" ? "Player" : colour), game.Idle.AnimationSet!.Name);
        Assert.Equal(["OKPlayer" + colour], Shown(game.Body, Objects(game.Body, "OKPlayer")));
    }

    /// <summary>
    /// Valid looks run from 1 to 10. With int.MinValue, an unchecked subtraction would wrap to a
    /// large positive number, and that too must select nothing.
    /// </summary>
    [Theory]
    [InlineData(11)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    public void A_stored_choice_out_of_range_leaves_the_content_looks_and_marks(int stored)
    {
        using var game = new SkinShopGame();
        game.Shared.SkinScript.Number = stored;

        game.Frames(1);

        Assert.Equal(stored, game.Shared.SkinScript.Number);
        Assert.Equal(("content.body", "content.idle"), (game.RunnerBody.AnimationSet!.Name, game.Idle.AnimationSet!.Name));
        // All ten marks are still on, which shows that the content starts with them visible and
        // that hiding them is the shop's work.
        Assert.Equal(10, Shown(game.Body, Objects(game.Body, "OKPlayer")).Length);
    }

    [Theory]
    [MemberData(nameof(ColourLooks))]
    public void At_exactly_the_price_a_press_buys_wears_and_chooses_the_colour(string colour, int look)
    {
        // Exactly the price of 500, so the purchase succeeds and leaves 0.
        using var game = new SkinShopGame(profile: p => p.Or = 500);
        game.Frames(1);

        Press(game.Body, colour);

        Assert.Equal((1, 0), (ProfileValueOf(game, colour), game.Profile.Or));
        Assert.Equal(look, game.Shared.SkinScript.Number);
        Assert.Equal(("Player" + colour, "Idle" + colour), (game.RunnerBody.AnimationSet!.Name, game.Idle.AnimationSet!.Name));
        Assert.Equal(["OKPlayer" + colour], Shown(game.Body, Objects(game.Body, "OKPlayer")));

        // The profile republishes the gold and the flag: the other colours are covered again, this one is owned.
        game.Frames(1);
        Assert.Equal([.. Colours.Where(c => c != colour).Select(c => "BlackPlayer" + c)], Shown(game.Body, Objects(game.Body, "BlackPlayer")));
        // A colour that is now owned must also lose its Text object, not just its cover.
        Assert.False(Get<Engine.Core.SceneObject>(game.Body, "Text" + colour).ActiveSelf);
        Assert.Equal(look, game.Profile.Number);
    }

    /// <summary>
    /// The gold lies at zero, just below the price and at the price; in each row Base must work and
    /// cost nothing.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(499)]
    [InlineData(500)]
    public void Base_wears_the_base_look_whatever_the_gold(int gold)
    {
        // Noir is owned and worn first, so the press has a real look to replace.
        using var game = new SkinShopGame(profile: p => (p.Or, p.Noir) = (gold, 1));
        game.Shared.SkinScript.Number = 7;
        game.Frames(1);

        Press(game.Body, "Base");

        Assert.Equal(1, game.Shared.SkinScript.Number);
        Assert.Equal(("Player", "IdlePlayer"), (game.RunnerBody.AnimationSet!.Name, game.Idle.AnimationSet!.Name));
        Assert.Equal(["OKPlayer"], Shown(game.Body, Objects(game.Body, "OKPlayer")));
        Assert.Equal(gold, game.Profile.Or);
    }

    /// <summary>
    /// Reads the profile's flag by name, which lets the theory use the colour both as button and as
    /// flag.
    /// </summary>
    private static int ProfileValueOf(SkinShopGame game, string flag) => Support.ProfileValues.Get(game.Profile, flag);
}
