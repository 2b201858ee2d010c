/*
 * Checks when PictureCache.Load can fill a library from its file (true) and when it has to paint
 * and write the file anew (false). The painters that Library registers raise _painted, so the
 * count shows which way a load went. Each test gets its own instance, with a fresh count and a
 * uniquely named folder that Dispose deletes.
 */
using Hashiru.Desktop.Window;
using Hashiru.Engine.Rendering;

namespace Hashiru.Desktop.Tests.Window;

public sealed class PictureCacheTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hashiru-pictures-" + Guid.NewGuid().ToString("N"));
    private int _painted;

    private string CachePath => Path.Combine(_folder, "pictures.bin");

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private PictureLibrary Library(params string[] names)
    {
        var library = new PictureLibrary();
        foreach (var name in names)
            library.Register(name, () =>
            {
                // Interlocked keeps the count exact even if pictures are painted on several
                // threads at once.
                Interlocked.Increment(ref _painted);
                // Two pixels of four bytes. The first byte is the name's length, so "a" and "bb"
                // differ and a mix-up would show.
                return new Picture(name, 2, 1, [(byte)name.Length, 1, 2, 3, 4, 5, 6, 7]);
            });
        return library;
    }

    /// <summary>Loads, and waits for the cache file to be written as the program does before it exits.</summary>
    private static bool Load(PictureLibrary pictures, Type paintingCode, string path)
    {
        bool read = PictureCache.Load(pictures, paintingCode, path, out var written);
        // Load can return before its file is finished; without the wait, the next load or the
        // folder's deletion could meet a half-written one.
        written.Wait();
        return read;
    }

    [Fact]
    public void A_second_start_reads_every_picture_from_the_file_without_painting()
    {
        Assert.False(Load(Library("a", "bb"), typeof(PictureCacheTests), CachePath));
        Assert.Equal(2, _painted);

        var again = Library("a", "bb");
        Assert.True(Load(again, typeof(PictureCacheTests), CachePath));

        Assert.Equal(2, _painted);
        Assert.Equal(new byte[] { 2, 1, 2, 3, 4, 5, 6, 7 }, again.Get("bb")!.Rgba);
    }

    public enum Damage { OneByteChanged, CutShort, Empty, Garbage }

    [Theory]
    [InlineData(Damage.OneByteChanged)]
    [InlineData(Damage.CutShort)]
    [InlineData(Damage.Empty)]
    [InlineData(Damage.Garbage)]
    public void A_damaged_file_is_painted_anew_and_rewritten(Damage damage)
    {
        Load(Library("a", "bb"), typeof(PictureCacheTests), CachePath);
        byte[] file = File.ReadAllBytes(CachePath);
        File.WriteAllBytes(CachePath, damage switch
        {
            Damage.OneByteChanged => [.. file[..60], (byte)(file[60] ^ 1), .. file[61..]],
            Damage.CutShort => file[..(file.Length / 2)],
            Damage.Empty => [],
            _ => [.. Enumerable.Range(0, 500).Select(i => (byte)(i * 7))],
        });

        Assert.False(Load(Library("a", "bb"), typeof(PictureCacheTests), CachePath));
        // Two paintings from the first load and two from the repeat. The load after it returns
        // true only if the damaged file was replaced.
        Assert.Equal(4, _painted);
        Assert.True(Load(Library("a", "bb"), typeof(PictureCacheTests), CachePath));
    }

    [Fact]
    public void Another_set_of_pictures_paints_anew()
    {
        Load(Library("a", "bb"), typeof(PictureCacheTests), CachePath);

        var grown = Library("a", "bb", "ccc");
        Assert.False(Load(grown, typeof(PictureCacheTests), CachePath));

        // 2 + 3: one added name makes the whole file unusable, so "a" and "bb" are painted again
        // too.
        Assert.Equal(5, _painted);
        Assert.NotNull(grown.Get("ccc"));
    }
}
