using Hashiru.Engine.Core;
using Hashiru.Engine.Physics;

namespace Hashiru.Game;

/// <summary>
/// What a hazard's trigger does to the runner. Each hazard keeps its own fields (the runner it found at start
/// among them), in the order the content knows them by; this base only holds the hit, so every trap hits the same way.
/// </summary>
/// <remarks>
/// Without a runner found at start the hazard has no one to tell, but the rest of its hit still happens: the
/// "Aie" line and the switch of the layers.
/// </remarks>
public abstract class Hazard : GameBehaviour
{
    /// <summary>The active object tagged "Player", or null when the scene has none.</summary>
    protected SceneObject? FindRunner() => FindWithTag(Tags.Player);

    /// <summary>Tells the runner it is hurt; without a runner found at start there is no one to tell.</summary>
    protected static void SendOuille(SceneObject? runner) => runner?.SendMessage(nameof(PlayerMovement.Ouille));

    /// <summary>From the first hurt on, the runner passes through the obstacles for the rest of the game (a new run switches it back).</summary>
    protected void LetRunnerThroughObstacles() => ObstacleCollisions.LetRunnerThrough(Game);

    /// <summary>
    /// The traps' entry: the hurt collider, then the collider that sets off the level triggers, each a full hit.
    /// A collider has one tag, so one entry makes one hit at most.
    /// </summary>
    protected void TrapEntry(Collider other, SceneObject? runner)
    {
        string tag = other.SceneObject.Tag;
        if (tag == Tags.Hurt) TrapHit(runner);
        if (tag == Tags.ColliderFull) TrapHit(runner);
    }

    private void TrapHit(SceneObject? runner)
    {
        Log.Info("Aie");
        SendOuille(runner);
        LetRunnerThroughObstacles();
    }
}
