namespace Hashiru.Engine.Input;

/// <summary>Gamepad controls by position (Xbox names): the D-pad, the four face buttons, start, and the left stick's four directions.</summary>
public enum GamepadButton
{
    DPadUp,
    DPadDown,
    DPadLeft,
    DPadRight,
    FaceDown,
    FaceRight,
    FaceLeft,
    FaceUp,
    Start,
    StickUp,
    StickDown,
    StickLeft,
    StickRight,
}
