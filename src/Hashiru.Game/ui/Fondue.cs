using Hashiru.Engine.Core;
using Hashiru.Engine.UI;

namespace Hashiru.Game;

/// <summary>Fades the screen to black and loads the run scene again: how a new run begins.</summary>
public sealed class Fondue : GameBehaviour
{
    public const float ReloadDelay = 2f;

    public UiImage _blackScreen2 = null!;
    public SceneObject black2 = null!;

    /// <summary>Fade duration in seconds.</summary>
    public float _time;

    protected override void OnActivate() => black2.SetActive(false);

    public void FondueAuChocolat()
    {
        black2.SetActive(true);
        _blackScreen2.Alpha = 0f;
        _blackScreen2.CrossFadeAlpha(1f, _time);
        Invoke(nameof(Retour), ReloadDelay);
    }

    public void Retour()
    {
        // A hurt switched these collisions off for the whole game; the new run needs them back.
        ObstacleCollisions.MakeSolidAgain(Game);
        Game.LoadScene(SceneNames.Test);
    }
}
