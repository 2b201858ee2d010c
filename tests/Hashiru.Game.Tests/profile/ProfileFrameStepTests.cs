/*
 * Steps a small game scene and compares the player's own members with the copies that the shops,
 * missions, labels and other behaviours read through game.Shared. A test sets its values through
 * LoadFrom or the before callback, runs Test.Frames, and then reads both sides. Loaded values,
 * gold and owned flags go from the profile to Shared, while the two skin numbers and the record
 * distance come back from it. Messages sent between steps change the profile directly, and labels
 * and marks follow at the next step.
 */
using Hashiru.Game.Tests.Support;
using Hashiru.ProfileProof;
using Hashiru.Testing;

namespace Hashiru.Game.Tests.Profile;

/// <summary>What the profile publishes and takes back in its frame step.</summary>
[Collection(AllocationChecks.Name)]
public sealed class ProfileFrameStepTests
{
    // Distinct per member, so a value published under the wrong name shows.
    private static int Distinct(string name) => name == "FirstTime" ? 3 : 10 + Array.IndexOf(NrbfFile.RecordOrder, name);

    [Fact]
    public void Every_loaded_value_reaches_its_game_wide_value_under_its_own_name()
    {
        // The assertions come straight after LoadFrom with no Frames call between, so loading
        // alone must leave the shared values published.
        using var game = new ProfileGame();
        game.LoadFrom(Distinct);
        var s = game.Shared;

        // The two lists are paired by position, so a new colour must go at the same place in both.
        // Gold closes the list here and in the next one because both shops get the same amount.
        Assert.Equal(
            [Distinct("Jaune"), Distinct("Marron"), Distinct("Orange"), Distinct("Noir"), Distinct("Violet"), Distinct("Pink"), Distinct("Red"), Distinct("Blue"), Distinct("Vert"), Distinct("Or")],
            [s.SkinScript._Jaune, s.SkinScript._Marron, s.SkinScript._Orange, s.SkinScript._Noir, s.SkinScript._Violet, s.SkinScript._Pink, s.SkinScript._Red, s.SkinScript._Blue, s.SkinScript._Vert, s.SkinScript.Or]);
        Assert.Equal(
            [Distinct("BandeauNoir"), Distinct("BandeauBlanc"), Distinct("BandeauBlue"), Distinct("Bandeau"), Distinct("Or")],
            [s.SkinHead._BandeauNoir, s.SkinHead._BandeauBlanc, s.SkinHead._BandeauBlue, s.SkinHead._Bandeau, s.SkinHead.Or]);
        Assert.Equal(
            [Distinct("what"), Distinct("whatWall"), Distinct("whatCat"), Distinct("PNJ"), Distinct("Wall"), Distinct("Cat")],
            [s.Player.what_count, s.Player.what_countWall, s.Player.what_countcat, s.Player.PNJ_count, s.Player.Wall_count, s.Player.Cat_count]);
        // The pair ENG, FR stands three times because three missions hold their own copy of the
        // language.
        Assert.Equal(
            [Distinct("ENG"), Distinct("FR"), Distinct("ENG"), Distinct("FR"), Distinct("ENG"), Distinct("FR")],
            [s.Mission_0.ENG, s.Mission_0.FR, s.Mission_1.ENG, s.Mission_1.FR, s.Mission_2.ENG, s.Mission_2.FR]);
        // One record feeds three members. HIGHWR is a float, hence the cast, which gives both
        // tuples the same types.
        int wr = Distinct("WR");
        Assert.Equal((wr, wr, (float)wr), (s.WRpanneau._Wr, s.WRPlace.WRdistance, s.PlayerCollectible.HIGHWR));
        Assert.Equal((Distinct("Number"), Distinct("NumberHead")), (s.SkinScript.Number, s.SkinHead.Number));
    }

    [Fact]
    public void Skin_choices_flow_from_the_shops_while_owned_flags_and_gold_flow_to_them()
    {
        using var game = new ProfileGame();
        game.LoadFrom(Distinct);
        var s = game.Shared;
        // These four values differ from what Distinct loaded (such members get 10 plus their
        // index), so after the step it shows which side overwrote the other.
        s.SkinScript.Number = 2;
        s.SkinHead.Number = 4;
        s.SkinScript._Vert = 1;
        s.SkinHead.Or = 0;

        game.Test.Frames(1);

        Assert.Equal((2, 4), (game.Player.Number, game.Player.NumberHead));
        Assert.Equal((2, 4), (s.SkinScript.Number, s.SkinHead.Number));
        // The 1 and the 0 written into the shops are gone: the profile's values replaced them.
        Assert.Equal((Distinct("Vert"), Distinct("Or")), (s.SkinScript._Vert, s.SkinHead.Or));
    }

