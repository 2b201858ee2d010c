using Hashiru.Engine.Core;
using Hashiru.Engine.Input;
using Hashiru.Engine.Particles;
using Hashiru.Engine.Timing;
using Hashiru.Engine.UI;

namespace Hashiru.Engine.Rendering;

/// <summary>
/// What one scene shows: its renderers, UI elements, particle effects and cameras, in the order they joined
/// the scene, kept up to date as objects come and go so that a host never walks the object tree to draw. It
/// also turns pointer clicks into button clicks and moves animations, sounds and timelines on each frame.
/// </summary>
/// <remarks>Lists include inactive components; a host draws those whose <see cref="PresentationComponent.IsActive"/> is true.</remarks>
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

    /// <summary>
    /// The UI input step, at the start of the frame: a primary click (the button went down and later up) clicks
    /// the active button it went down on, when it also comes up inside that button.
    /// </summary>
    internal void HandlePointer(InputState input)
    {
        if (!input.MouseWentDown && !input.MouseWentUp) return;
        var point = VirtualScreen.FromInput(input.MousePosition);
        if (input.MouseWentDown) _pressed = TopmostActiveButtonAt(point);
        if (!input.MouseWentUp) return;
        var pressed = _pressed;
        _pressed = null;
        if (pressed is not null && pressed.Rect.Contains(point)) pressed.Click();
    }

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
                _uiElements.Add(element);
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

    private UiButton? TopmostActiveButtonAt(System.Numerics.Vector2 point)
    {
        // Later elements are drawn on top, so they take the click.
        for (int i = _buttons.Count - 1; i >= 0; i--)
            if (_buttons[i].IsActive && _buttons[i].Rect.Contains(point)) return _buttons[i];
        return null;
    }

    private static bool DrawsAfter(Renderer a, Renderer b) =>
        a.SortingOrder > b.SortingOrder || (a.SortingOrder == b.SortingOrder && a.Sequence > b.Sequence);
}
