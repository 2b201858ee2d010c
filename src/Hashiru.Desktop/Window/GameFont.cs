using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Hashiru.Desktop.Window;

/// <summary>The font every label is drawn with, shipped with the program, with the glyphs English and French need.</summary>
internal sealed class GameFont : IDisposable
{
    /// <summary>Glyphs are rasterised this tall and scaled down with mipmaps, so large and small text stay clean.</summary>
    private const int RasterSize = 96;

    private GameFont(Font font) => Font = font;

    public Font Font { get; }

    public static GameFont Load()
    {
        using var stream = typeof(GameFont).Assembly.GetManifestResourceStream("Hashiru.Desktop.Fonts.DejaVuSans-Bold.ttf");
        if (stream is null) return new GameFont(GetFontDefault());
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        int[] codepoints = Codepoints();
        var font = LoadFontFromMemory(".ttf", bytes, RasterSize, codepoints, codepoints.Length);
        if (!IsFontValid(font)) return new GameFont(GetFontDefault());
        unsafe
        {
            WidenBlankGlyphs(font.Glyphs, font.GlyphCount);
        }
        GenTextureMipmaps(ref font.Texture);
        SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return new GameFont(font);
    }

    public void Dispose()
    {
        if (Font.Texture.Id != GetFontDefault().Texture.Id) UnloadFont(Font);
    }

    /// <summary>
    /// Raylib gives a glyph without pixels no width, except the plain space: the no-break spaces French puts before
    /// "!" and ":" would vanish. They get the width of a space (the narrow ones a little over half of it).
    /// </summary>
    internal static unsafe void WidenBlankGlyphs(GlyphInfo* glyphs, int count)
    {
        int space = 0;
        for (int i = 0; i < count; i++)
            if (glyphs[i].Value == ' ') space = glyphs[i].AdvanceX;
        for (int i = 0; i < count; i++)
        {
            if (glyphs[i].AdvanceX > 0) continue;
            if (glyphs[i].Value == 0xA0) glyphs[i].AdvanceX = space;
            else if (glyphs[i].Value is 0x202F or 0x2009) glyphs[i].AdvanceX = (int)MathF.Round(space * 0.6f);
        }
    }

    /// <summary>The characters the font is rasterised with; any other is drawn as a question mark.</summary>
    internal static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        // French beyond Latin-1 (œ, Œ, Ÿ), typographic quotes and dashes, the ellipsis, the euro, and the narrow
        // no-break space that French number formatting uses.
        list.AddRange([0x152, 0x153, 0x178, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2026, 0x20AC, 0x202F, 0x2009]);
        return [.. list];
    }
}
