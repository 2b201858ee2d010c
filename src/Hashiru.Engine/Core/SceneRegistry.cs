namespace Hashiru.Engine.Core;

/// <summary>The scenes a game can load, by name; each is a recipe that fills a new scene with objects.</summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<string, Action<Scene>> _recipes = new(StringComparer.Ordinal);

    public void Register(string name, Action<Scene> build) => _recipes[name] = build;

    public bool Contains(string name) => _recipes.ContainsKey(name);

    public IEnumerable<string> Names => _recipes.Keys;

    internal Action<Scene> Recipe(string name) =>
        _recipes.TryGetValue(name, out var build) ? build : throw new KeyNotFoundException($"No scene is registered as \"{name}\".");
}
