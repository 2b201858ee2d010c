/*
 * Checks the trigger that shows the boss and starts its endless throws. A scene is built with one
 * mover per given tag; sending a mover in starts a log of spawned objects, which the tests run for
 * a number of frames and compare with the expected seconds. An entry by the full collider starts
 * its own series, with a throw every 2 s.
 */
using System.Numerics;
using Hashiru.Game.Tests.Support;

namespace Hashiru.Game.Tests.Obstacles;

public class BossScrollingTests
{
    [Fact]
    public void The_level_collider_shows_the_boss_which_then_throws_from_where_it_stands_every_2_s_for_ever()
    {
        var s = new BossScrollingScene(Tags.ColliderFull);

        var log = s.Enter(0);
        Assert.True(s.BossObject.ActiveSelf);
        log.Run(5 * 60);
        var moved = new Vector3(20f, 3f, 0f);
        s.BossObject.Position = moved;
        s.BossObject.SetActive(false); // hiding the boss does not stop it: nothing does
        log.Run(5 * 60);

        Assert.Equal("2 4 6 8 10", log.Times);
        var thrown = log.Spawned.ToArray();
        Assert.All(thrown, o => Assert.Equal(BossScrollingScene.Thrown, o.Name));
        // The first 5 s hold the throws at 2 and 4 s, made before the boss moved; those at 6, 8
        // and 10 s use its new place.
        Assert.All(thrown[..2], o => Assert.Equal(BossScrollingScene.BossPlace, o.Position));
        Assert.All(thrown[2..], o => Assert.Equal(moved, o.Position));
        Assert.All(thrown, o => Assert.Equal(s.BossObject.Rotation, o.Rotation));
    }

    [Fact]
    public void A_second_entry_starts_a_second_series_beside_the_first()
    {
        var s = new BossScrollingScene(Tags.ColliderFull, Tags.ColliderFull);

        var log = s.Enter(0);
        log.Run(59);
        s.MoveIn(1); // enters 1 s after the first
        // Completes ten seconds in all. The first series throws on even seconds and the second,
        // begun at 1 s, on odd ones from 3, so no frame holds two throws.
        log.Run(10 * 60 - 59);

        Assert.Equal("2 3 4 5 6 7 8 9 10", log.Times);
        Assert.All(log.Frames, f => Assert.Single(f.Names));
    }

    [Theory]
    [InlineData(Tags.Hurt)]
    [InlineData(Tags.Player)]
    [InlineData("colliderfull")]
    [InlineData("")]
    public void Any_other_tag_neither_shows_the_boss_nor_throws(string tag)
    {
        var s = new BossScrollingScene(tag);

        var log = s.Enter(0);
        // Five seconds would be enough for two throws if a series had started.
        log.Run(5 * 60);

        Assert.False(s.BossObject.ActiveSelf);
        Assert.Empty(log.Frames);
    }
}
