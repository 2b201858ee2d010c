using System.Numerics;

namespace Hashiru.Engine.Input;

/// <summary>
/// What the player did in this frame, filled once per frame by the host before any step runs.
/// Screen positions are pixels of the virtual screen with y growing upward.
/// </summary>
public sealed class InputState
{
    private const int MaxTouches = 10;
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static readonly int ButtonCount = Enum.GetValues<GamepadButton>().Length;

    private readonly Touch[] _touches = new Touch[MaxTouches];
    private readonly bool[] _keysDown = new bool[KeyCount];
    private readonly bool[] _keysWentDown = new bool[KeyCount];
    private readonly bool[] _buttonsDown = new bool[ButtonCount];
    private readonly bool[] _buttonsWentDown = new bool[ButtonCount];

    /// <summary>Touches present in this frame, the first one first.</summary>
    public ReadOnlySpan<Touch> Touches => _touches.AsSpan(0, TouchCount);

    public int TouchCount { get; private set; }

    /// <summary>The primary mouse button went down in this frame.</summary>
    public bool MouseWentDown { get; private set; }

    /// <summary>The primary mouse button went up in this frame.</summary>
    public bool MouseWentUp { get; private set; }

    /// <summary>The primary mouse button is held.</summary>
    public bool MouseHeld { get; private set; }

    public Vector2 MousePosition { get; private set; }

    /// <summary>The window lost the focus in this frame (the player switched to another program).</summary>
    public bool FocusLost { get; private set; }

    public bool IsKeyDown(Key key) => _keysDown[(int)key];

    /// <summary>The key went down in this frame (a press, never the system's key repeat).</summary>
    public bool KeyWentDown(Key key) => _keysWentDown[(int)key];

    public bool IsButtonDown(GamepadButton button) => _buttonsDown[(int)button];

    public bool ButtonWentDown(GamepadButton button) => _buttonsWentDown[(int)button];

    /// <summary>Starts a new frame: one-frame events are cleared, held keys and buttons stay held.</summary>
    public void BeginFrame()
    {
        TouchCount = 0;
        MouseWentDown = false;
        MouseWentUp = false;
        FocusLost = false;
        Array.Clear(_keysWentDown);
        Array.Clear(_buttonsWentDown);
    }

    public void AddTouch(in Touch touch)
    {
        if (TouchCount < MaxTouches) _touches[TouchCount++] = touch;
    }

    public void SetMouse(Vector2 position, bool held, bool wentDown, bool wentUp)
    {
        MousePosition = position;
        MouseHeld = held;
        MouseWentDown = wentDown;
        MouseWentUp = wentUp;
    }

    /// <summary>Sets a key's state; a change from up to down counts as a press in this frame.</summary>
    public void SetKey(Key key, bool down)
    {
        int i = (int)key;
        if (down && !_keysDown[i]) _keysWentDown[i] = true;
        _keysDown[i] = down;
    }

    /// <summary>Sets a gamepad control's state; a change from up to down counts as a press in this frame.</summary>
    public void SetButton(GamepadButton button, bool down)
    {
        int i = (int)button;
        if (down && !_buttonsDown[i]) _buttonsWentDown[i] = true;
        _buttonsDown[i] = down;
    }

    /// <summary>The window lost the focus; the game sees it for this frame.</summary>
    public void LoseFocus() => FocusLost = true;

    /// <summary>A press taken by the interface (a menu moved its focus with it): nothing after it sees the key go down.</summary>
    public void ConsumeKey(Key key) => _keysWentDown[(int)key] = false;

    /// <summary>A pad press taken by the interface, like <see cref="ConsumeKey"/>.</summary>
    public void ConsumeButton(GamepadButton button) => _buttonsWentDown[(int)button] = false;

    /// <summary>Lets go of every held key and button, e.g. when the window loses focus or a pad is unplugged.</summary>
    public void ReleaseAll()
    {
        Array.Clear(_keysDown);
        Array.Clear(_buttonsDown);
        MouseHeld = false;
    }
}
