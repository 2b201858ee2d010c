using Hashiru.Engine.Rendering;

namespace Hashiru.Desktop.Window;

/// <summary>
/// The small pictures laid out on atlas pages in memory (<see cref="AtlasLayout"/>), ready to upload. Laying them out
/// needs no GPU, so it is done on the worker that loads the pictures, while the window opens.
/// </summary>
internal sealed class AtlasPages
{
    private AtlasPages(List<byte[]> pages, Dictionary<string, AtlasLayout.Place> places)
    {
        Pages = pages;
        Places = places;
    }

    public static AtlasPages None { get; } = new([], []);

    /// <summary>Each page's RGBA bytes, <see cref="AtlasLayout.PageSize"/> square.</summary>
    public IReadOnlyList<byte[]> Pages { get; }

    /// <summary>Where each picture on a page lies.</summary>
    public IReadOnlyDictionary<string, AtlasLayout.Place> Places { get; }

    /// <summary>Lays out every picture of the library that fits on a page; the library's pictures are made already.</summary>
    public static AtlasPages Build(PictureLibrary library)
    {
        var pictures = new List<Picture>();
        foreach (var name in library.Names)
            if (library.Get(name) is { } picture) pictures.Add(picture);
        var places = new Dictionary<string, AtlasLayout.Place>(StringComparer.Ordinal);
        int count = AtlasLayout.Arrange(pictures, places);
        var pages = new List<byte[]>(count);
        for (int i = 0; i < count; i++) pages.Add(new byte[AtlasLayout.PageSize * AtlasLayout.PageSize * 4]);
        foreach (var picture in pictures)
            if (places.TryGetValue(picture.Name, out var place)) AtlasLayout.Copy(picture, place, pages[place.Page]);
        return new AtlasPages(pages, places);
    }
}
