using Hashiru.Engine.Core;
using Hashiru.Engine.Input;
using Hashiru.Game;

namespace Hashiru.Content.Behaviours;

/// <summary>Closes the menu's open panel: its close button, or Escape, Backspace or a pad's B, as desktop players expect.</summary>
public sealed class PanelCloser : GameBehaviour
{
    public SceneObject[] Panels = [];

    protected override void FrameStep()
    {
        var input = Game.Input;
        if (input.KeyWentDown(Key.Escape) || input.KeyWentDown(Key.Backspace) || input.ButtonWentDown(GamepadButton.FaceRight)) Close();
    }

    public void Close()
    {
        foreach (var panel in Panels) panel.SetActive(false);
    }
}
