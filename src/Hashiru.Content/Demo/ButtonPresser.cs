using Hashiru.Engine.Core;
using Hashiru.Engine.Input;
using Hashiru.Engine.Rendering;
using Hashiru.Engine.UI;

namespace Hashiru.Content.Demo;

/// <summary>
/// Presses the buttons a player presses to keep playing, with the mouse: the first active one among
/// <see cref="DemoPlayer.Buttons"/>, after a moment's look, down on the middle of its rectangle and up again in the
/// next frame. A press that did nothing (an advert card took it) is made again a while later.
/// </summary>
internal sealed class ButtonPresser
{
    /// <summary>A player takes a moment to read the screen before pressing.</summary>
    private const int LookFrames = 20;

    /// <summary>Longer than the restart's fade, so a press that worked is not made twice.</summary>
    private const int RetryFrames = 150;

    private UiButton? _seen;
    private int _seenFor;
    private bool _held;
    private System.Numerics.Vector2 _at;

    /// <summary>Feeds this frame's mouse, if a button is being pressed; true while the mouse is in use.</summary>
    public bool Press(Scene scene, InputState input)
    {
        if (_held)
        {
            input.SetMouse(_at, held: false, wentDown: false, wentUp: true);
            _held = false;
            return true;
        }
        var button = FirstActive(scene);
        if (!ReferenceEquals(button, _seen))
        {
            _seen = button;
            _seenFor = 0;
        }
        if (button is null || ++_seenFor < LookFrames || (_seenFor - LookFrames) % RetryFrames != 0) return false;
        _at = VirtualScreen.ToInput(button.Rect.Center);
        input.SetMouse(_at, held: true, wentDown: true, wentUp: false);
        _held = true;
        return true;
    }

    /// <summary>
    /// The first active button of the first name in the list that has one: in one pass over the scene's buttons, which
    /// are all on objects in it, asking only those by the names whether they are active (a walk up their parents).
    /// </summary>
    private static UiButton? FirstActive(Scene scene)
    {
        var buttons = scene.Presentation.Buttons;
        var names = DemoPlayer.Buttons;
        UiButton? first = null;
        int rank = names.Length;
        for (int i = 0; i < buttons.Count; i++)
        {
            var button = buttons[i];
            // Only names before the best so far: of two buttons by the same name, the first listed wins.
            int r = Array.IndexOf(names, button.SceneObject.Name, 0, rank);
            if (r >= 0 && button.IsActive) (first, rank) = (button, r);
        }
        return first;
    }
}
