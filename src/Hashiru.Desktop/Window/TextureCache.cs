using System.Diagnostics;
using Hashiru.Engine.Rendering;
using Hashiru.Engine.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Hashiru.Desktop.Window;

/// <summary>
/// A picture on the GPU: the texture it is on (its own, or an atlas page), where on it, the first of the rows at its
/// foot that are opaque from edge to edge (<see cref="OpaqueFoot"/>; its height when there are none), and the clear
/// rows at its top band by band (<see cref="ClearTop"/>; null when none).
/// </summary>
internal readonly record struct TextureRegion(Texture2D Texture, Rectangle Source, int OpaqueFrom, short[]? ClearRows);

/// <summary>
/// The content's pictures as GPU textures, made once and kept for the program's life. The small pictures share
/// atlas pages (<see cref="AtlasLayout"/>), so that sprites drawn one after another mostly stay on one texture and
/// raylib's batch sends them in one draw call; the large ones and the wrapping ones have textures of their own.
/// </summary>
internal sealed class TextureCache(PictureLibrary pictures) : IDisposable
{
    private readonly List<Texture2D> _textures = [];
    private readonly Dictionary<string, Entry?> _clamped = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Entry?> _repeating = new(StringComparer.Ordinal);
    private Queue<(string Name, bool Repeat)>? _waiting;

    /// <summary>
    /// Whether pictures are drawn smaller than they were painted (a window smaller than the virtual screen). Drawn
    /// at their size or larger, pictures need no mipmaps, which cost time to make and a little on every pixel drawn;
    /// drawn smaller they would shimmer without them, so from then on each texture gets its mipmaps when next used.
    /// </summary>
    public bool Minified { get; set; }

    /// <summary>The picture on the GPU, or null when the content has no picture of that name.</summary>
    /// <param name="repeat">A texture that wraps (a scrolling mesh), of its own; otherwise its edges are clamped, or
    /// a sprite's edge would show a sliver of the opposite one. Raylib batches draws, so the wrap is fixed per texture.</param>
    public TextureRegion? Get(string? name, bool repeat = false)
    {
        if (name is null) return null;
        var cache = repeat ? _repeating : _clamped;
        if (!cache.TryGetValue(name, out var entry))
        {
            entry = pictures.Get(name) is { } picture ? Add(Upload(picture, repeat), picture, repeat) : null;
            cache[name] = entry;
        }
        if (entry is not { } found) return null;
        if (Minified && _textures[found.Texture].Mipmaps <= 1) AddMipmaps(found.Texture);
        return new TextureRegion(_textures[found.Texture], found.Source, found.OpaqueFrom, found.ClearRows);
    }

    /// <summary>Uploads the atlas pages; their pictures are drawn from them from then on. Before the first frame.</summary>
    public unsafe void UseAtlas(AtlasPages atlas)
    {
        int first = _textures.Count;
        for (int page = 0; page < atlas.PageCount; page++)
            fixed (byte* pixels = atlas.Page(page)) _textures.Add(Upload(pixels, AtlasLayout.PageSize, AtlasLayout.PageSize, repeat: false));
        foreach (var (name, place) in atlas.Places)
        {
            var picture = pictures.Get(name)!;
            _clamped[name] = new Entry(first + place.Page, new Rectangle(place.X, place.Y, picture.Width, picture.Height), OpaqueFoot.FirstRow(picture), atlas.ClearRows[name]);
        }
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
    /// is on the GPU within the first moments of play, before a frame needs it: the tiling ones as the meshes of
    /// chunks not laid yet will draw them (wrapping), and every one as sprites draw them. False once all are.
    /// </summary>
    public bool PrepareMore(TimeSpan budget)
    {
        _waiting ??= new Queue<(string, bool)>([.. pictures.TilingNames.Select(n => (n, true)), .. pictures.Names.Select(n => (n, false))]);
        long until = Stopwatch.GetTimestamp() + (long)(budget.TotalSeconds * Stopwatch.Frequency);
        while (_waiting.Count > 0 && Stopwatch.GetTimestamp() < until)
        {
            var (name, repeat) = _waiting.Dequeue();
            Get(name, repeat);
        }
        return _waiting.Count > 0;
    }

    public void Dispose()
    {
        foreach (var texture in _textures) UnloadTexture(texture);
        _textures.Clear();
        _clamped.Clear();
        _repeating.Clear();
    }

    private Entry Add(Texture2D texture, Picture picture, bool repeat)
    {
        _textures.Add(texture);
        return new Entry(_textures.Count - 1, new Rectangle(0, 0, picture.Width, picture.Height), OpaqueFoot.FirstRow(picture), ClearTop.Rows(picture, wraps: repeat));
    }

    private void AddMipmaps(int index)
    {
        var texture = _textures[index];
        GenTextureMipmaps(ref texture);
        SetTextureFilter(texture, TextureFilter.Trilinear);
        _textures[index] = texture;
    }

    private static unsafe Texture2D Upload(Picture picture, bool repeat)
    {
        // Raylib reads the picture's own bytes: no image of its own to make, fill and copy first.
        fixed (byte* pixels = picture.Rgba) return Upload(pixels, picture.Width, picture.Height, repeat);
    }

    private static unsafe Texture2D Upload(byte* pixels, int width, int height, bool repeat)
    {
        var image = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var texture = LoadTextureFromImage(image);
        SetTextureFilter(texture, TextureFilter.Bilinear);
        SetTextureWrap(texture, repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return texture;
    }

    /// <summary>A picture's texture, by its place in the list of textures made, its rectangle on it, its opaque foot and its clear top.</summary>
    private readonly record struct Entry(int Texture, Rectangle Source, int OpaqueFrom, short[]? ClearRows);
}
