using System.Numerics;
using Hashiru.Engine.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;
using PadButton = Hashiru.Engine.Input.GamepadButton;

namespace Hashiru.Desktop.Window;

/// <summary>
/// Raylib's mouse, touches, keyboard and gamepads as the game's input. The window is polled once per monitor
/// frame and the game reads once per game frame, so presses are kept until a game frame takes them: a click or a
/// key tap shorter than a game frame still counts, and at most one press or release of the mouse reaches each
/// game frame, in the order they happened.
/// </summary>
internal sealed class DesktopInput
{
    private const int MaxPads = 4;
    private const float StickPress = 0.5f;
    private const float StickRelease = 0.3f;

    private readonly Queue<(bool Down, Vector2 Position)> _mouseEdges = new(8);
    private readonly bool[] _keyTapped = new bool[KeyMap.Keys.Length];
    private readonly bool[] _stick = new bool[4];
    private readonly TouchTracker _touches = new();
    private Letterbox _letterbox = Letterbox.For(1280, 720);
    private Vector2 _mouse;
    private bool _focused = true;
    private bool _releaseAll;
    private bool _enterHeldForFullscreen;
    private bool _fullscreenToggle;

    /// <summary>F11 or Alt+Enter was pressed since the last call; the window toggles full screen.</summary>
    public bool TakeFullscreenToggle()
    {
        bool toggle = _fullscreenToggle;
        _fullscreenToggle = false;
        return toggle;
    }

    /// <summary>Reads the window's input after its events were polled (once per monitor frame).</summary>
    public void Poll(Letterbox letterbox)
    {
        _letterbox = letterbox;
        bool focused = IsWindowFocused();
        if (!focused)
        {
            // Whatever was held when the window lost focus is let go, so no key stays stuck down.
            if (_focused) _releaseAll = true;
            _focused = false;
            _mouseEdges.Clear();
            Array.Clear(_keyTapped);
            while (GetKeyPressed() != 0) { }
            return;
        }
        _focused = true;

        _mouse = ToInput(GetMousePosition());
        // Raylib keeps only the button's state per poll: a press and its release within one poll are not seen at all.
        if (IsMouseButtonPressed(MouseButton.Left)) _mouseEdges.Enqueue((true, _mouse));
        if (IsMouseButtonReleased(MouseButton.Left)) _mouseEdges.Enqueue((false, _mouse));

        bool alt = IsKeyDown(KeyboardKey.LeftAlt) || IsKeyDown(KeyboardKey.RightAlt);
        int pressed;
        while ((pressed = GetKeyPressed()) != 0)
        {
            var key = (KeyboardKey)pressed;
            if (key == KeyboardKey.F11 || (alt && key is KeyboardKey.Enter or KeyboardKey.KpEnter))
            {
                _fullscreenToggle = true;
                if (key != KeyboardKey.F11) _enterHeldForFullscreen = true;
                continue;
            }
            // The queue catches taps shorter than a frame, which IsKeyPressed misses.
            for (int i = 0; i < KeyMap.Keys.Length; i++)
                if (KeyMap.Keys[i].Raylib == key) _keyTapped[i] = true;
        }
        if (_enterHeldForFullscreen && !IsKeyDown(KeyboardKey.Enter) && !IsKeyDown(KeyboardKey.KpEnter)) _enterHeldForFullscreen = false;
    }

    /// <summary>Fills the game's input for one game frame, after <see cref="InputState.BeginFrame"/>.</summary>
    public void Feed(InputState input)
    {
        if (_releaseAll)
        {
            input.ReleaseAll();
            // The game hears of it too: a run pauses itself when the player switches away.
            input.LoseFocus();
            _releaseAll = false;
        }
        if (!_focused) return;

        FeedKeys(input);
        FeedMouse(input);
        _touches.Feed(input, _letterbox);
        FeedPads(input);
    }

    private void FeedKeys(InputState input)
    {
        for (int i = 0; i < KeyMap.Keys.Length; i++)
        {
            var (raylibKey, key) = KeyMap.Keys[i];
            bool down = IsKeyDown(raylibKey) || _keyTapped[i];
            if (key == Key.Enter && _enterHeldForFullscreen) down = false;
            _keyTapped[i] = false;
            // Two raylib keys share Enter: the second must not release what the first holds.
            if (down || !AnotherKeyHolds(i, key)) input.SetKey(key, down);
        }
    }

    private static bool AnotherKeyHolds(int index, Key key)
    {
        for (int i = 0; i < KeyMap.Keys.Length; i++)
            if (i != index && KeyMap.Keys[i].Game == key && IsKeyDown(KeyMap.Keys[i].Raylib)) return true;
        return false;
    }

