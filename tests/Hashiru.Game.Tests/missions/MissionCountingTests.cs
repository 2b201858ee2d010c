/*
 * Checks how a mission track loads its saved count and tier, counts victims, stops at the target
 * and writes its description. Each test gives the profile saved values, runs the scene up to the
 * frame step after the load, then sends victims and reads the shared count beside the labels,
 * button and flags. Timing matters throughout: the load comes at frame 31 and replaces whatever
 * was counted before, and the step after it writes the text before it holds the count. The targets
 * rise by 5 with each tier, from 5 at index 0 to 40 at index 7.
 */
using System.Globalization;
using Hashiru.Game.Tests.Support;
using Hashiru.Testing;

namespace Hashiru.Game.Tests.Missions;

/// <summary>Loading, counting, holding at the target and the description, on all three tracks.</summary>
[Collection(AllocationChecks.Name)]
public sealed class MissionCountingTests
{
    private static readonly string Gap = new(' ', 34);

    /// <summary>
    /// Builds the expected text with invariant number formatting, so the result does not depend on
    /// the culture of the machine running the tests.
    /// </summary>
    private static string Description(string word, int count, int target, string noun) =>
        string.Create(CultureInfo.InvariantCulture, $"{word}{Gap}{count}/{target}{Gap}{noun}");

    [Fact]
    public void The_walker_description_in_english_reads_the_word_the_count_the_target_and_the_noun_apart()
    {
        using var s = new MissionScene(p => MissionScene.Saved(p, 0, count: 3, tier: 1));
        s.Loaded();

        // Spelled out from its pieces instead of calling the Description helper, so the order and
        // spacing are also pinned independently of it.
        Assert.Equal("KICK" + Gap + "3/10" + Gap + "WALKER", s.Tracks[0].Description!.Text);
        Assert.Equal((3, 1), (s.Walker.count, s.Tier(0)));
    }

    [Theory]
    [InlineData(0, 1, 0, "KICK", "WALKER")]
    [InlineData(0, 0, 1, "ASSOME", "MARCHEUR")]
    [InlineData(0, 1, 1, "ASSOME", "MARCHEUR")]
    [InlineData(1, 1, 0, "BREAK", "WALL")]
    [InlineData(1, 0, 1, "CASSE", "PLANCHE")]
    [InlineData(1, 1, 1, "CASSE", "PLANCHE")]
    [InlineData(2, 1, 0, "BREAK", "KITTYBANK")]
    [InlineData(2, 0, 1, "CASSE", "CHATIRELIRE")]
    [InlineData(2, 1, 1, "CASSE", "CHATIRELIRE")]
    public void Each_track_speaks_the_language_that_is_on_and_french_wins_when_both_are(int track, int eng, int fr, string word, string noun)
    {
        using var s = new MissionScene(p =>
        {
            (p.ENG, p.FR) = (eng, fr);
            MissionScene.Saved(p, track, count: 7, tier: 6);
        });
        s.Loaded();

        // Tier index 6 has the target 5 * (6 + 1) = 35, and a count of 7 stays well below it, so
        // the hold plays no part here.
        Assert.Equal(Description(word, 7, 35, noun), s.Tracks[track].Description!.Text);
    }

