using Hashiru.Engine.Core;

namespace Hashiru.Engine.UI;

/// <summary>
/// A clickable area bound by name to behaviours' methods, as the content binds its buttons. A click with the
/// pointer (down and up inside the button), Enter or a pad's A on the focused button, or <see cref="Click"/>
/// calls the bound methods in the order they were bound; an inactive button never clicks.
/// </summary>
/// <remarks>
/// Draw a button by giving its object a <see cref="UiImage"/> and a <see cref="TextLabel"/> with the same rectangle;
/// <see cref="IsHovered"/>, <see cref="IsPressed"/> and <see cref="IsFocused"/> tell the content which look to show.
/// </remarks>
public sealed class UiButton : UiElement
{
    private readonly List<Binding> _bindings = new(1);

    /// <summary>The arrow keys, the D-pad and the stick can move the keyboard focus onto it.</summary>
    public bool Navigable { get; set; } = true;

    /// <summary>
    /// A backdrop that covers everything that joined the scene before it: while it is active, clicks, the pointer
    /// and the keyboard focus reach only it and the buttons that joined after it. It is never focused itself.
    /// </summary>
    public bool Modal { get; set; }

    /// <summary>Takes the focus first when the focus has to move to a newly shown set of buttons.</summary>
    public bool DefaultFocus { get; set; }

    /// <summary>How round its corners are, from 0 (square) to 1 (fully round ends), so the focus outline follows its shape.</summary>
    public float Roundness { get; set; } = 0.5f;

    /// <summary>The pointer rests on it and nothing above takes it.</summary>
    public bool IsHovered { get; internal set; }

    /// <summary>Held down: by the pointer while it stays inside, or by Enter or A while it has the focus.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>It has the keyboard focus: Enter or A would press it.</summary>
    public bool IsFocused { get; internal set; }

    /// <summary>How many times it has clicked, so a look can answer a click (a sound, a flash) without a binding of its own.</summary>
    public int ClickCount { get; private set; }

    /// <summary>Binds the button to one method, replacing any earlier binding (see <see cref="AddBinding"/>).</summary>
    public void Bind(Behaviour target, string methodName)
    {
        _bindings.Clear();
        AddBinding(target, methodName);
    }

    /// <summary>
    /// Adds a method of <paramref name="target"/> without parameters, public or private, found by name the way named
    /// messages are; a click calls it after the ones bound before. It is looked up at the first click, once.
    /// </summary>
    public void AddBinding(Behaviour target, string methodName)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(methodName);
        _bindings.Add(new Binding(target, methodName));
    }

    /// <summary>
    /// Calls the bound methods, unless the button is inactive; a target that is gone is skipped. A navigable button
    /// takes the keyboard focus as it clicks, so the keys carry on from the button last pressed, however it was.
    /// </summary>
    public void Click()
    {
        if (!IsActive) return;
        ClickCount++;
        if (Navigable && !Modal) Scene.Presentation.TakeFocus(this);
        // Index loop: a handler may bind more (it would run in this click, after the others).
        for (int i = 0; i < _bindings.Count; i++) _bindings[i].Call(this);
    }

    internal override void OnActiveChanged(bool active)
    {
        // A button hidden while held loses the press, even if it is shown again before the release.
        if (!active) Scene.Presentation.CancelPress(this);
    }

    private sealed class Binding(Behaviour target, string methodName)
    {
        private Action<Behaviour>? _handler;
        private bool _missing;

        public void Call(UiButton button)
        {
            if (_missing || !target.HasSceneObject || target.SceneObject.IsDestroyed || target.SceneObject.Scene is not { } scene) return;
            if (_handler is null)
            {
                var types = scene.Game.Types;
                var info = target.TypeInfo ?? types.Of(target.GetType());
                _handler = info.Handler(types.MessageId(methodName), methodName);
                if (_handler is null)
                {
                    _missing = true;
                    scene.Game.Log.Error($"Button {button.SceneObject.Name} is bound to {info.Type.Name}.{methodName}, which does not exist.");
                    return;
                }
            }
            scene.RunGuarded(target, _handler, methodName);
        }
    }
}
