using Hashiru.Content;
using Hashiru.Content.Menu;
using Hashiru.Desktop.Window;
using Hashiru.Engine;
using Hashiru.Engine.Hosting;
using Hashiru.Engine.UI;
using Hashiru.Game;
using Raylib_cs;

namespace Hashiru.Desktop.Tests.Window;

/// <summary>
/// Every text of both languages (the table, and the labels of the run scene on every screen) is drawn with glyphs the
/// font has: each character is loaded and has a glyph with a width.
/// </summary>
public sealed class FontCoverageTests : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "hashiru-font-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    [Fact]
    public void Every_text_of_both_languages_is_drawn_with_glyphs_the_font_has()
    {
        var texts = new HashSet<string>(StringComparer.Ordinal);
        foreach (var text in MenuTexts.All())
        {
            texts.Add(text.English);
            texts.Add(text.French);
        }
        // The texts the game itself writes (mission descriptions, the resume label, counters) as the run scene shows
        // them, in each language, on every panel and tutorial page.
        foreach (bool french in new[] { false, true }) Collect(texts, french);

        var needed = texts.SelectMany(t => t.EnumerateRunes()).Select(r => r.Value).Distinct().Order().ToArray();
        var loaded = GameFont.Codepoints().ToHashSet();
        Assert.Empty(needed.Where(c => !loaded.Contains(c)).Select(c => char.ConvertFromUtf32(c)));
        Assert.Empty(MissingGlyphs(needed).Select(c => $"U+{c:X4}"));
        Assert.Contains('é', string.Concat(texts)); // French is really among them
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_one_line_label_fits_its_rectangle_in_each_language(bool french)
    {
        var labels = Labels(french).Where(l => !l.Wrap && l.Text.Length > 0).ToList();
        var codepoints = labels.SelectMany(l => l.Text.EnumerateRunes()).Select(r => r.Value).Distinct().ToArray();
        var advance = Advances(codepoints);

        var tooWide = labels
            .Select(l => (l.Text, Width: l.Text.EnumerateRunes().Sum(r => advance[r.Value]) * l.FontSize / RasterSize, Room: l.Rect.Width))
            .Where(l => l.Width > l.Room + 1f)
            .Select(l => $"\"{l.Text}\" {l.Width:F0} px in {l.Room:F0}");
        Assert.Empty(tooWide);
    }

    private const int RasterSize = 96;

    private void Collect(HashSet<string> texts, bool french)
    {
        foreach (var label in Labels(french)) texts.Add(label.Text);
    }

    private List<TextLabel> Labels(bool french)
    {
        var game = new Engine.Game(new GameOptions { DataDirectory = _data });
        HashiruContent.Register(game);
        game.LoadScene(HashiruContent.FirstScene);
        var host = new FrameLoop(game);
        host.RunFrame();
        var profile = game.Scene!.Find("PlayerData")!.GetComponent<Player>()!;
        if (french) profile.FRL();
        else profile.ENGL();
        host.RunFrames(40); // the language reaches every label, the tracks write their descriptions
        return [.. game.Scene.Presentation.UiElements.OfType<TextLabel>()];
    }

    /// <summary>How far each character moves the pen at the size the font is rasterised at, as raylib lays text out.</summary>
    private static unsafe Dictionary<int, float> Advances(int[] codepoints)
    {
        var bytes = FontFile();
        var advances = new Dictionary<int, float>();
        fixed (byte* data = bytes)
        fixed (int* wanted = codepoints)
        {
            var glyphs = Raylib.LoadFontData(data, bytes.Length, RasterSize, wanted, codepoints.Length, FontType.Default);
            GameFont.WidenBlankGlyphs(glyphs, codepoints.Length);
            for (int i = 0; i < codepoints.Length; i++) advances[codepoints[i]] = glyphs[i].AdvanceX;
            Raylib.UnloadFontData(glyphs, codepoints.Length);
        }
        return advances;
    }

    private static byte[] FontFile()
    {
        using var stream = typeof(GameFont).Assembly.GetManifestResourceStream("Hashiru.Desktop.Fonts.DejaVuSans-Bold.ttf")!;
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>The codepoints the shipped font would draw with no width, as the game loads it (a missing glyph has none).</summary>
    private static unsafe List<int> MissingGlyphs(int[] codepoints)
    {
        var bytes = FontFile();
        var missing = new List<int>();
        fixed (byte* data = bytes)
        fixed (int* wanted = codepoints)
        {
            var glyphs = Raylib.LoadFontData(data, bytes.Length, 16, wanted, codepoints.Length, FontType.Default);
            GameFont.WidenBlankGlyphs(glyphs, codepoints.Length);
            for (int i = 0; i < codepoints.Length; i++)
                if (glyphs[i].AdvanceX <= 0) missing.Add(codepoints[i]);
            Raylib.UnloadFontData(glyphs, codepoints.Length);
        }
        return missing;
    }
}