    private void FeedMouse(InputState input)
    {
        if (_mouseEdges.TryDequeue(out var edge))
        {
            input.SetMouse(edge.Position, held: edge.Down, wentDown: edge.Down, wentUp: !edge.Down);
            return;
        }
        input.SetMouse(_mouse, IsMouseButtonDown(MouseButton.Left), wentDown: false, wentUp: false);
    }

    private void FeedPads(InputState input)
    {
        Span<bool> down = stackalloc bool[KeyMap.PadButtons.Length];
        float x = 0f, y = 0f;
        for (int pad = 0; pad < MaxPads; pad++)
        {
            // Checked every frame, so a pad plugged in after the start works at once.
            if (!IsGamepadAvailable(pad)) continue;
            for (int i = 0; i < KeyMap.PadButtons.Length; i++)
                down[i] |= IsGamepadButtonDown(pad, KeyMap.PadButtons[i].Raylib);
            float px = GetGamepadAxisMovement(pad, GamepadAxis.LeftX), py = GetGamepadAxisMovement(pad, GamepadAxis.LeftY);
            if (MathF.Abs(px) > MathF.Abs(x)) x = px;
            if (MathF.Abs(py) > MathF.Abs(y)) y = py;
        }
        for (int i = 0; i < KeyMap.PadButtons.Length; i++) input.SetButton(KeyMap.PadButtons[i].Game, down[i]);

        // Raylib's stick y grows downward. A direction engages past one threshold and lets go below a lower one, so a
        // stick resting near the edge does not flicker into repeated presses.
        SetStick(input, 0, PadButton.StickUp, -y);
        SetStick(input, 1, PadButton.StickDown, y);
        SetStick(input, 2, PadButton.StickLeft, -x);
        SetStick(input, 3, PadButton.StickRight, x);
    }

    private void SetStick(InputState input, int index, PadButton button, float amount)
    {
        _stick[index] = _stick[index] ? amount > StickRelease : amount > StickPress;
        input.SetButton(button, _stick[index]);
    }

    private Vector2 ToInput(Vector2 windowPoint) => InputCoordinates.FromScreen(_letterbox.ToVirtual(windowPoint));

    /// <summary>Raylib's touch points as touches with phases, the first finger kept first while it stays down.</summary>
    private sealed class TouchTracker
    {
        private const int Max = 10;
        private readonly int[] _ids = new int[Max];
        private readonly Vector2[] _positions = new Vector2[Max];
        private readonly int[] _newIds = new int[Max];
        private readonly Vector2[] _newPositions = new Vector2[Max];
        private int _count;

        public void Feed(InputState input, Letterbox letterbox)
        {
            int count = Math.Min(GetTouchPointCount(), Max);
            for (int i = 0; i < count; i++)
            {
                _newIds[i] = GetTouchPointId(i);
                _newPositions[i] = InputCoordinates.FromScreen(letterbox.ToVirtual(GetTouchPosition(i)));
            }
            // Fingers already down, in their old order: moved, still, or lifted.
            for (int i = 0; i < _count; i++)
            {
                int now = IndexOf(_newIds, count, _ids[i]);
                if (now < 0) input.AddTouch(new Touch(_ids[i], TouchPhase.Ended, _positions[i]));
                else input.AddTouch(new Touch(_ids[i], _newPositions[now] == _positions[i] ? TouchPhase.Stationary : TouchPhase.Moved, _newPositions[now]));
            }
            for (int i = 0; i < count; i++)
                if (IndexOf(_ids, _count, _newIds[i]) < 0) input.AddTouch(new Touch(_newIds[i], TouchPhase.Began, _newPositions[i]));

            // Keep the old order for fingers still down, then the new ones.
            int kept = 0;
            Span<int> order = stackalloc int[Max];
            for (int i = 0; i < _count; i++)
            {
                int now = IndexOf(_newIds, count, _ids[i]);
                if (now >= 0) order[kept++] = now;
            }
            for (int i = 0; i < count; i++)
                if (IndexOf(_ids, _count, _newIds[i]) < 0) order[kept++] = i;
            for (int i = 0; i < kept; i++)
            {
                _ids[i] = _newIds[order[i]];
                _positions[i] = _newPositions[order[i]];
            }
            _count = kept;
        }

        private static int IndexOf(int[] ids, int count, int id)
        {
            for (int i = 0; i < count; i++)
                if (ids[i] == id) return i;
            return -1;
        }
    }
}
