/*
 * Sends the profile the messages that the game's buttons and missions send, and checks the gold,
 * flags, counts and gift panels that result. Most effects are read right after Send, as the
 * message handler applies them at once; the copies in Shared need one more frame step. The gift
 * depends on FirstTime being exactly 1 and on the game's random source, so tests set the first and
 * replace the second with a seeded or fixed one.
 */
using Hashiru.Engine.Randomness;
using Hashiru.Game.Tests.Support;

namespace Hashiru.Game.Tests.Profile;

/// <summary>Rewards, purchases, finished missions and the first-run gift, as messages to the profile.</summary>
public sealed class ProfileMessageTests
{
    /// <summary>
    /// The order matters: the first nine are the colours in the order of the gift's draw, 1 for
    /// Vert up to 9 for Jaune, and the last four are the headbands, which the gift does not give.
    /// </summary>
    private static readonly string[] OwnedFlags =
        ["Vert", "Blue", "Red", "Pink", "Violet", "Noir", "Orange", "Marron", "Jaune", "Bandeau", "BandeauBlue", "BandeauBlanc", "BandeauNoir"];

    [Theory]
    [InlineData("Or50", 50)]
    [InlineData("Or100", 100)]
    [InlineData("Or150", 150)]
    [InlineData("Or250", 250)]
    [InlineData("Or350", 350)]
    [InlineData("Or500", 500)]
    [InlineData("Or1000", 1000)]
    [InlineData("Or2000", 2000)]
    public void A_reward_adds_its_gold_at_once_and_the_shops_see_it_at_the_next_step(string message, int gold)
    {
        // Starting at 10 tells adding from setting: Or50 must give 60, not 50.
        using var game = new ProfileGame(before: (_, p) => p.Or = 10);
        game.Test.Frames(1);

        game.Send(message);
        Assert.Equal(10 + gold, game.Player.Or);
        game.Test.Frames(1);
        Assert.Equal((10 + gold, 10 + gold), (game.Shared.SkinScript.Or, game.Shared.SkinHead.Or));
    }

    public static TheoryData<string> Purchases => new(OwnedFlags);

    [Theory]
    [MemberData(nameof(Purchases))]
    public void A_purchase_received_twice_owns_that_skin_alone_and_takes_1000_gold(string flag)
    {
        using var game = new ProfileGame(before: (_, p) => p.Or = 1200);

        // Each message takes 500, also when the skin is already owned: 1200 - 500 - 500 = 200. The
        // flag is set to 1 rather than counted up, so it does not become 2.
        game.Send("Skin" + flag);
        game.Send("Skin" + flag);

        Assert.Equal(200, game.Player.Or);
        foreach (string other in OwnedFlags) Assert.Equal(other == flag ? 1 : 0, ProfileValues.Get(game.Player, other));
    }

    [Fact]
    public void Finished_missions_count_for_walkers_and_walls_and_clear_each_track_count()
    {
        // All start values differ, so a message that touches the wrong member shows. The cat
        // message clears its track count but raises neither mission counter.
        using var game = new ProfileGame(before: (_, p) => (p._mission, p._missionwall, p.PNJ, p.Wall, p.Cat) = (2, 5, 7, 8, 9));

        game.Send("MissionFinish");
        game.Send("MissionFinishWall");
        game.Send("MissionFinishCat");

        var p = game.Player;
        Assert.Equal((3, 6, 0, 0, 0), (p._mission, p._missionwall, p.PNJ, p.Wall, p.Cat));
    }

    [Fact]
    public void The_first_run_gift_owns_exactly_one_colour_and_every_colour_can_be_drawn_alike()
    {
        using var game = new ProfileGame(furnished: true, before: (_, p) => p.FirstTime = 1);
        var p = game.Player;
        // Draws run from 1 to 9, so ten slots let the drawn number be the index and slot 0 stays
        // unused.
        var draws = new int[10];
        const int Seeds = 900;

        for (ulong seed = 1; seed <= Seeds; seed++)
        {
            // Each round has its own fixed seed, which makes the 900 draws the same in every run
            // of the test.
            game.Game.Random = new SeededRandom(seed);
            // Flags and panel are put back by hand because one scene serves all rounds; otherwise
            // earlier gifts would be counted again.
            foreach (string flag in OwnedFlags) ProfileValues.Set(p, flag, 0);
            p.LeMachin!.SetActive(false);

            game.Send("FirstSkin");

            Assert.True(p.LeMachin.ActiveSelf);
            Assert.InRange(p.SkinCadeau, 1, 9);
            Assert.Equal(1, ProfileStartTests.CountOwnedColours(p));
            // The draw counts from 1 and the array from 0: a draw of 5 means OwnedFlags[4],
            // Violet.
            Assert.Equal(1, ProfileValues.Get(p, OwnedFlags[p.SkinCadeau - 1]));
            Assert.Equal(0, p.Bandeau + p.BandeauBlue + p.BandeauBlanc + p.BandeauNoir);
            draws[p.SkinCadeau]++;
        }

        // 100 expected each; the bounds lie more than four standard deviations away.
        for (int colour = 1; colour <= 9; colour++) Assert.InRange(draws[colour], 60, 140);
    }

