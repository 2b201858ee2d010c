using Hashiru.Content.Art;
using Hashiru.Content.Tests.Support;
using Hashiru.Engine.Rendering;

namespace Hashiru.Content.Tests;

public sealed class ArtSheetTests
{
    // Writes one contact sheet per family into the temp folder for a look with an image viewer.
    [Fact]
    public void Every_family_is_written_as_a_readable_png_sheet()
    {
        var library = new PictureLibrary();
        GamePictures.Register(library);
        var folder = Path.Combine(Path.GetTempPath(), "hashiru-art");
        Directory.CreateDirectory(folder);
        var families = new SortedDictionary<string, List<Picture>>(StringComparer.Ordinal);
        foreach (var name in library.Names)
        {
            var family = FamilyOf(name);
            if (!families.TryGetValue(family, out var list)) families[family] = list = [];
            list.Add(library.Get(name)!);
        }
        families["runner.together"] = Together(library);
        families["runner.zoom"] = families["runner.together"].GetRange(0, 19);
        foreach (var (family, pictures) in families)
        {
            var scale = family == "runner.zoom" ? 4 : pictures[0].Width <= 96 ? 2 : 1;
            var (width, height, rgba) = ContactSheet.Make(pictures, 1400, scale);
            var path = Path.Combine(folder, family + ".png");
            PngWriter.Write(path, width, height, rgba);
            var signature = new byte[8];
            using (var file = File.OpenRead(path)) file.ReadExactly(signature);
            Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, signature);
        }
    }

    // The runner as the game shows it: each body with a head laid over it.
    private static List<Picture> Together(PictureLibrary library)
    {
        var result = new List<Picture>();
        string[] skins = ["base", "red", "jaune", "noir"];
        string[] bands = ["bandeau", "none", "blanc", "noir"];
        for (var look = 0; look < skins.Length; look++)
        {
            foreach (var state in Art.Pictures.RunnerState.All)
            {
                for (var frame = 0; frame < state.Frames; frame++)
                {
                    var body = library.Get($"runner.body.{skins[look]}.{state.Name}.{frame}")!;
                    var head = library.Get($"runner.head.{bands[look]}.{state.Name}.{frame}")!;
                    var rgba = (byte[])body.Rgba.Clone();
                    for (var i = 0; i < rgba.Length; i += 4)
                    {
                        var a = head.Rgba[i + 3] / 255f;
                        for (var c = 0; c < 3; c++) rgba[i + c] = (byte)(head.Rgba[i + c] * a + rgba[i + c] * (1 - a));
                        rgba[i + 3] = Math.Max(rgba[i + 3], head.Rgba[i + 3]);
                    }
                    result.Add(new Picture("together", body.Width, body.Height, rgba));
                }
            }
        }
        return result;
    }

    private static string FamilyOf(string name)
    {
        var parts = name.Split('.');
        return parts[0] == "runner" ? $"{parts[0]}.{parts[1]}.{parts[2]}" : parts[0];
    }
}
