using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Hashiru.Desktop.Window;

/// <summary>The font every label is drawn with, shipped with the program, with the glyphs English and French need.</summary>
internal sealed class GameFont : IDisposable
{
    /// <summary>Glyphs are rasterised this tall and scaled down with mipmaps, so large and small text stay clean.</summary>
    private const int RasterSize = 96;

    // Pixels around each glyph on the atlas, as raylib's own loader leaves them, so that filtering and mipmaps do
    // not blend neighbours in.
    private const int GlyphPadding = 4;

    /// <summary>Rasterised glyphs (raylib's memory, handed on to the font) and their atlas image.</summary>
    internal readonly unsafe struct Glyphs(GlyphInfo* info, Rectangle* recs, int count, Image atlas)
    {
        public GlyphInfo* Info { get; } = info;
        public Rectangle* Recs { get; } = recs;
        public int Count { get; } = count;
        public Image Atlas { get; } = atlas;

        /// <summary>Gives raylib's memory back when no font is made of it (the window did not open).</summary>
        public void Free()
        {
            UnloadFontData(Info, Count);
            MemFree(Recs);
            UnloadImage(Atlas);
        }
    }

    private GameFont(Font font) => Font = font;

    public Font Font { get; }

    /// <summary>
    /// The glyphs rasterised and packed on one atlas image with its mipmaps: the slow part of loading the font, with
    /// no GPU in it, so it can run on a worker while the window opens. Null when the font cannot be read.
    /// </summary>
    public static unsafe Glyphs? Rasterise()
    {
        using var stream = typeof(GameFont).Assembly.GetManifestResourceStream("Hashiru.Desktop.Fonts.DejaVuSans-Bold.ttf");
        if (stream is null) return null;
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        int[] codepoints = Codepoints();
        GlyphInfo* glyphs;
        fixed (byte* data = bytes)
        fixed (int* points = codepoints)
            glyphs = LoadFontData(data, bytes.Length, RasterSize, points, codepoints.Length, FontType.Default);
        if (glyphs is null) return null;
        Rectangle* recs;
        var atlas = GenImageFontAtlas(glyphs, &recs, codepoints.Length, RasterSize, GlyphPadding, 0);
        // Made here rather than by the GPU: software GL spends most of 0.1 s on them, on the thread the first frame waits for.
        ImageMipmaps(&atlas);
        WidenBlankGlyphs(glyphs, codepoints.Length);
        return new Glyphs(glyphs, recs, codepoints.Length, atlas);
    }

    /// <summary>The font from its rasterised glyphs, their atlas uploaded; raylib's own font when there are none.</summary>
    public static unsafe GameFont Load(Glyphs? rasterised)
    {
        if (rasterised is not { } g) return new GameFont(GetFontDefault());
        var texture = LoadTextureFromImage(g.Atlas);
        UnloadImage(g.Atlas);
        var font = new Font { BaseSize = RasterSize, GlyphCount = g.Count, GlyphPadding = GlyphPadding, Texture = texture, Recs = g.Recs, Glyphs = g.Info };
        if (!IsFontValid(font))
        {
            UnloadFont(font);
            return new GameFont(GetFontDefault());
        }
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
