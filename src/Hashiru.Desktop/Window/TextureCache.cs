using System.Diagnostics;
using Hashiru.Engine.Rendering;
using Hashiru.Engine.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Color = Raylib_cs.Color;

namespace Hashiru.Desktop.Window;

/// <summary>The content's pictures as GPU textures, made once on first use and kept for the program's life.</summary>
internal sealed class TextureCache(PictureLibrary pictures) : IDisposable
{
    private readonly Dictionary<string, Texture2D?> _clamped = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture2D?> _repeating = new(StringComparer.Ordinal);
    private Queue<string>? _waiting;

    /// <summary>
    /// Whether pictures are drawn smaller than they were painted (a window smaller than the virtual screen). Drawn
    /// at their size or larger, pictures need no mipmaps, which cost time to make and a little on every pixel drawn;
    /// drawn smaller they would shimmer without them, so from then on each texture gets its mipmaps when next used.
    /// </summary>
    public bool Minified { get; set; }

    /// <summary>The texture of a picture, or null when the content has no picture of that name.</summary>
    /// <param name="repeat">A texture that wraps (a scrolling mesh); otherwise its edges are clamped, or a sprite's
    /// edge would show a sliver of the opposite one. Raylib batches draws, so the wrap is fixed per texture.</param>
    public Texture2D? Get(string? name, bool repeat = false)
    {
        if (name is null) return null;
        var cache = repeat ? _repeating : _clamped;
        if (!cache.TryGetValue(name, out var texture))
        {
            texture = pictures.Get(name) is { } picture ? Upload(picture, repeat) : null;
            cache[name] = texture;
        }
        if (Minified && texture is { Mipmaps: <= 1 } plain)
        {
            GenTextureMipmaps(ref plain);
            SetTextureFilter(plain, TextureFilter.Trilinear);
            cache[name] = texture = plain;
        }
        return texture;
    }

    /// <summary>
    /// Uploads what the scene shows now (sprites, UI images, and the meshes' repeating textures), so that its first
    /// frame finds them ready; <see cref="PrepareMore"/> then uploads the rest.
    /// </summary>
    public void Prepare(Engine.Core.Scene? scene)
    {
        if (scene is null) return;
        var presentation = scene.Presentation;
        foreach (var renderer in presentation.Renderers)
        {
            if (renderer is MeshRenderer mesh) Get(mesh.Material.PictureName, repeat: true);
            else if (renderer is SpriteRenderer sprite) Get(sprite.PictureName);
        }
        foreach (var element in presentation.UiElements)
            if (element is UiImage image) Get(image.PictureName);
    }

    /// <summary>
    /// Uploads pictures not uploaded yet for at most <paramref name="budget"/> of this frame, so that every picture
    /// is on the GPU within the first moments of play, before a frame needs it; false once all are.
    /// </summary>
    public bool PrepareMore(TimeSpan budget)
    {
        _waiting ??= new Queue<string>(pictures.Names);
        long until = Stopwatch.GetTimestamp() + (long)(budget.TotalSeconds * Stopwatch.Frequency);
        while (_waiting.Count > 0 && Stopwatch.GetTimestamp() < until) Get(_waiting.Dequeue());
        return _waiting.Count > 0;
    }

    public void Dispose()
    {
        foreach (var texture in _clamped.Values.Concat(_repeating.Values))
            if (texture is { } t) UnloadTexture(t);
        _clamped.Clear();
        _repeating.Clear();
    }

    private static unsafe Texture2D Upload(Picture picture, bool repeat)
    {
        Texture2D texture;
        // Raylib reads the picture's own bytes: no image of its own to make, fill and copy first.
        fixed (byte* pixels = picture.Rgba)
        {
            var image = new Image { Data = pixels, Width = picture.Width, Height = picture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = LoadTextureFromImage(image);
        }
        SetTextureFilter(texture, TextureFilter.Bilinear);
        SetTextureWrap(texture, repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return texture;
    }
}
