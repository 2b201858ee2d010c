using Hashiru.Engine.Core;

namespace Hashiru.Game;

/// <summary>Stops and resumes game time; the pause panel shows while it is stopped.</summary>
public sealed class Pause : GameBehaviour
{
    public SceneObject pauseUI = null!;

    public void PauseGame()
    {
        Time.TimeScale = 0f;
        pauseUI.SetActive(true);
    }

    public void ContinueGame()
    {
        pauseUI.SetActive(false);
        Time.TimeScale = 1f;
    }
}