    /// <summary>
    /// These are the neighbours of 1 on both sides, a later count and a negative one; a test for
    /// "at least 1" or "not 0" would fail here.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(7)]
    [InlineData(-1)]
    public void No_gift_but_after_the_first_save(int saves)
    {
        using var game = new ProfileGame(furnished: true, before: (_, p) => p.FirstTime = saves);

        game.Send("FirstSkin");

        Assert.Equal(0, ProfileStartTests.CountOwnedColours(game.Player));
        Assert.False(game.Player.LeMachin!.ActiveSelf);
    }

    [Fact]
    public void The_gift_comes_after_the_first_end_of_run_save_and_never_after_a_later_one()
    {
        using var game = new ProfileGame(furnished: true);
        game.Test.Frames(1);

        // The save raises FirstTime from 0 to 1, which opens the gift for the message that
        // follows.
        game.Send("SaveData");
        game.Send("FirstSkin");
        Assert.Equal(1, ProfileStartTests.CountOwnedColours(game.Player));

        // Quitting saves again, so the reloaded profile holds the gift and FirstTime 2. The
        // further save moves the count on, and both late FirstSkin messages change nothing.
        game.Game.Quit();
        game.Reload();
        game.Send("FirstSkin");
        game.Send("SaveData");
        game.Send("FirstSkin");
        Assert.Equal(1, ProfileStartTests.CountOwnedColours(game.Player));
        Assert.False(game.Player.LeMachin!.ActiveSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(9)]
    public void A_drawn_colour_already_owned_changes_nothing_but_is_shown_all_the_same(int drawn)
    {
        using var game = new ProfileGame(furnished: true, before: (_, p) =>
        {
            p.FirstTime = 1;
            foreach (string flag in OwnedFlags) ProfileValues.Set(p, flag, 1);
        });
        // The fixed source makes the draw known, so the picture to expect can be named.
        game.Game.Random = new FixedDraw(drawn);
        var p = game.Player;

        game.Send("FirstSkin");
        Assert.True(p.LeMachin!.ActiveSelf);
        foreach (string flag in OwnedFlags) Assert.Equal(1, ProfileValues.Get(p, flag));

        game.Send("CadeauButton");
        Assert.False(p.Cadeau!.ActiveSelf);
        // Position in the list is the draw minus 1, so the draws 1, 5 and 9 light the first, the
        // middle and the last picture.
        PicturesShownAre([drawn == 1, false, false, false, drawn == 5, false, false, false, drawn == 9], p);

        game.Send("SkinButton");
        Assert.False(p.LeMachin.ActiveSelf);
    }

    [Fact]
    public void Unwrapping_without_a_drawn_colour_shows_no_picture()
    {
        using var game = new ProfileGame(furnished: true);

        // No FirstSkin was sent, so no number has been drawn, yet the wrapping must still go away.
        game.Send("CadeauButton");

        Assert.False(game.Player.Cadeau!.ActiveSelf);
        PicturesShownAre(new bool[9], game.Player);
    }

    /// <summary>
    /// The pictures stand in the same order as the colours in OwnedFlags; callers rely on this when
    /// they build the expected array.
    /// </summary>
    private static void PicturesShownAre(bool[] active, Player p) => Assert.Equal(active,
        new[] { p.cadeauVert!.ActiveSelf, p.cadeauBlue!.ActiveSelf, p.cadeauRed!.ActiveSelf, p.cadeauPink!.ActiveSelf, p.cadeauViolet!.ActiveSelf,
         p.cadeauNoir!.ActiveSelf, p.cadeauOrange!.ActiveSelf, p.cadeauMarron!.ActiveSelf, p.cadeauJaune!.ActiveSelf });

    /// <summary>Always draws the same number, and checks the gift asks for 1 to 9.</summary>
    private sealed class FixedDraw(int value) : IRandomSource
    {
        /// <summary>
        /// The upper bound is exclusive, so a request for 1 to 9 arrives as (1, 10).
        /// </summary>
        public int Range(int minInclusive, int maxExclusive)
        {
            Assert.Equal((1, 10), (minInclusive, maxExclusive));
            return value;
        }
    }
}
