namespace Hashiru.Engine.Rendering;

/// <summary>Every picture the content provides, by name. Pictures are made on first request and then kept.</summary>
public sealed class PictureLibrary
{
    private readonly Dictionary<string, Func<Picture>> _recipes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Picture> _made = new(StringComparer.Ordinal);

    /// <summary>Adds a recipe; it runs the first time the picture is asked for.</summary>
    public void Register(string name, Func<Picture> make) => _recipes[name] = make;

    public bool Contains(string name) => _recipes.ContainsKey(name);

    public IEnumerable<string> Names => _recipes.Keys;

    /// <summary>The picture of that name, made now if it was not yet; null for a name nobody registered.</summary>
    public Picture? Get(string name)
    {
        if (_made.TryGetValue(name, out var picture)) return picture;
        if (!_recipes.TryGetValue(name, out var make)) return null;
        picture = make();
        _made[name] = picture;
        return picture;
    }
}
