using Hashiru.Engine.Core;
using Hashiru.Engine.Input;
using Hashiru.Game;

namespace Hashiru.Content.Behaviours;

/// <summary>
/// The desktop's ways to pause a run: Escape, P or a pad's Start pause and resume it, and switching to another
/// window pauses it (it never resumes by itself). The pause button shows only while a run is under way.
/// </summary>
public sealed class PauseKeys : GameBehaviour
{
    public Pause Pause = null!;
    public PlayerMovement Runner = null!;
    public SceneObject PauseButton = null!;

    protected override void FrameStep()
    {
        bool running = Runner.IsActive && !Runner.DeathCounter;
        bool paused = Pause.pauseUI.ActiveSelf;
        PauseButton.SetActive(running && !paused);

        var input = Game.Input;
        bool key = input.KeyWentDown(Key.Escape) || input.KeyWentDown(Key.P) || input.ButtonWentDown(GamepadButton.Start);
        if (paused)
        {
            if (key) Pause.ContinueGame();
        }
        else if (running && (key || input.FocusLost)) Pause.PauseGame();
    }
}
