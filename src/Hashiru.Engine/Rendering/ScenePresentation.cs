using System.Numerics;
using Hashiru.Engine.Core;
using Hashiru.Engine.Input;
using Hashiru.Engine.Particles;
using Hashiru.Engine.Timing;
using Hashiru.Engine.UI;

namespace Hashiru.Engine.Rendering;

/// <summary>
/// What one scene shows: its renderers, UI elements, particle effects and cameras, in the order they joined
/// the scene, kept up to date as objects come and go so that a host never walks the object tree to draw. It
/// also turns pointer clicks and key presses into button clicks and moves animations, sounds and timelines on each frame.
/// </summary>
/// <remarks>
/// Lists include inactive components; a host draws those whose <see cref="PresentationComponent.IsActive"/> is true.
/// The host pulls what it draws from these lists; only sound is pushed to a backend, because a play is an event, not
/// a state.
/// </remarks>
public sealed class ScenePresentation
{
    private readonly List<Renderer> _renderers = [];
    private readonly List<UiElement> _uiElements = [];
    private readonly List<UiButton> _buttons = [];
    private readonly List<ParticleEffect> _particleEffects = [];
    private readonly List<Camera> _cameras = [];
    private readonly List<PresentationComponent> _advancing = [];
    private long _nextSequence;
    private UiButton? _pressed;
    private UiButton? _focused;
    private Vector2? _lastFocus;
    private int _lastFocusFloor;
    private bool _confirmHeld;
    private Vector2 _pointer;

    internal ScenePresentation()
    {
    }

    public IReadOnlyList<Renderer> Renderers => _renderers;

    /// <summary>Labels, images and buttons, drawn in this order (later ones on top).</summary>
    public IReadOnlyList<UiElement> UiElements => _uiElements;

    public IReadOnlyList<UiButton> Buttons => _buttons;

    public IReadOnlyList<ParticleEffect> ParticleEffects => _particleEffects;

    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>The first active camera, in the order cameras joined the scene, or null.</summary>
    public Camera? MainCamera
    {
        get
        {
            for (int i = 0; i < _cameras.Count; i++)
                if (_cameras[i].IsActive) return _cameras[i];
            return null;
        }
    }

    /// <summary>The first active button whose object has that name (a scripted click names a button so), or null.</summary>
    public UiButton? FindActiveButton(string objectName)
    {
        for (int i = 0; i < _buttons.Count; i++)
            if (_buttons[i].IsActive && _buttons[i].SceneObject.Name == objectName) return _buttons[i];
        return null;
    }

    /// <summary>Fills <paramref name="into"/> with the active renderers in drawing order, back to front; allocates nothing once the list has grown.</summary>
    public void CollectVisibleRenderers(List<Renderer> into)
    {
        into.Clear();
        for (int i = 0; i < _renderers.Count; i++)
            if (_renderers[i].IsActive) into.Add(_renderers[i]);
        // Insertion sort: stable, allocation-free, and linear on the nearly sorted list a scene gives from frame to frame.
        for (int i = 1; i < into.Count; i++)
        {
            var item = into[i];
            int j = i - 1;
            while (j >= 0 && DrawsAfter(into[j], item))
            {
                into[j + 1] = into[j];
                j--;
            }
            into[j + 1] = item;
        }
    }

    /// <summary>The button with the keyboard focus, or null when no navigable button can be reached.</summary>
    public UiButton? FocusedButton => _focused;

