using Hashiru.Engine.Core;

namespace Hashiru.Game;

/// <summary>
/// A kitty bank. It never hurts; a kick marks it, and its next frame step breaks it: the score keeper and the
/// kitty bank track hear of it, debris and three gold pieces appear where it stood, and the bank is gone.
/// </summary>
/// <remarks>
/// Breaking in the frame step rather than on the message is what makes several kicks before it count once. The
/// debris and gold spawned there start in the next frame, where the bank stood.
/// The score keeper and the track are found by tag at start; one the scene lacks is simply not told.
/// </remarks>
public sealed class Cat : GameBehaviour
{
    public ObjectTemplate _gold = null!;
    public ObjectTemplate _gold1 = null!;
    public ObjectTemplate _gold2 = null!;
    public ObjectTemplate _Split = null!;
    public SceneObject? Player;
    public SceneObject? Mission_2;
    public bool kick;

    protected override void Start()
    {
        Player = FindWithTag(Tags.GoldPos);
        Mission_2 = FindWithTag(Tags.Mission_2);
    }

    public void Demolish() => kick = true;

    protected override void FrameStep()
    {
        if (!kick) return;
        kick = false;
        Player?.SendMessage(nameof(PlayerCollectible.CatOr));
        Mission_2?.SendMessage(nameof(global::Hashiru.Game.Mission_2.CatPlus));
        var position = SceneObject.Position;
        var rotation = SceneObject.Rotation;
        Spawn(_Split, position, rotation);
        Spawn(_gold, position, rotation);
        Spawn(_gold1, position, rotation);
        Spawn(_gold2, position, rotation);
        Destroy(SceneObject);
    }
}
