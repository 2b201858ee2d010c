using Hashiru.Engine.Core;

namespace Hashiru.Game;

/// <summary>
/// A bare run starter: swaps the decoy for the runner, with no timeline shot, no change to the obstacles' collisions
/// and no delayed hiding of the menu. A reference the scene lacks is skipped.
/// </summary>
public sealed class Start : GameBehaviour
{
    public SceneObject? Player;
    public SceneObject? button;
    public SceneObject? PlayerFake;

    public void Run()
    {
        Player?.SetActive(true);
        button?.SetActive(false);
        PlayerFake?.SetActive(false);
    }
}
