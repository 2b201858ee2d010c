namespace Hashiru.Engine.Rendering;

/// <summary>Every picture the content provides, by name. Pictures are made on first request and then kept.</summary>
public sealed class PictureLibrary
{
    private readonly Dictionary<string, Func<Picture>> _recipes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Picture> _made = new(StringComparer.Ordinal);
    private readonly HashSet<string> _tiling = new(StringComparer.Ordinal);

    /// <summary>
    /// Adds a recipe; it runs the first time the picture is asked for. A picture that <paramref name="tiles"/> is
    /// drawn repeated across meshes (a floor, a strip of hills): a window gives it a wrapping texture of its own,
    /// and makes that before play too.
    /// </summary>
    public void Register(string name, Func<Picture> make, bool tiles = false)
    {
        _recipes[name] = make;
        if (tiles) _tiling.Add(name);
        else _tiling.Remove(name);
    }

    public bool Contains(string name) => _recipes.ContainsKey(name);

    public IEnumerable<string> Names => _recipes.Keys;

    /// <summary>The pictures registered as tiling.</summary>
    public IReadOnlyCollection<string> TilingNames => _tiling;

    /// <summary>
    /// Makes every registered picture not made yet, on all processors (recipes paint from their own inputs only),
    /// so that no frame has to paint one the first time it shows it.
    /// </summary>
    public void MakeAll()
    {
        var names = new List<string>();
        foreach (var name in _recipes.Keys)
            if (!_made.ContainsKey(name)) names.Add(name);
        var made = new Picture[names.Count];
        Parallel.For(0, names.Count, i => made[i] = _recipes[names[i]]());
        for (int i = 0; i < names.Count; i++) _made[names[i]] = made[i];
    }

    /// <summary>Adds a picture made elsewhere (a cache of painted pictures) under a registered name.</summary>
    public void Accept(Picture picture)
    {
        if (!_recipes.ContainsKey(picture.Name)) throw new ArgumentException($"No picture named {picture.Name} is registered.", nameof(picture));
        _made[picture.Name] = picture;
    }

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
