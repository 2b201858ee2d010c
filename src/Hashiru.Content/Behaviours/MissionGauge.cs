using Hashiru.Engine.Core;
using Hashiru.Engine.UI;
using Hashiru.Game;

namespace Hashiru.Content.Behaviours;

/// <summary>A track's progress bar on the trophy panel: the count against its tier's target, until the reward button takes its place.</summary>
public sealed class MissionGauge : GameBehaviour
{
    /// <summary>0 walkers, 1 walls, 2 kitty banks.</summary>
    public int Track;
    public UiImage Fill = null!;
    public SceneObject Gauge = null!;
    public SceneObject RewardButton = null!;

    protected override void FrameStep()
    {
        var shared = Shared;
        var (count, tier) = Track switch
        {
            0 => (shared.Mission_0.PNJ_count, shared.Mission_0.what),
            1 => (shared.Mission_1.WallCount, shared.Mission_1.what),
            _ => (shared.Mission_2.CatCount, shared.Mission_2.what),
        };
        Gauge.SetActive(!RewardButton.ActiveSelf);
        Fill.FillAmount = (float)count / (MissionTrack.TargetStep * (Math.Clamp(tier, 0, MissionTrack.TierCount - 1) + 1));
    }
}
