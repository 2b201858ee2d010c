using Hashiru.Content.Level;
using Hashiru.Engine.Physics;
using Hashiru.Game;

namespace Hashiru.Content.Behaviours;

/// <summary>
/// At the level's end, notes the run's distance and gold for the menu scene, and has the score keeper check the
/// record as it does for a dying runner, so a record set by finishing the level is kept too.
/// </summary>
public sealed class LevelComplete : GameBehaviour
{
    public LevelResult Result = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag != Tags.ColliderFull) return;
        var keeper = FindWithTag(Tags.GoldPos);
        if (keeper?.GetComponent<PlayerCollectible>() is { } score)
        {
            score.SceneObject.SendMessage(nameof(PlayerCollectible.Deadmort));
            Result.Distance = score._distance;
        }
        Result.Gold = Shared.PlayerCollectible._or;
    }
}