    /// <summary>
    /// A language is on at the value 1 exactly; 0, 2 and -1 all leave it off.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 0)]
    [InlineData(0, -1)]
    public void With_no_language_on_the_description_keeps_its_text_while_the_tier_still_runs(int eng, int fr)
    {
        using var s = new MissionScene(p =>
        {
            (p.ENG, p.FR) = (eng, fr);
            for (int t = 0; t < 3; t++) MissionScene.Saved(p, t, count: 9, tier: 0);
        });
        s.Loaded();

        for (int t = 0; t < 3; t++)
        {
            Assert.Equal(MissionScene.OldText, s.Tracks[t].Description!.Text);
            Assert.Equal(0, s.Tier(t));
            Assert.True(s.Tracks[t].Button!.ActiveSelf);
            // The saved 9 is above the first tier's target of 5, so the hold brings it down and
            // shows the button even though no text was written.
            Assert.Equal(5, s.Count(t));
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Victims_before_the_load_are_lost_and_those_after_it_count(int track)
    {
        using var s = new MissionScene(p => MissionScene.Saved(p, track, count: 2, tier: 2));
        // Stops one frame short of the load, so the three victims are counted on top of zero.
        s.Frames(30);
        for (int i = 0; i < 3; i++) s.Victim(track);
        Assert.Equal(3, s.Count(track));

        s.Frames(1); // the load, 0.5 s after the start
        // The load assigns the saved 2 over the 3 already counted; it does not add to it.
        Assert.Equal(2, s.Count(track));

        s.Victim(track);
        s.Frames(1);
        Assert.Equal(3, s.Count(track));
        // After a frame step the component's own count agrees with the shared one that the message
        // raised.
        Assert.Equal(3, s.Tracks[track].Track switch { Mission_0 m => m.count, Mission_1 m => m.count, Mission_2 m => m.count, _ => -1 });
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Reaching_the_target_shows_the_button_and_the_reward_and_holds_the_count_until_the_press(int track)
    {
        using var s = new MissionScene(p => MissionScene.Saved(p, track, count: 0, tier: 1));
        s.Loaded();
        var parts = s.Tracks[track];

        // Nine victims leave the count one short of the target of 10, which shows that the button
        // waits for the exact target.
        for (int i = 0; i < 9; i++) s.Victim(track);
        s.Frames(1);
        Assert.False(parts.Button!.ActiveSelf);

        s.Victim(track);
        s.Frames(1);
        Assert.True(parts.Button.ActiveSelf);
        Assert.Equal("100", parts.Reward!.Text);

        // The messages raise the shared count to 14, and the next frame step sets it back to 10.
        for (int i = 0; i < 4; i++) s.Victim(track);
        s.Frames(1);
        Assert.Equal(10, s.Count(track));
        s.Frames(60);
        Assert.Equal((10, true), (s.Count(track), parts.Button.ActiveSelf));
    }

    [Fact]
    public void A_saved_count_above_the_target_is_shown_once_and_held_from_the_same_frame_step()
    {
        using var s = new MissionScene(p => MissionScene.Saved(p, 1, count: 23, tier: 3));
        s.Frames(31);
        Assert.Equal(23, s.Count(1)); // loaded, not yet stepped

        s.Frames(1);
        // The text is written from the count before the hold cuts it, so this one step shows 23/20
        // while the shared count is already 20. The next step writes 20/20.
        Assert.Equal(Description("BREAK", 23, 20, "WALL"), s.Tracks[1].Description!.Text);
        Assert.Equal(20, s.Count(1));
        Assert.Equal("250", s.Tracks[1].Reward!.Text);

        s.Frames(1);
        Assert.Equal(Description("BREAK", 20, 20, "WALL"), s.Tracks[1].Description!.Text);
    }

    [Fact]
    public void A_finished_walker_track_changes_nothing_yet_still_counts_walkers()
    {
        using var s = new MissionScene(p => MissionScene.Saved(p, 0, count: 4, tier: 0));
        // With Fini set, the frame step leaves text, button, reward and count alone, but the
        // increment message still works: 4 + 8 = 12, far past the first target of 5 and not held.
        s.Walker.Fini = true;
        s.Loaded();
        for (int i = 0; i < 8; i++) s.Victim(0);
        s.Frames(2);

        var parts = s.Tracks[0];
        Assert.Equal(MissionScene.OldText, parts.Description!.Text);
        Assert.False(parts.Button!.ActiveSelf);
        Assert.Equal("", parts.Reward!.Text);
        Assert.Equal(12, s.Count(0));
        Assert.True(parts.Flags[0]); // the load still sets the flag and the index
    }

    [Fact]
    public void With_several_flags_the_last_tier_describes_and_the_first_reached_holds_and_rewards()
    {
        // Tier 4 is flagged by hand and the load adds the saved tier 1, so two flags are set. The
        // last one gives the text and the index, with target 25. The count of 22 has reached only
        // tier 1's target, so that tier holds it at 10 and shows 100.
        using var s = new MissionScene(
            p => MissionScene.Saved(p, 2, count: 22, tier: 1),
            flags: (track, f) => { if (track == 2) f[4] = true; });
        s.Loaded();

        var parts = s.Tracks[2];
        Assert.Equal(Description("BREAK", 22, 25, "KITTYBANK"), parts.Description!.Text);
        Assert.Equal(4, s.Tier(2));
        Assert.Equal((10, "100", true), (s.Count(2), parts.Reward!.Text, parts.Button!.ActiveSelf));
    }

    /// <summary>
    /// Valid indexes run from 0 to 7, so -1 and 8 are the nearest values outside on either side.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(8)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void A_saved_tier_index_out_of_range_starts_the_track_at_the_first_tier(int saved)
    {
        using var s = new MissionScene(p => { for (int t = 0; t < 3; t++) MissionScene.Saved(p, t, count: 1, tier: saved); });
        s.Loaded();

        for (int t = 0; t < 3; t++)
        {
            Assert.Equal(0, s.Tier(t));
            Assert.Equal([true, false, false, false, false, false, false, false], s.Tracks[t].Flags);
            Assert.EndsWith("1/5" + Gap + (t == 0 ? "WALKER" : t == 1 ? "WALL" : "KITTYBANK"), s.Tracks[t].Description!.Text);
        }
    }

    [Fact]
    public void Steady_frames_allocate_nothing_and_a_new_count_makes_one_new_text()
    {
        // With a target of 40 and a count of 1, no track reaches its hold during the test.
        using var s = new MissionScene(p => { for (int t = 0; t < 3; t++) MissionScene.Saved(p, t, count: 1, tier: 7); });
        s.Loaded();
        // Lets allocations made only in the first steps happen before the measurement begins.
        s.Frames(60);
        var label = s.Tracks[0].Description!;
        int revision = label.TextRevision;

        using var noGc = NoGarbageCollection.Start();

        // The counter covers the current thread, so frames must run on it for their allocations to
        // be seen.
        long before = GC.GetAllocatedBytesForCurrentThread();
        s.Frames(300);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(revision, label.TextRevision);

        s.Victim(0);
        s.Frames(10);
        // Ten frames ran after the victim but only one of them saw a changed count, so the label's
        // text is set once and not once per frame.
        Assert.Equal(revision + 1, label.TextRevision);
    }
}
