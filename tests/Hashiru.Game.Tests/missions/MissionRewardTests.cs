/*
 * Checks what happens when the reward button of a mission track is pressed. The press compares the
 * shared count with the tier targets, pays the gold of the tier that matches exactly, clears the
 * count, hides the button and draws a new tier. Most tests bring a track to a chosen count, send
 * the press message and then read the profile, coin effect, coin sound and flags. Frames run
 * between a count change and the press matter, because a frame step can hold the count at its
 * target again.
 */
namespace Hashiru.Game.Tests.Missions;

/// <summary>The reward press: what it pays, the coins, and the draw of the next tier.</summary>
public sealed class MissionRewardTests
{
    /// <summary>
    /// Counts the tiers switched on; after a press exactly one must remain, whichever tier was
    /// drawn.
    /// </summary>
    private static int FlagsSet(bool[] flags) => Array.FindAll(flags, f => f).Length;

    /// <summary>How many missions of that track the profile has seen finished (the kitty bank track keeps no tally: its count is cleared).</summary>
    private static int Finished(Player p, int track) => track switch { 0 => p._mission, 1 => p._missionwall, _ => p.Cat == 0 ? 1 : 0 };

    [Theory]
    [InlineData(0, "50", 50)]
    [InlineData(1, "100", 100)]
    [InlineData(2, "150", 150)]
    [InlineData(3, "250", 250)]
    [InlineData(4, "350", 350)]
    [InlineData(5, "500", 500)]
    [InlineData(6, "1000", 1000)]
    [InlineData(7, "2000", 2000)]
    public void Each_tier_shows_its_reward_and_its_press_pays_the_profile_that_gold(int tier, string text, int gold)
    {
        // The saved count equals the target of the saved tier, for example 5 * (3 + 1) = 20 for
        // index 3, so every track can be pressed right after loading.
        using var s = new MissionScene(p => { for (int t = 0; t < 3; t++) MissionScene.Saved(p, t, count: 5 * (tier + 1), tier: tier); });
        s.Loaded();

        for (int t = 0; t < 3; t++)
        {
            Assert.True(s.Tracks[t].Button!.ActiveSelf);
            Assert.Equal(text, s.Tracks[t].Reward!.Text);
            // The three tracks pay into one profile, so the gold is compared with its value just
            // before each press.
            int before = s.Profile.Or;
            s.Press(t);
            Assert.Equal(before + gold, s.Profile.Or);
        }
    }

