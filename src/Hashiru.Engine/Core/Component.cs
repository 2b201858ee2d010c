namespace Hashiru.Engine.Core;

/// <summary>A part of a scene object: a behaviour, a collider, a body, an animator, a label, and so on.</summary>
public abstract class Component
{
    private SceneObject? _sceneObject;

    /// <summary>The scene object this component belongs to.</summary>
    public SceneObject SceneObject => _sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not on a scene object.");

    /// <summary>The scene the component lives in; throws while its object is not in a scene.</summary>
    public Scene Scene => SceneObject.Scene ?? throw new InvalidOperationException($"{SceneObject.Name} is not in a scene.");

    public Game Game => Scene.Game;

    internal bool HasSceneObject => _sceneObject is not null;

    internal void SetOwner(SceneObject owner) => _sceneObject = owner;

    /// <summary>The object entered a live scene (or the component was added to an object that is in one).</summary>
    internal virtual void OnAttached() { }

    /// <summary>The object's active-in-hierarchy state changed while attached. Also called once after <see cref="OnAttached"/> when active.</summary>
    internal virtual void OnActiveChanged(bool active) { }

    /// <summary>The object was destroyed, or its scene closed.</summary>
    internal virtual void OnDetached() { }
}
