namespace Hashiru.Engine.Input;

/// <summary>Keys by physical position (a US layout names them), so W/A/S/D sit under the same fingers on AZERTY.</summary>
public enum Key
{
    Up,
    Down,
    Left,
    Right,
    W,
    A,
    S,
    D,
    Space,
    Enter,
    Escape,
    P,
    F11,
    LeftAlt,
    RightAlt,
    Backspace,
    Tab,
}
