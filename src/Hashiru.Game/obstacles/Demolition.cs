using Hashiru.Engine.Audio;
using Hashiru.Engine.Core;
using Hashiru.Engine.Physics;

namespace Hashiru.Game;

/// <summary>
/// A wooden wall in the runner's way. While whole, the runner's hurt collider entering it hurts the runner; a kick
/// breaks it: the collider and the picture go, debris flies, it sounds, and the score keeper and the wall track
/// hear of it.
/// </summary>
/// <remarks>
/// The score keeper, runner and wall track are found by tag at start; one the scene lacks is simply not told
/// (the wall still breaks and still switches the layers off on a hurt).
/// A hurt switches the runner's collisions with the obstacles off, so the same hurt collider cannot enter again; a
/// broken wall is <see cref="fake"/>, so its trigger hurts no more. Trigger entries are per collider pair: the
/// content keeps the runner's hurt collider narrower than its run collider, so it reaches the wall's wider trigger
/// and never the solid box (a collider overlapping both in one step would be two entries, two hurts).
/// </remarks>
public sealed class Demolition : GameBehaviour
{
    public SceneObject? Mission_1;
    public SceneObject? Player;
    public ObjectTemplate _Split = null!;
    public SceneObject _Sprite = null!;
    public BoxCollider _collider = null!;
    public SceneObject? Playermov;
    public AudioSource WallSound = null!;
    public bool fake;

    protected override void Start()
    {
        Player = FindWithTag(Tags.GoldPos);
        Playermov = FindWithTag(Tags.Player);
        Mission_1 = FindWithTag(Tags.Mission_1);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag != Tags.Hurt || fake) return;
        Log.Info("Aie");
        Playermov?.SendMessage(nameof(PlayerMovement.Ouille));
        ObstacleCollisions.LetRunnerThrough(Game);
    }

    /// <summary>
    /// Breaks the wall. There is no guard: switching the collider off first takes the wall out of the runner's
    /// front probe, so a kick that goes on for several frames breaks it once.
    /// </summary>
    public void Demolish()
    {
        _collider.Enabled = false;
        Destroy(_Sprite);
        Spawn(_Split, SceneObject.Position, SceneObject.Rotation);
        fake = true;
        WallSound.Play();
        Player?.SendMessage(nameof(PlayerCollectible.Mur));
        Mission_1?.SendMessage(nameof(global::Hashiru.Game.Mission_1.Wall));
    }
}