    /// <summary>
    /// The record starts at 100. A distance of 100.7 is longer but has not reached 101, so the
    /// record stays; 101.2 is past 101 and gives 101. Shorter distances, 0 included, never lower
    /// it.
    /// </summary>
    [Theory]
    [InlineData(100.7f, 100)]
    [InlineData(101.2f, 101)]
    [InlineData(99f, 100)]
    [InlineData(0f, 100)]
    public void A_pending_record_beyond_the_next_whole_metre_raises_the_record_one_step_later(float distance, int record)
    {
        using var game = new ProfileGame(before: (_, p) => p.WR = 100);
        game.Test.Frames(1);

        game.Shared.PlayerCollectible._distanceWR = distance;
        // This step takes the distance into _floatWR but leaves WR at 100, even for 101.2.
        game.Test.Frames(1);
        Assert.Equal(100, game.Player.WR);
        Assert.Equal(distance, game.Player._floatWR);

        // The second step compares the distance taken before, and publishes a raised record to
        // both readers within the same step.
        game.Test.Frames(1);
        Assert.Equal(record, game.Player.WR);
        Assert.Equal(record, game.Shared.PlayerCollectible.HIGHWR);
        Assert.Equal(record, game.Shared.WRPlace.WRdistance);
    }

    [Fact]
    public void The_labels_show_record_and_gold_and_write_a_new_text_only_when_a_value_changes()
    {
        using var game = new ProfileGame(furnished: true, before: (_, p) => (p.WR, p.Or) = (1234, 80));
        // The label texts must exist before the measurement below, since writing them for the
        // first time allocates.
        game.Test.Frames(2);
        var p = game.Player;
        Assert.Equal("1234 m", p._WorldRecord!.Text);
        Assert.Equal("1234 m", p.RecordShow!.Text);
        Assert.Equal(": 80", p._GoldChest!.Text);
        // An unchanged revision after 60 steps shows that the text was not written again, not even
        // with equal content.
        int revision = p._GoldChest.TextRevision;

        using var noGc = NoGarbageCollection.Start();

        // The counter covers this thread alone, so the steps have to run on the test's own thread
        // to be measured.
        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Test.Frames(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(revision, p._GoldChest.TextRevision);

        // The label must follow a change again after the idle steps: 80 + 1000 gives 1080, and the
        // negative record keeps its minus sign.
        game.Send("Or1000");
        p.WR = -7;
        game.Test.Frames(1);
        Assert.Equal(": 1080", p._GoldChest.Text);
        Assert.Equal("-7 m", p._WorldRecord.Text);
    }

    [Theory]
    [InlineData(-3, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(10, 10)]
    [InlineData(11, 10)]
    public void The_volume_is_held_between_0_and_10(int stored, int held)
    {
        using var game = new ProfileGame();
        // With FirstTime at 1 the stored volume counts; a first launch would set it to 5 whatever
        // was stored.
        game.LoadFrom(name => name switch { "FirstTime" => 1, "Volume" => stored, _ => 0 });

        Assert.Equal(held, game.Player.Volume);
    }

    /// <summary>
    /// In the rows with two clicks the last one wins and leaves a single flag set, so each button
    /// must also clear the other language.
    /// </summary>
    [Theory]
    [InlineData("ENGL", 1, 0, true, "RESUME")]
    [InlineData("FRL", 0, 1, false, "REPRENDRE")]
    [InlineData("ENGL FRL", 0, 1, false, "REPRENDRE")]
    [InlineData("FRL ENGL", 1, 0, true, "RESUME")]
    public void The_language_buttons_close_the_panel_and_the_marks_and_resume_label_follow(string clicks, int eng, int fr, bool english, string resume)
    {
        using var game = new ProfileGame(furnished: true);
        game.Test.Frames(1);
        Assert.True(game.Player.SelectLanguage!.ActiveSelf);

        // The clicks arrive without a step between them. The flags change with each message, while
        // marks and label are checked after the step that follows.
        foreach (string click in clicks.Split(' ')) game.Send(click);
        game.Test.Frames(1);

        var p = game.Player;
        Assert.Equal((eng, fr), (p.ENG, p.FR));
        Assert.False(p.SelectLanguage.ActiveSelf);
        Assert.Equal((english, !english), (p.ENGsprite!.ActiveSelf, p.FRsprite!.ActiveSelf));
        Assert.Equal(resume, p.Resume!.Text);
        Assert.Equal((eng, fr), (game.Shared.Mission_1.ENG, game.Shared.Mission_1.FR));
    }

    [Fact]
    public void With_both_languages_set_french_is_what_remains()
    {
        // The buttons leave one language set, so this state has to be written by hand. It fixes
        // which mark and label win when both flags are 1.
        using var game = new ProfileGame(furnished: true, before: (_, p) => (p.ENG, p.FR) = (1, 1));
        game.Test.Frames(2);

        Assert.Equal((false, true), (game.Player.ENGsprite!.ActiveSelf, game.Player.FRsprite!.ActiveSelf));
        Assert.Equal("REPRENDRE", game.Player.Resume!.Text);
    }
}
