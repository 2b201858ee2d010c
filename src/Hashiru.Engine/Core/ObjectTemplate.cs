namespace Hashiru.Engine.Core;

/// <summary>A reusable recipe for a scene object tree. Spawning runs the recipe on a new object.</summary>
public sealed class ObjectTemplate(string name, Action<SceneObject> build)
{
    public string Name { get; } = name;

    /// <summary>Builds a fresh tree, not yet in any scene.</summary>
    public SceneObject Build()
    {
        var root = new SceneObject(Name);
        build(root);
        return root;
    }

    public override string ToString() => Name;
}
