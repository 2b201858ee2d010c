using System.Numerics;

namespace Hashiru.Engine.Core;

/// <summary>
/// A thing in a scene: a name, a tag, a layer, an active flag, a place in the object tree, a position and a
/// rotation, and its components. Positions are world units (metres), x right, y up.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = [];
    private readonly List<SceneObject> _children = [];
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private bool _activeSelf = true;
    // The world transform, kept until this object or an ancestor moves: drawing, physics and behaviours read it many
    // times a frame, and working it out walks up the whole tree. Invariant: an invalid object's descendants are invalid.
    private Vector3 _worldPosition;
    private Quaternion _worldRotation = Quaternion.Identity;
    private bool _worldValid;

    public SceneObject(string name, SceneObject? parent = null)
    {
        Name = name;
        if (parent is not null) parent.AddChild(this);
    }

    public string Name { get; set; }

    /// <summary>A short string the content sets; compared by exact, case-sensitive equality.</summary>
    public string Tag { get; set; } = "";

    /// <summary>The collision layer, 0 to 31.</summary>
    public int Layer { get; set; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    // The engine walks these often (activation, destruction, searches); through the list itself a loop makes no enumerator object.
    internal List<SceneObject> ChildList => _children;

    internal List<Component> ComponentList => _components;

    /// <summary>The scene the object lives in, or null while it is a template being built.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and all its ancestors active.</summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    public bool IsDestroyed { get; internal set; }

    /// <summary>Marked for destruction at the end of the frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            TransformVersion++;
            InvalidateWorld();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = Quaternion.Normalize(value);
            TransformVersion++;
            InvalidateWorld();
        }
    }

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get
        {
            if (!_worldValid) UpdateWorld();
            return _worldPosition;
        }
        set => LocalPosition = Parent is null ? value : Vector3.Transform(value - Parent.Position, Quaternion.Inverse(Parent.Rotation));
    }

    /// <summary>Counts changes of the local position and rotation, so the physics can tell a moved object without recomputing it.</summary>
    internal int TransformVersion { get; private set; }

    /// <summary>Changes whenever this object or one of its ancestors moves or turns (versions only grow, so their sum is a fingerprint).</summary>
    internal long HierarchyTransformVersion
    {
        get
        {
            long sum = 0;
            for (var o = this; o is not null; o = o.Parent) sum += o.TransformVersion;
            return sum;
        }
    }

    /// <summary>World rotation.</summary>
    public Quaternion Rotation
    {
        get
        {
            if (!_worldValid) UpdateWorld();
            return _worldRotation;
        }
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>World rotation as Euler degrees: z about the z axis first, then x, then y.</summary>
    public Vector3 EulerAngles
    {
        get => Euler.FromQuaternion(Rotation);
        set => Rotation = Euler.ToQuaternion(value);
    }

    /// <summary>Turns the object about its own z axis, counter-clockwise for positive degrees.</summary>
    public void RotateZ(float degrees) => LocalRotation = _localRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * (MathF.PI / 180f));

    /// <summary>Moves the object by an offset given in its own axes (so a turned walker walks the other way).</summary>
    public void Translate(Vector3 offsetInOwnAxes) => Position += Vector3.Transform(offsetInOwnAxes, Rotation);

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.HasSceneObject) throw new InvalidOperationException($"{component.GetType().Name} already belongs to an object.");
        component.SetOwner(this);
        _components.Add(component);
        if (Scene is { IsLive: true } scene && !IsDestroyed) scene.AttachComponent(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t) return t;
        return null;
    }

    /// <summary>A direct child by name, or null.</summary>
    public SceneObject? FindChild(string name)
    {
        foreach (var child in _children)
            if (child.Name == name) return child;
        return null;
    }

    public void AddChild(SceneObject child)
    {
        if (child.Parent is not null || child.Scene is not null) throw new InvalidOperationException($"{child.Name} already has a place in a tree.");
        child.Parent = this;
        _children.Add(child);
        child.InvalidateWorld();
        child.ActiveInHierarchy = child._activeSelf && ActiveInHierarchy;
        child.UpdateChildrenActive();
        if (Scene is { IsLive: true } scene) scene.AttachTree(child);
        else if (Scene is not null) child.SetSceneRecursive(Scene);
    }

    /// <summary>Switches the object on or off; components and behaviours below it follow at once.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        bool now = active && (Parent?.ActiveInHierarchy ?? true);
        if (now == ActiveInHierarchy) return;
        if (Scene is { IsLive: true } scene && !IsDestroyed) scene.ChangeActive(this, now);
        else SetActiveInHierarchyRecursive(now);
    }

    /// <summary>
    /// Sends a named message: every method of exactly that name without parameters, public or private, on this
    /// object's behaviours runs at once. An object without such a method ignores it.
    /// </summary>
    public void SendMessage(string methodName)
    {
        if (Scene is null || IsDestroyed) return;
        var types = Scene.Game.Types;
        int id = types.MessageId(methodName);
        // Index loop: a handler may add a component to this object.
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is Behaviour { TypeInfo: { } info } behaviour && info.Handler(id, methodName) is { } handler)
                handler(behaviour);
    }

    public override string ToString() => Name;

    internal void SetScene(Scene? scene) => Scene = scene;

    internal void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var child in _children) child.SetSceneRecursive(scene);
    }

    internal void DetachFromParent()
    {
        Parent?._children.Remove(this);
        Parent = null;
        InvalidateWorld();
    }

    internal void SetActiveInHierarchyRecursive(bool active)
    {
        ActiveInHierarchy = active;
        foreach (var child in _children)
        {
            bool childActive = active && child._activeSelf;
            if (childActive != child.ActiveInHierarchy) child.SetActiveInHierarchyRecursive(childActive);
        }
    }

    internal void SetActiveInHierarchyFlag(bool active) => ActiveInHierarchy = active;

    private void UpdateWorld()
    {
        if (Parent is null)
        {
            _worldPosition = _localPosition;
            _worldRotation = _localRotation;
        }
        else
        {
            var parentRotation = Parent.Rotation;
            _worldPosition = Parent.Position + Vector3.Transform(_localPosition, parentRotation);
            _worldRotation = parentRotation * _localRotation;
        }
        _worldValid = true;
    }

    private void InvalidateWorld()
    {
        // Below an invalid object everything is invalid already.
        if (!_worldValid) return;
        _worldValid = false;
        foreach (var child in _children) child.InvalidateWorld();
    }

    private void UpdateChildrenActive()
    {
        foreach (var child in _children)
        {
            child.ActiveInHierarchy = child._activeSelf && ActiveInHierarchy;
            child.UpdateChildrenActive();
        }
    }
}
