using Hashiru.Engine.Input;

namespace Hashiru.Game;

/// <summary>
/// The keyboard and the gamepad as a second source of the four gestures: one gesture per press, never one
/// from a held key or the system's key repeat. Arrows and W/A/S/D by physical position, Space jumps;
/// on a pad the D-pad, the left stick and the face buttons (A jumps, B goes down, X kicks).
/// </summary>
public static class GestureKeys
{
    public static Gesture Read(InputState input)
    {
        if (input.KeyWentDown(Key.Up) || input.KeyWentDown(Key.W) || input.KeyWentDown(Key.Space)
            || input.ButtonWentDown(GamepadButton.DPadUp) || input.ButtonWentDown(GamepadButton.StickUp) || input.ButtonWentDown(GamepadButton.FaceDown))
            return Gesture.Up;
        if (input.KeyWentDown(Key.Down) || input.KeyWentDown(Key.S)
            || input.ButtonWentDown(GamepadButton.DPadDown) || input.ButtonWentDown(GamepadButton.StickDown) || input.ButtonWentDown(GamepadButton.FaceRight))
            return Gesture.Down;
        if (input.KeyWentDown(Key.Right) || input.KeyWentDown(Key.D)
            || input.ButtonWentDown(GamepadButton.DPadRight) || input.ButtonWentDown(GamepadButton.StickRight) || input.ButtonWentDown(GamepadButton.FaceLeft))
            return Gesture.Right;
        if (input.KeyWentDown(Key.Left) || input.KeyWentDown(Key.A)
            || input.ButtonWentDown(GamepadButton.DPadLeft) || input.ButtonWentDown(GamepadButton.StickLeft))
            return Gesture.Left;
        return Gesture.None;
    }
}
