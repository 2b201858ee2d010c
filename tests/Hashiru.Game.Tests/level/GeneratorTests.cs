/*
 * Checks how the level generator answers marker tags: with chunks in successive slots, restart
 * colliders, boss steps and speed. Each test builds a GeneratorScene, enters markers by tag, then
 * compares what was spawned, drawn, heard by the boss or shown on the label. Entering a marker
 * takes one frame, which the boss timing test counts. The starting speed is already published and
 * shown once the scene is built, so tests can check it before entering anything.
 */
using System.Globalization;
using System.Numerics;
using Hashiru.Game.Tests.Support;
using Hashiru.Testing;

namespace Hashiru.Game.Tests.Level;

[Collection(AllocationChecks.Name)]
public class GeneratorTests
{
    /// <summary>
    /// Markers entered in order, what stands in the level afterwards ("template@x,y") and the size of each
    /// range drawn from. The draws give the last index, so day.2, night.1, boss.3 and bossNuit.4 are the last
    /// templates of arrays of 3, 2, 4 and 5.
    /// </summary>
    [Theory]
    [InlineData("Generate Generate", "day.2@60,20 day.2@80,20", "3 3")]
    [InlineData("GenerateNuit Generate GenerateNuit", "night.1@60,20 day.2@80,20 night.1@100,20", "2 3 2")]
    [InlineData("JourNuit Generate GenerateNuit FinTrans GenerateNuit", "JourNuit@60,20 night.1@80,20", "2")]
    [InlineData("NuitJour JourNuit Generate FinTrans Generate", "NuitJour@60,20 JourNuit@80,20 day.2@100,20", "3")]
    [InlineData("GenerateBoss Generate GenerateNuit JourNuit GenerateNuit FinTrans BossFin Generate",
        "boss.3@60,20 bossNuit.4@80,20 JourNuit@100,20 day.2@120,20", "4 5 3")]
    [InlineData("Speed Restart FinTrans BossFin Restart Generate", "Restart@7.5,3 Restart@7.5,3 day.2@60,20", "3")]
    [InlineData("generate GENERATE Hurt ColliderFull Player Generate", "day.2@60,20", "3")]
    public void Markers_fill_slots_20_apart_from_the_right_array(string markers, string level, string drawSizes)
    {
        var s = new GeneratorScene();

        s.EnterAll(markers);

        // Slots start at x = 60, and only a spawned chunk moves on to the next. In the JourNuit
        // row, the transition takes 60, the two markers before FinTrans spawn and draw nothing,
        // and the night chunk after it takes 80. Transitions and restart colliders are placed
        // without a draw, so they add no size.
        Assert.Equal(level, s.SpawnedPlaces());
        Assert.Equal(drawSizes, string.Join(' ', s.Draws.Sizes));
    }

    [Fact]
    public void A_chunk_takes_the_spawn_points_world_place_and_turn_and_a_restart_collider_the_cameras()
    {
        var s = new GeneratorScene();
        s.Enter(Tags.Generate);
        var restartCamera = new Vector3(30f, 4f, -10f);
        // The camera moves after the chunk has spawned, so the restart collider must read its
        // place on entry.
        s.Camera.Position = restartCamera;
        s.Enter(Tags.Restart);

        var spawned = s.Spawned().ToArray();
        // The spawn point hangs under the moving generator: the slot is a world place all the same.
        Assert.Equal(new Vector3(60f, 20f, 0f), spawned[0].Position);
        Assert.Equal(GeneratorScene.SpawnTurn, spawned[0].Rotation);
        Assert.Equal(restartCamera, spawned[1].Position);
        Assert.Equal(GeneratorScene.CameraTurn, spawned[1].Rotation);
        Assert.All(spawned, o => Assert.Null(o.Parent));
    }

    [Fact]
    public void A_boss_start_and_a_boss_end_run_their_steps_in_order()
    {
        var s = new GeneratorScene();

        s.Enter(Tags.GenerateBoss);
        // The boss notes the state at the moment the message arrives: sound, flag and group come
        // before GO, the appearance animation after it.
        Assert.Equal(["GO: sound 1, BOSS True, group True, look Idle"], s.Boss.Heard);
        Assert.Equal("BossApparition", s.Generator.animBoss.StateName);

        s.Enter(Tags.BossFin);
        // Here the order is reversed: the exit animation is already playing when Arrete arrives,
        // and BOSS is cleared only afterwards.
        Assert.Equal("Arrete: look BossDisparition, BOSS True", s.Boss.Heard[1]);
        Assert.False(s.Generator.BOSS);
        Assert.True(s.BossGroup.ActiveSelf, "the boss group stays until its exit has played");
    }

