using Hashiru.Engine.Core;

namespace Hashiru.Engine.UI;

/// <summary>
/// A clickable area bound by name to a behaviour's method, as the content binds its buttons. A click with the
/// pointer (down and up inside the button) or <see cref="Click"/> calls the method; an inactive button never clicks.
/// </summary>
/// <remarks>Draw a button by giving its object a <see cref="UiImage"/> and a <see cref="TextLabel"/> with the same rectangle.</remarks>
public sealed class UiButton : UiElement
{
    private Behaviour? _target;
    private string? _methodName;
    private Action<Behaviour>? _handler;

    /// <summary>The behaviour whose method a click calls, or null while unbound.</summary>
    public Behaviour? Target => _target;

    public string? MethodName => _methodName;

    /// <summary>
    /// Binds the button to a method of <paramref name="target"/> without parameters, public or private, found by
    /// name the way named messages are. The method is looked up at the first click, once.
    /// </summary>
    public void Bind(Behaviour target, string methodName)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(methodName);
        _target = target;
        _methodName = methodName;
        _handler = null;
    }

    /// <summary>Calls the bound method, unless the button is inactive, unbound or its target is gone.</summary>
    public void Click()
    {
        if (!IsActive || _target is null || _methodName is null) return;
        if (!_target.HasSceneObject || _target.SceneObject.IsDestroyed || _target.SceneObject.Scene is not { } scene) return;
        if (_handler is null)
        {
            var types = scene.Game.Types;
            var info = _target.TypeInfo ?? types.Of(_target.GetType());
            _handler = info.Handler(types.MessageId(_methodName), _methodName);
            if (_handler is null)
            {
                scene.Game.Log.Error($"Button {SceneObject.Name} is bound to {info.Type.Name}.{_methodName}, which does not exist.");
                return;
            }
        }
        scene.RunGuarded(_target, _handler, _methodName);
    }

    internal override void OnActiveChanged(bool active)
    {
        // A button hidden while held loses the press, even if it is shown again before the release.
        if (!active) Scene.Presentation.CancelPress(this);
    }
}
