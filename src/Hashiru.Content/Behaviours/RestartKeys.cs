using Hashiru.Engine.Core;
using Hashiru.Engine.Input;
using Hashiru.Game;

namespace Hashiru.Content.Behaviours;

/// <summary>Enter, Space or a pad's A press the restart panel's button, so a run can be retried without the mouse.</summary>
public sealed class RestartKeys : GameBehaviour
{
    public SceneObject Panel = null!;
    public Fondue Fader = null!;

    private bool _pressed;

    protected override void FrameStep()
    {
        if (!Panel.ActiveInHierarchy)
        {
            _pressed = false;
            return;
        }
        var input = Game.Input;
        if (_pressed || !(input.KeyWentDown(Key.Enter) || input.KeyWentDown(Key.Space) || input.ButtonWentDown(GamepadButton.FaceDown))) return;
        _pressed = true;
        Fader.FondueAuChocolat();
    }
}