    [Fact]
    public void A_second_boss_start_repeats_every_step()
    {
        var s = new GeneratorScene();
        s.Enter(Tags.GenerateBoss);
        // Lets the animation advance and hides the group, so that the restart and the reactivation
        // below can be told from leftovers of the first start.
        s.Test.Frames(30);
        s.BossGroup.SetActive(false);

        s.Enter(Tags.GenerateBoss);

        Assert.Equal(2, s.Plays("boss"));
        Assert.Equal(["GO: sound 1, BOSS True, group True, look Idle", "GO: sound 2, BOSS True, group True, look BossApparition"], s.Boss.Heard);
        Assert.Equal(0f, s.Generator.animBoss.StateTime); // entered again from its beginning
        Assert.True(s.BossGroup.ActiveSelf);
    }

    [Fact]
    public void The_boss_group_goes_3_s_after_a_boss_end_even_when_a_new_boss_has_started_since()
    {
        var s = new GeneratorScene();
        s.Enter(Tags.GenerateBoss);
        s.Enter(Tags.BossFin);
        // 59 frames plus the one spent entering the next marker make 60; 119 more give 179, the
        // last frame with the group still active. The new start does not cancel the pending
        // removal.
        s.Test.Frames(59);
        s.Enter(Tags.GenerateBoss); // 1 s after the end

        s.Test.Frames(119);
        Assert.True(s.BossGroup.ActiveSelf);
        s.Test.Frames(1); // 180 frames of 1/60 s after the end

        Assert.False(s.BossGroup.ActiveSelf);
        Assert.True(s.Generator.BOSS);
    }

    [Fact]
    public void Each_speed_marker_adds_half_a_unit_without_bound_and_the_runner_gets_it_from_the_next_frame_on()
    {
        var s = new GeneratorScene(g => g.Speed = 6f);
        Assert.Equal(6f, s.Shared.PlayerMovement.Speed);
        Assert.Equal("6", s.Label.Text);

        // 6 + 100 × 0.5 = 56, which a float holds exactly, so the comparison needs no tolerance.
        for (int i = 0; i < 100; i++) s.Enter(Tags.Speed);
        Assert.Equal(56f, s.Generator.Speed);
        s.Shared.PlayerMovement.Speed = 0f; // someone else wrote it: the generator's own value wins every frame
        s.Test.Frames(1);

        Assert.Equal(56f, s.Shared.PlayerMovement.Speed);
        Assert.Equal("56", s.Label.Text);
    }

    [Theory]
    [InlineData(6f, "6")]
    [InlineData(6.5f, "6.5")]
    [InlineData(0f, "0")]
    [InlineData(12.25f, "12.25")]
    [InlineData(7.3f, "7.3")]
    public void The_speed_label_shows_the_general_format_with_a_point_whatever_the_players_culture(float speed, string shown)
    {
        var culture = CultureInfo.CurrentCulture;
        // French writes a decimal comma, so formatting with the current culture would give "6,5".
        // It is set before the scene is built because the label is first written then.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("fr-FR");
        try
        {
            var s = new GeneratorScene(g => g.Speed = speed);
            Assert.Equal(shown, s.Label.Text);
        }
        finally
        {
            // Restored even when the assertion fails, so later tests on this thread keep their
            // culture.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void The_speed_display_allocates_only_when_the_speed_changes()
    {
        var s = new GeneratorScene(g => g.Speed = 6f);
        // The change to 6.5 and its new text happen here, and ten more frames pass, so the
        // measured frames hold no speed change.
        s.Enter(Tags.Speed);
        s.Test.Frames(10);
        int revision = s.Label.TextRevision;

        using var noGc = NoGarbageCollection.Start();

        long before = GC.GetAllocatedBytesForCurrentThread();
        s.Test.Frames(60);
        // Taken before the assertions, whose own allocations would otherwise be counted.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(revision, s.Label.TextRevision);
        Assert.Equal("6.5", s.Label.Text);
    }

    [Fact]
    public void An_empty_array_spawns_nothing_keeps_its_slot_and_is_reported_once()
    {
        var s = new GeneratorScene(g => g._chunksJaponNuit = []);

        s.EnterAll("GenerateNuit GenerateNuit Generate");

        // The two night markers use up 60 and 80 without spawning, so the day chunk stands at 100.
        // No draw is made from the empty array, which leaves the single size 3.
        Assert.Equal("day.2@100,20", s.SpawnedPlaces());
        Assert.Equal("3", string.Join(' ', s.Draws.Sizes));
        Assert.Single(s.Test.Game.Log.Memory.Lines, l => l.Text.Contains("_chunksJaponNuit holds no chunk", StringComparison.Ordinal));
    }
}
