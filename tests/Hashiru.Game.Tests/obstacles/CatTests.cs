/*
 * Breaks a bank with Demolish messages and checks what comes of it. The message only marks the
 * bank; the next frame step destroys it, spawns debris and gold where it stood, and reports to the
 * score keeper and the bank track, whose inboxes the tests read. The gold then flies to the score
 * keeper and keeps following it.
 */
using System.Numerics;
using Hashiru.Engine.Core;
using Hashiru.Game.Tests.Support;

namespace Hashiru.Game.Tests.Obstacles;

public class CatTests
{
    private static List<SceneObject> Spawned(ObstacleScene s) => [.. s.Scene.Roots.Where(o => ObstacleParts.BankSpawns.Contains(o.Name))];

    [Fact]
    public void Several_kicks_before_its_frame_step_break_a_bank_once_into_debris_and_three_gold_pieces_where_it_stood()
    {
        Cat bank = null!;
        var s = new ObstacleScene(scene => bank = ObstacleParts.Bank(scene, 1f, angleDegrees: 20f));
        s.Frames(1);
        var bankObject = bank.SceneObject;
        // Taken before the break, with the bank tilted 20 degrees, so that pieces spawned at a
        // default rotation would fail the comparison below.
        var (position, rotation) = (bankObject.Position, bankObject.Rotation);

        for (int i = 0; i < 3; i++) bankObject.SendMessage("Demolish");
        Assert.True(bank.kick);
        Assert.Empty(s.Score.Received); // the break waits for the bank's frame step
        s.Frames(1);

        Assert.True(bankObject.IsDestroyed);
        var spawned = Spawned(s);
        Assert.Equal(ObstacleParts.BankSpawns, spawned.Select(o => o.Name));
        Assert.All(spawned, o => Assert.Equal((position, rotation), (o.Position, o.Rotation)));

        bankObject.SendMessage("Demolish"); // too late: the bank is gone
        s.Frames(2);
        Assert.Equal(4, Spawned(s).Count);
        Assert.Equal(["CatOr"], s.Score.Received);
        Assert.Equal(["CatPlus"], s.BankTrack.Received);
        Assert.Empty(s.WallTrack.Received);
        Assert.Empty(s.Runner.Received);
    }

    [Fact]
    public void A_broken_banks_three_gold_pieces_fly_to_the_score_keeper_and_ride_on_it()
    {
        Cat bank = null!;
        var s = new ObstacleScene(scene => bank = ObstacleParts.Bank(scene, -2f));
        s.Frames(1);
        bank.SceneObject.SendMessage("Demolish");
        s.Frames(1);
        var gold = s.Scene.Roots.Where(o => o.Tag == Tags.Gold).ToList();

        s.Frames(12); // 5.4 units at 0.5 a frame step is 11 steps
        var keeper = s.Score.SceneObject;
        // The pieces have landed by now; 0.3 is less than one 0.5 step, so a single frame step
        // must bring them back onto the keeper.
        keeper.Position += new Vector3(0.3f, 0f, 0f);
        s.Frames(1);

        Assert.Equal(3, gold.Count);
        Assert.All(gold, g => Assert.Equal(keeper.Position, g.Position));
    }
}
