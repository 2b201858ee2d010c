/*
 * Pairs raylib's keys and gamepad buttons with the game's own in two static tables, one row per
 * raylib input, for input code to walk. Nothing is polled here, and an input without a row has no
 * translation.
 */
using Hashiru.Engine.Input;
using Raylib_cs;

namespace Hashiru.Desktop.Window;

/// <summary>Raylib's keys to the game's. Raylib names keys by their place on a US keyboard, whatever the layout, so W/A/S/D stay put on AZERTY.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Enter and keypad Enter both give Key.Enter, so a game key can have several rows: a reader
    /// has to combine them, since with plain assignment the idle keypad row would overwrite a held
    /// Enter.
    /// </summary>
    public static readonly (KeyboardKey Raylib, Key Game)[] Keys =
    [
        (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.W, Key.W),
        (KeyboardKey.A, Key.A),
        (KeyboardKey.S, Key.S),
        (KeyboardKey.D, Key.D),
        (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.P, Key.P),
        (KeyboardKey.F11, Key.F11),
        (KeyboardKey.LeftAlt, Key.LeftAlt),
        (KeyboardKey.RightAlt, Key.RightAlt),
        (KeyboardKey.Backspace, Key.Backspace),
        (KeyboardKey.Tab, Key.Tab),
    ];

    /// <summary>
    /// Here each game button has a single row. Face buttons pair by position, not by printed label.
    /// The type names are qualified because both imported namespaces declare a GamepadButton.
    /// </summary>
    public static readonly (Raylib_cs.GamepadButton Raylib, Engine.Input.GamepadButton Game)[] PadButtons =
    [
        (Raylib_cs.GamepadButton.LeftFaceUp, Engine.Input.GamepadButton.DPadUp),
        (Raylib_cs.GamepadButton.LeftFaceDown, Engine.Input.GamepadButton.DPadDown),
        (Raylib_cs.GamepadButton.LeftFaceLeft, Engine.Input.GamepadButton.DPadLeft),
        (Raylib_cs.GamepadButton.LeftFaceRight, Engine.Input.GamepadButton.DPadRight),
        (Raylib_cs.GamepadButton.RightFaceDown, Engine.Input.GamepadButton.FaceDown),
        (Raylib_cs.GamepadButton.RightFaceRight, Engine.Input.GamepadButton.FaceRight),
        (Raylib_cs.GamepadButton.RightFaceLeft, Engine.Input.GamepadButton.FaceLeft),
        (Raylib_cs.GamepadButton.RightFaceUp, Engine.Input.GamepadButton.FaceUp),
        (Raylib_cs.GamepadButton.MiddleRight, Engine.Input.GamepadButton.Start),
    ];
}