    /// <summary>
    /// In the first case tier 3 is active with a target of 20, but the count of 10 is tier 1's
    /// target, so 100 is paid. Counts of 6, 0 and 41 equal no target and pay nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 10, 100)] // the count, not the active tier, says what is paid
    [InlineData(1, 0, 6, 0)]
    [InlineData(2, 5, 0, 0)]
    [InlineData(0, 7, 41, 0)]
    public void A_press_pays_the_tier_whose_target_equals_the_count_and_always_starts_a_new_tier(int track, int tier, int count, int gold)
    {
        using var s = new MissionScene(p =>
        {
            p.Cat = 3;
            MissionScene.Saved(p, track, count: 0, tier: tier);
        });
        s.Loaded();
        var parts = s.Tracks[track];
        // The loaded count of 0 has not earned the button, so it is shown by hand; otherwise its
        // hiding by the press could not be seen.
        parts.Button!.SetActive(true);
        // Count returns a reference, so this writes the shared count itself. No frame runs before
        // the press, which therefore sees the value unheld.
        s.Count(track) = count;

        s.Press(track);

        Assert.Equal(gold, s.Profile.Or);
        Assert.Equal(gold > 0 ? 1 : 0, parts.Effect!.PlayCount);
        Assert.Equal(gold > 0 ? 1 : 0, s.CoinPlays(track));
        Assert.Equal(0, s.Count(track));
        Assert.Equal(1, Finished(s.Profile, track));
        Assert.False(parts.Button.ActiveSelf);
        Assert.Equal(1, FlagsSet(parts.Flags));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_victim_after_the_hold_and_before_the_press_in_the_same_frame_loses_the_reward(int track)
    {
        using var s = new MissionScene(p => MissionScene.Saved(p, track, count: 5, tier: 0));
        s.Loaded();
        Assert.True(s.Tracks[track].Button!.ActiveSelf);

        // Raises the held 5 to 6. Without a frame step to bring it back, the press finds no tier
        // with that target, pays nothing and still moves on.
        s.Victim(track);
        s.Press(track);

        Assert.Equal(0, s.Profile.Or);
        Assert.Equal((0, false), (s.Count(track), s.Tracks[track].Button!.ActiveSelf));
        Assert.Equal(1, FlagsSet(s.Tracks[track].Flags));
    }

    [Fact]
    public void The_last_tier_pays_2000_and_the_coin_sound_starts_six_times_within_0_8_s()
    {
        using var s = new MissionScene(p => MissionScene.Saved(p, 2, count: 40, tier: 7));
        s.Loaded();

        s.Press(2);
        Assert.Equal(2000, s.Profile.Or);
        Assert.Equal(1, s.Tracks[2].Effect!.PlayCount);
        Assert.Equal(1, s.CoinPlays(2));

        var startedAt = new List<float>();
        // The last start is due at 0.8 * 60 = 48 frames. The starts are at least 0.1 s, or six
        // frames, apart, so checking for a rise once per frame cannot merge two of them.
        for (int frame = 1; frame <= 49; frame++) // 0.8 s and one frame
        {
            int before = s.CoinPlays(2);
            s.Frames(1);
            if (s.CoinPlays(2) > before) startedAt.Add(frame / 60f);
        }
        // Each delayed start runs in the first frame step at or after its time.
        Assert.Equal(5, startedAt.Count);
        float[] delays = [0.2f, 0.3f, 0.5f, 0.7f, 0.8f];
        // A start may come up to one frame after its delay but not before it; the extra 0.001
        // absorbs float rounding.
        for (int k = 0; k < delays.Length; k++) Assert.InRange(startedAt[k] - delays[k], -0.001f, 1f / 60f + 0.001f);
        s.Frames(120);
        Assert.Equal(6, s.CoinPlays(2));
    }

    [Fact]
    public void The_next_tier_is_drawn_from_all_eight_the_finished_one_included_and_the_index_follows_it()
    {
        using var s = new MissionScene(p => MissionScene.Saved(p, 1, count: 0, tier: 7));
        s.Loaded();
        var flags = s.Tracks[1].Flags;
        var drawn = new int[8];

        // An even draw gives each of the eight tiers about 400 / 8 = 50 hits, so the range of 20
        // to 80 leaves wide room for chance. The count stays 0, so these presses pay nothing but
        // still draw.
        for (int press = 0; press < 400; press++)
        {
            s.Press(1);
            Assert.Equal(1, FlagsSet(flags));
            int tier = Array.IndexOf(flags, true);
            drawn[tier]++;
            // The press changes the flag, and the shared index catches up in the following frame
            // step.
            s.Frames(1);
            Assert.Equal(tier, s.Tier(1));
        }

        Assert.All(drawn, n => Assert.InRange(n, 20, 80));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_track_without_labels_button_profile_effect_or_sound_still_counts_holds_and_moves_on(int track)
    {
        // Unfurnished, the track has no link to the profile either, so the gold stays at 0
        // although the count equals a target at the press.
        using var s = new MissionScene(p => MissionScene.Saved(p, track, count: 3, tier: 0), furnished: false);
        s.Loaded();
        s.Victim(track);
        s.Victim(track);
        s.Victim(track);
        s.Frames(1);
        Assert.Equal(5, s.Count(track));

        s.Press(track);
        s.Frames(60);

        Assert.Equal(0, s.Count(track));
        Assert.Equal(1, FlagsSet(s.Tracks[track].Flags));
        Assert.Equal(0, s.Profile.Or);
    }
}