    /// <summary>
    /// The UI input step, at the start of the frame. The pointer: the topmost reachable button under it is hovered,
    /// and a primary click (the button went down and later up) clicks the button it went down on when it also comes
    /// up inside it. The keyboard and the pad: the focus stays on a reachable navigable button, the arrow keys,
    /// W/A/S/D, the D-pad and the stick move it, Tab walks the buttons in order, and Enter, Space or A press it; the
    /// pointer moving onto a navigable button brings the focus there, and a clicked button takes it.
    /// While a button has the focus those presses belong to the interface: they are taken from the input, so
    /// nothing after this step (the runner's gestures) sees them. With no focus (in the run, whose pause button is
    /// not navigable) every key reaches the game.
    /// </summary>
    internal void HandleInput(InputState input)
    {
        int floor = ModalFloor();
        var point = VirtualScreen.FromInput(input.MousePosition);
        bool pointerMoved = point != _pointer;
        _pointer = point;
        var hovered = TopmostReachableAt(point, floor);

        if (input.MouseWentDown)
        {
            _pressed = hovered;
            if (hovered is { Navigable: true, Modal: false }) _focused = hovered;
        }
        else if (pointerMoved && hovered is { Navigable: true, Modal: false }) _focused = hovered;
        if (input.MouseWentUp)
        {
            var pressed = _pressed;
            _pressed = null;
            if (pressed is not null && pressed.Rect.Contains(point)) pressed.Click();
        }

        // A click may have shown or hidden buttons: the reachable ones are worked out again.
        floor = ModalFloor();
        if (_focused is null || !Focusable(_focused) || _buttons.IndexOf(_focused) < floor) _focused = NewFocus(floor);
        if (_focused is not null) (_lastFocus, _lastFocusFloor) = (_focused.Rect.Center, floor);
        if (_focused is not null) Navigate(input, floor);
        else _confirmHeld = false;

        for (int i = 0; i < _buttons.Count; i++)
        {
            var b = _buttons[i];
            b.IsHovered = ReferenceEquals(b, hovered);
            b.IsFocused = ReferenceEquals(b, _focused);
            b.IsPressed = (ReferenceEquals(b, _pressed) && input.MouseHeld && b.Rect.Contains(point)) || (_confirmHeld && b.IsFocused);
        }
    }

    /// <summary>A button that clicked takes the focus; the input step checks at once whether it can keep it.</summary>
    internal void TakeFocus(UiButton button) => _focused = button;

    internal void CancelPress(UiButton button)
    {
        if (ReferenceEquals(_pressed, button)) _pressed = null;
    }

    /// <summary>Moves animators, sounds, particles and timelines on by this frame's time.</summary>
    internal void Advance(GameTime time)
    {
        // Index loop: a timeline action may spawn objects, which join this list as it runs.
        for (int i = 0; i < _advancing.Count; i++)
        {
            var c = _advancing[i];
            if (c.IsActive) c.Advance(time);
        }
    }

    internal void Add(PresentationComponent component)
    {
        switch (component)
        {
            case Renderer renderer:
                renderer.Sequence = _nextSequence++;
                _renderers.Add(renderer);
                break;
            case UiElement element:
                // After the last element of the same order or a lower one: join order within an order.
                int at = _uiElements.Count;
                while (at > 0 && _uiElements[at - 1].SortingOrder > element.SortingOrder) at--;
                _uiElements.Insert(at, element);
                if (element is UiButton button) _buttons.Add(button);
                break;
            case ParticleEffect effect:
                _particleEffects.Add(effect);
                break;
            case Camera camera:
                _cameras.Add(camera);
                break;
        }
        if (component.AdvancesWithTime) _advancing.Add(component);
    }

    internal void Remove(PresentationComponent component)
    {
        switch (component)
        {
            case Renderer renderer:
                _renderers.Remove(renderer);
                break;
            case UiElement element:
                _uiElements.Remove(element);
                if (element is UiButton button)
                {
                    _buttons.Remove(button);
                    CancelPress(button);
                    if (ReferenceEquals(_focused, button)) _focused = null;
                }
                break;
            case ParticleEffect effect:
                _particleEffects.Remove(effect);
                break;
            case Camera camera:
                _cameras.Remove(camera);
                break;
        }
        if (component.AdvancesWithTime) _advancing.Remove(component);
    }

    private void Navigate(InputState input, int floor)
    {
        var step = Vector2.Zero;
        if (TakeKey(input, Key.Up) | TakeKey(input, Key.W) | TakeButton(input, GamepadButton.DPadUp) | TakeButton(input, GamepadButton.StickUp)) step = new Vector2(0, -1);
        if (TakeKey(input, Key.Down) | TakeKey(input, Key.S) | TakeButton(input, GamepadButton.DPadDown) | TakeButton(input, GamepadButton.StickDown)) step = new Vector2(0, 1);
        if (TakeKey(input, Key.Left) | TakeKey(input, Key.A) | TakeButton(input, GamepadButton.DPadLeft) | TakeButton(input, GamepadButton.StickLeft)) step = new Vector2(-1, 0);
        if (TakeKey(input, Key.Right) | TakeKey(input, Key.D) | TakeButton(input, GamepadButton.DPadRight) | TakeButton(input, GamepadButton.StickRight)) step = new Vector2(1, 0);
        if (step != Vector2.Zero && Neighbour(_focused!, step, floor) is { } next) _focused = next;
        if (TakeKey(input, Key.Tab)) _focused = NextInOrder(_focused!, floor);

        bool confirm = TakeKey(input, Key.Enter) | TakeKey(input, Key.Space) | TakeButton(input, GamepadButton.FaceDown);
        _confirmHeld = confirm || (_confirmHeld && (input.IsKeyDown(Key.Enter) || input.IsKeyDown(Key.Space) || input.IsButtonDown(GamepadButton.FaceDown)));
        if (confirm) _focused!.Click();
    }

