using Hashiru.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Color = Raylib_cs.Color;

namespace Hashiru.Desktop.Window;

/// <summary>The content's pictures as GPU textures, made once on first use and kept for the program's life.</summary>
internal sealed class TextureCache(PictureLibrary pictures) : IDisposable
{
    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);

    /// <summary>The texture of a picture, or null when the content has no picture of that name.</summary>
    public Texture2D? Get(string? name)
    {
        if (name is null) return null;
        if (_textures.TryGetValue(name, out var texture)) return texture;
        texture = pictures.Get(name) is { } picture ? Upload(picture) : null;
        _textures[name] = texture;
        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in _textures.Values)
            if (texture is { } t) UnloadTexture(t);
        _textures.Clear();
    }

    private static Texture2D Upload(Picture picture)
    {
        var blank = GenImageColor(picture.Width, picture.Height, Color.Blank);
        var texture = LoadTextureFromImage(blank);
        UnloadImage(blank);
        UpdateTexture(texture, picture.Rgba);
        GenTextureMipmaps(ref texture);
        SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }
}
