/*
 * Checks the boss that throws on command. GO starts a series whose first throw comes after 2 s and
 * the rest 3 s apart, and Arrete ends the running series. The tests play timed message scripts
 * through a boss scene, then read the logged spawns, the flash count and the recorded random
 * draws. A throw also sets Fire, which the next frame step turns into one flash.
 */
using Hashiru.Engine.Logging;
using Hashiru.Game.Tests.Support;

namespace Hashiru.Game.Tests.Obstacles;

public class BossTests
{
    /// <summary>
    /// Messages as "Message@frame" (60 frames a second, counted from the first GO) and the seconds at which throws
    /// came in 15 s. Every throw is one drawn shuriken followed by one slow one; two series due in the same frame
    /// make two such pairs.
    /// </summary>
    [Theory]
    [InlineData("GO@0 Arrete@600", "2 5 8")]
    [InlineData("GO@0 Arrete@119", "")]
    [InlineData("GO@0 Arrete@0", "")]
    [InlineData("GO@0 Arrete@120", "2")]
    [InlineData("GO@0 GO@60 Arrete@420", "2 3 5 6")]
    [InlineData("GO@0 Arrete@300 GO@360", "2 5 8 11 14")]
    [InlineData("GO@0 GO@0 Arrete@600", "2 5 8")]
    [InlineData("Arrete@0 Arrete@60", "")]
    public void Throws_come_2_s_after_each_GO_then_every_3_s_until_one_Arrete_stops_every_series(string script, string throwTimes)
    {
        var s = new BossScene();

        // At 60 frames a second, Arrete@120 falls on the first throw's own frame and the throw
        // still goes out, while Arrete@119 prevents it. With GO@0 and GO@60, the series throw at 2
        // and 5 and at 3 and 6, and Arrete@420 stops both before 8 s.
        s.Play(script, 15 * 60);

        Assert.Equal(throwTimes, s.Throws.Times);
        // Only two GOs in the same frame make throws coincide; series started at different frames
        // in these scripts never share one.
        int series = script.Contains("GO@0 GO@0", StringComparison.Ordinal) ? 2 : 1;
        Assert.All(s.Throws.Frames, f =>
        {
            Assert.Equal(2 * series, f.Names.Length);
            for (int i = 0; i < f.Names.Length; i += 2)
            {
                Assert.StartsWith("shuriken.", f.Names[i], StringComparison.Ordinal);
                Assert.Equal(BossScene.Slow, f.Names[i + 1]);
            }
        });
    }

    [Fact]
    public void Each_throw_flashes_once_at_the_next_frame_step_even_when_Arrete_came_in_between()
    {
        var s = new BossScene();

        // Ends on the throw itself, before the step that reads Fire, so the flag is up and the
        // flash has not played.
        s.Play("GO@0", 120);
        Assert.True(s.Boss.Fire);
        Assert.Equal(0, s.Flash.PlayCount);

        s.Play("Arrete@0", 1);
        Assert.False(s.Boss.Fire);
        Assert.Equal(1, s.Flash.PlayCount);

        s.Play("GO@0 Arrete@600", 15 * 60);
        // One flash from the first throw and three from the new series at 2, 5 and 8 s. The first
        // series was stopped and adds none, so four throws of two objects make eight spawns.
        Assert.Equal(4, s.Flash.PlayCount);
        Assert.Equal(8, s.Throws.Spawned.Count());
    }

    [Fact]
    public void A_throw_draws_from_the_whole_array_and_spawns_at_the_two_spawn_points_world_places_and_turns()
    {
        var s = new BossScene(scriptedDraws: true);

        s.Play("GO@0", 120);

        var thrown = s.Throws.Spawned.ToArray();
        Assert.Equal([3], s.Draws.Sizes); // the draw that always gives the last index: shuriken.2 is reachable
        Assert.Equal(["shuriken.2", BossScene.Slow], thrown.Select(o => o.Name));
        Assert.Equal(s.Boss._spawn.Position, thrown[0].Position);
        Assert.Equal(s.Boss._spawn.Rotation, thrown[0].Rotation);
        Assert.Equal(s.Boss._spawnLent.Position, thrown[1].Position);
        Assert.Equal(s.Boss._spawnLent.Rotation, thrown[1].Rotation);
        Assert.NotEqual(BossScene.BossPlace, thrown[0].Position); // world places, not the spawn points' local offsets
        // The thrown objects stand at the top of the scene, so later movement of the boss does not
        // carry them along.
        Assert.All(thrown, o => Assert.Null(o.Parent));
    }

    [Fact]
    public void An_empty_array_still_throws_the_slow_shuriken_and_flashes_and_is_reported_once()
    {
        var s = new BossScene(shurikens: 0, scriptedDraws: true);

        s.Play("GO@0 Arrete@600", 15 * 60);

        Assert.Equal("2 5 8", s.Throws.Times);
        Assert.All(s.Throws.Frames, f => Assert.Equal([BossScene.Slow], f.Names));
        // With nothing to choose from, no random draw is made at all, so the scripted sequence is
        // not advanced.
        Assert.Empty(s.Draws.Sizes);
        Assert.Equal(3, s.Flash.PlayCount);
        // Three throws met the empty array, yet the log holds a single warning.
        Assert.Single(s.Test.Game.Log.Memory.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("Shuriken holds no template", StringComparison.Ordinal));
    }
}
