using Hashiru.Engine.Core;

namespace Hashiru.Game.Tests.Support;

/// <summary>
/// A scene for obstacles without a real runner: inboxes tagged "Player", "GoldPos", "Mission_1" and "Mission_2"
/// (or none of them), then what the test builds. The score keeper's inbox stands at (3, 2).
/// </summary>
internal sealed class ObstacleScene
{
    public ObstacleScene(Action<Scene> build, bool withReceivers = true)
    {
        Test = new TestGame(scene =>
        {
            if (withReceivers)
            {
                Runner = ObstacleInbox.Add(scene, Tags.Player);
                Score = ObstacleInbox.Add(scene, Tags.GoldPos, 3f, 2f);
                WallTrack = ObstacleInbox.Add(scene, Tags.Mission_1);
                BankTrack = ObstacleInbox.Add(scene, Tags.Mission_2);
            }
            build(scene);
        });
    }

    public TestGame Test { get; }

    public Scene Scene => Test.Scene;

    public ObstacleInbox Runner { get; private set; } = null!;

    public ObstacleInbox Score { get; private set; } = null!;

    public ObstacleInbox WallTrack { get; private set; } = null!;

    public ObstacleInbox BankTrack { get; private set; } = null!;

    public bool ProbeLayersCollide => Test.Game.Physics.GetLayerCollision(Layers.IgnoreProbes, Layers.Obstacles);

    public int Logged(string text) => Test.Game.Log.Memory.Count(text);

    public void Frames(int n) => Test.Frames(n);
}
