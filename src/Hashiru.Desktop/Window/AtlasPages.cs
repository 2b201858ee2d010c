using System.Runtime.InteropServices;
using Hashiru.Engine.Rendering;

namespace Hashiru.Desktop.Window;

/// <summary>
/// The small pictures laid out on atlas pages in memory (<see cref="AtlasLayout"/>), ready to upload. Laying them out
/// needs no GPU, so it is done on the worker that loads the pictures, while the window opens. The pages live
/// outside the collected heap until <see cref="Dispose"/>: once uploaded they are only tens of megabytes of garbage,
/// whose collection would come in the middle of play.
/// </summary>
internal sealed unsafe class AtlasPages : IDisposable
{
    private const int PageBytes = AtlasLayout.PageSize * AtlasLayout.PageSize * 4;

    private readonly List<nint> _pages;

    private AtlasPages(List<nint> pages, Dictionary<string, AtlasLayout.Place> places, Dictionary<string, short[]?> clearRows)
    {
        _pages = pages;
        Places = places;
        ClearRows = clearRows;
    }

    public static AtlasPages None => new([], [], []);

    public int PageCount => _pages.Count;

    /// <summary>Where each picture on a page lies.</summary>
    public IReadOnlyDictionary<string, AtlasLayout.Place> Places { get; }

    /// <summary>Each placed picture's clear top (<see cref="ClearTop"/>), worked out here rather than on the thread that draws.</summary>
    public IReadOnlyDictionary<string, short[]?> ClearRows { get; }

    /// <summary>Lays out every picture of the library that fits on a page; the library's pictures are made already.</summary>
    public static AtlasPages Build(PictureLibrary library)
    {
        var pictures = new List<Picture>();
        foreach (var name in library.Names)
            if (library.Get(name) is { } picture) pictures.Add(picture);
        var places = new Dictionary<string, AtlasLayout.Place>(StringComparer.Ordinal);
        int count = AtlasLayout.Arrange(pictures, places);
        var clearRows = new Dictionary<string, short[]?>(places.Count, StringComparer.Ordinal);
        var atlas = new AtlasPages(new List<nint>(count), places, clearRows);
        for (int i = 0; i < count; i++) atlas._pages.Add((nint)NativeMemory.AllocZeroed(PageBytes));
        foreach (var picture in pictures)
        {
            if (!places.TryGetValue(picture.Name, out var place)) continue;
            AtlasLayout.Copy(picture, place, atlas.Page(place.Page));
            clearRows[picture.Name] = ClearTop.Rows(picture);
        }
        return atlas;
    }

    /// <summary>A page's RGBA bytes, <see cref="AtlasLayout.PageSize"/> square; valid until <see cref="Dispose"/>.</summary>
    public Span<byte> Page(int index) => new((void*)_pages[index], PageBytes);

    public void Dispose()
    {
        foreach (var page in _pages) NativeMemory.Free((void*)page);
        _pages.Clear();
    }
}
