/*
 * Supplies placeholder pictures from a table of names, sizes and colours: Block looks a name up,
 * makes a canvas of the listed size and paints a half-transparent rectangle on it.
 */
using Hashiru.Content.Art.Painting;
using Hashiru.Engine.Rendering;

namespace Hashiru.Content.Art.Pictures;

/// <summary>Stand-ins for pictures still being painted: a plain tinted block of the right size.</summary>
public static class PendingArt
{
    /// <summary>
    /// Sizes are in pixels and colours are plain RGB, as Block adds the alpha. Block takes the
    /// first entry that matches, so a second entry with the same name would not be reached.
    /// </summary>
    public static readonly (string Name, int Width, int Height, uint Colour)[] Names =
    [
        ("sign.start", 96, 128, 0xA0703C), ("house", 256, 224, 0x8A5A3A), ("house.lit", 256, 224, 0x5A3A4A),
        ("fence", 128, 64, 0xB89A5A), ("bamboo", 96, 256, 0x5A9A3A), ("rock", 77, 51, 0x7A7A80), ("pine", 192, 224, 0x2A5A3A),
        ("shrine", 96, 128, 0xA04030), ("bush", 96, 64, 0xC05A7A), ("bridge", 256, 96, 0xC03A2A), ("chochin.lit", 256, 160, 0xE05030),
        ("chochin", 256, 160, 0xC04030), ("lantern.lit", 64, 128, 0xE0C080), ("finish.gate", 256, 320, 0xD03A2A), ("boss.aura", 256, 256, 0x80202A),
        ("boss.cloud", 256, 96, 0x3A3A4A), ("glow", 128, 128, 0xFFD080), ("platform.day", 64, 64, 0xA0602A), ("platform.night", 64, 64, 0x60402A),
        ("platform.day.end", 64, 64, 0xB0703A), ("platform.night.end", 64, 64, 0x70503A), ("pit.day", 64, 320, 0x203040), ("pit.night", 64, 320, 0x101828),
        ("meadow.day", 1280, 96, 0x7AB04A), ("meadow.night", 1280, 96, 0x2A4A3A), ("hills.far.day", 1280, 192, 0x9AB0D0), ("hills.far.night", 1280, 192, 0x3A4A7A),
        ("town.day", 1280, 256, 0x8A7A9A), ("town.night", 1280, 256, 0x2A2A4A), ("forest.day", 1280, 256, 0x4A8A4A), ("forest.night", 1280, 256, 0x1A3A2A),
        ("stars", 512, 256, 0xFFFFFF), ("clouds.strip", 1536, 102, 0xFFFFFF), ("sun", 192, 192, 0xFFB040), ("moon", 160, 160, 0xFFF0C0),
    ];

    /// <summary>
    /// The name must match an entry exactly, including case.
    /// </summary>
    public static Picture Block(string name)
    {
        foreach (var (n, w, h, colour) in Names)
        {
            if (n != name) continue;
            var canvas = new Canvas(w, h);
            // The upper 30% stays clear and the block stands on the bottom edge: the fence, 64
            // high, is filled from 19.2 down.
            canvas.Fill(Shape.Rect(0, h * 0.3f, w, h * 0.7f), Rgba.Hex(colour, 0.5f));
            return canvas.ToPicture(name);
        }
        // An unknown or null name ends here, so a misspelling stops the caller instead of giving
        // an empty picture.
        throw new KeyNotFoundException(name);
    }
}