    private static bool TakeKey(InputState input, Key key)
    {
        bool down = input.KeyWentDown(key);
        input.ConsumeKey(key);
        return down;
    }

    private static bool TakeButton(InputState input, GamepadButton button)
    {
        bool down = input.ButtonWentDown(button);
        input.ConsumeButton(button);
        return down;
    }

    /// <summary>The nearest focusable button in a direction (y down): distance along it, with sideways offset weighing double.</summary>
    private UiButton? Neighbour(UiButton from, Vector2 direction, int floor)
    {
        var origin = from.Rect.Center;
        UiButton? best = null;
        float bestScore = float.PositiveInfinity;
        for (int i = floor; i < _buttons.Count; i++)
        {
            var b = _buttons[i];
            if (ReferenceEquals(b, from) || !Focusable(b)) continue;
            var delta = b.Rect.Center - origin;
            float along = Vector2.Dot(delta, direction);
            if (along < 1f) continue;
            float across = MathF.Abs(delta.X * direction.Y - delta.Y * direction.X);
            float score = along + 2f * across;
            if (score < bestScore)
            {
                bestScore = score;
                best = b;
            }
        }
        return best;
    }

    private UiButton NextInOrder(UiButton from, int floor)
    {
        int start = _buttons.IndexOf(from), reachable = _buttons.Count - floor;
        for (int k = 1; k <= reachable; k++)
        {
            var b = _buttons[floor + (start - floor + k) % reachable];
            if (Focusable(b)) return b;
        }
        return from;
    }

    /// <summary>
    /// Where the focus goes when it must move. Among the same buttons (no dialog came or went): to a button that took
    /// the place of the one it was on (the sound-off button for the sound-on one, the next page's next button), else
    /// to a default button, else to the nearest one. When a dialog came or went: to a default button, else the first.
    /// </summary>
    private UiButton? NewFocus(int floor)
    {
        UiButton? first = null, nearest = null;
        float nearestDistance = float.PositiveInfinity;
        var last = floor == _lastFocusFloor ? _lastFocus : null;
        for (int i = floor; i < _buttons.Count; i++)
        {
            var b = _buttons[i];
            if (!Focusable(b)) continue;
            first ??= b;
            if (last is not { } from) continue;
            float distance = Vector2.Distance(b.Rect.Center, from);
            if (distance < MathF.Min(b.Rect.Width, b.Rect.Height) / 2f) return b;
            if (distance < nearestDistance) (nearest, nearestDistance) = (b, distance);
        }
        for (int i = floor; i < _buttons.Count; i++)
            if (_buttons[i].DefaultFocus && Focusable(_buttons[i])) return _buttons[i];
        return nearest ?? first;
    }

    private static bool Focusable(UiButton button) => button.IsActive && button.Navigable && !button.Modal;

    /// <summary>Where the reachable buttons begin: the last active modal backdrop, or the first button.</summary>
    private int ModalFloor()
    {
        for (int i = _buttons.Count - 1; i >= 0; i--)
            if (_buttons[i].Modal && _buttons[i].IsActive) return i;
        return 0;
    }

    private UiButton? TopmostReachableAt(Vector2 point, int floor)
    {
        // Later elements are drawn on top, so they take the pointer.
        for (int i = _buttons.Count - 1; i >= floor; i--)
            if (_buttons[i].IsActive && _buttons[i].Rect.Contains(point)) return _buttons[i];
        return null;
    }

    private static bool DrawsAfter(Renderer a, Renderer b) =>
        a.SortingOrder > b.SortingOrder || (a.SortingOrder == b.SortingOrder && a.Sequence > b.Sequence);
}
