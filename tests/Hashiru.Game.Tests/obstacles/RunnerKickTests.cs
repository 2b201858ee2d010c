using Hashiru.Engine.Input;
using Hashiru.Game.Tests.Support;

namespace Hashiru.Game.Tests.Obstacles;

/// <summary>The real runner's kick goes on sending Demolish for a second; what it breaks must break once.</summary>
public class RunnerKickTests
{
    [Theory]
    [InlineData(false, "Mur", "Wall", ObstacleParts.WallDebris)]
    [InlineData(true, "CatOr", "CatPlus", ObstacleParts.BankDebris)]
    public void A_kicked_wall_or_bank_in_front_of_the_runner_breaks_once(bool bank, string scored, string tracked, string debris)
    {
        ObstacleInbox score = null!, track = null!;
        var r = new RunnerScene(scene =>
        {
            score = ObstacleInbox.Add(scene, Tags.GoldPos, 0f, 6f);
            track = ObstacleInbox.Add(scene, bank ? Tags.Mission_2 : Tags.Mission_1);
            if (bank) ObstacleParts.Bank(scene, 1f);
            else ObstacleParts.Wall(scene, 1f);
        });

        r.Press(Key.Right);
        r.Frames(70);

        Assert.Equal(1, r.Logged("right"));
        Assert.Equal([scored], score.Received);
        Assert.Equal([tracked], track.Received);
        Assert.Equal(1, ObstacleParts.Count(r.Test.Scene, debris));
        Assert.Equal(0, r.Logged("Aie")); // the broken wall's trigger no longer hurts the runner passing through it
    }
}
