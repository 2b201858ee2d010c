using Hashiru.Content;
using Hashiru.Content.Menu;
using Hashiru.Desktop.Window;
using Hashiru.Engine;
using Hashiru.Engine.Hosting;
using Hashiru.Engine.UI;
using Hashiru.Game;
using Raylib_cs;

namespace Hashiru.Desktop.Tests.Window;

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

    private void Collect(HashSet<string> texts, bool french)
    {
        var game = new Engine.Game(new GameOptions { DataDirectory = _data });
        HashiruContent.Register(game);
        game.LoadScene(HashiruContent.FirstScene);
        var host = new HeadlessHost(game);
        host.RunFrame();
        var profile = game.Scene!.Find("PlayerData")!.GetComponent<Player>()!;
        if (french) profile.FRL();
        else profile.ENGL();
        host.RunFrames(40); // the language reaches every label, the tracks write their descriptions
        foreach (var element in game.Scene.Presentation.UiElements)
            if (element is TextLabel label) texts.Add(label.Text);
    }

    /// <summary>The codepoints the shipped font would draw with no width, as the game loads it (a missing glyph has none).</summary>
    private static unsafe List<int> MissingGlyphs(int[] codepoints)
    {
        using var stream = typeof(GameFont).Assembly.GetManifestResourceStream("Hashiru.Desktop.Fonts.DejaVuSans-Bold.ttf")!;
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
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
