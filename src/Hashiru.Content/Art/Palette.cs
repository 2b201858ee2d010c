/*
 * Holds the colours that the picture code draws with, and turns a daylight colour into its night
 * version. Each public field is read from 0xRRGGBB by Rgba.Hex with its default alpha of 1, so a
 * caller that wants translucency derives a copy through WithAlpha. The fields are read-only and
 * Rgba is an immutable value, so shading with Darker, Lighter or Night leaves the palette itself
 * unchanged.
 */
using Hashiru.Content.Art.Painting;

namespace Hashiru.Content.Art;

/// <summary>Colours shared by several families of pictures, so the whole game keeps one look.</summary>
internal static class Palette
{
    public static readonly Rgba Ink = Rgba.Hex(0x17121F);
    public static readonly Rgba Skin = Rgba.Hex(0xF7CFA5);
    public static readonly Rgba SkinShade = Rgba.Hex(0xE2A27A);
    public static readonly Rgba Hair = Rgba.Hex(0x2A2235);
    public static readonly Rgba Shoe = Rgba.Hex(0x2E2521);
    public static readonly Rgba Cream = Rgba.Hex(0xF3E6C4);
    public static readonly Rgba White = Rgba.Hex(0xFFFFFF);
    public static readonly Rgba Gold = Rgba.Hex(0xF7C533);
    public static readonly Rgba GoldLight = Rgba.Hex(0xFFE98A);
    public static readonly Rgba GoldDark = Rgba.Hex(0xC98A12);
    public static readonly Rgba Wood = Rgba.Hex(0xB97A44);
    public static readonly Rgba WoodLight = Rgba.Hex(0xD89D62);
    public static readonly Rgba WoodDark = Rgba.Hex(0x7E4A26);
    public static readonly Rgba Lacquer = Rgba.Hex(0xD7342E);
    public static readonly Rgba LacquerDark = Rgba.Hex(0x9E1F1F);
    public static readonly Rgba Steel = Rgba.Hex(0xC9D3DE);
    public static readonly Rgba SteelLight = Rgba.Hex(0xF2F6FA);
    public static readonly Rgba SteelDark = Rgba.Hex(0x7D8896);
    public static readonly Rgba Flame = Rgba.Hex(0xFF8A1E);
    public static readonly Rgba FlameCore = Rgba.Hex(0xFFE56B);
    public static readonly Rgba Glow = Rgba.Hex(0xFFD27A);
    public static readonly Rgba Roof = Rgba.Hex(0x2F3550);
    public static readonly Rgba RoofLight = Rgba.Hex(0x4F5A82);
    public static readonly Rgba Plaster = Rgba.Hex(0xF4E9D4);
    public static readonly Rgba Stone = Rgba.Hex(0xA7A9B5);
    public static readonly Rgba StoneDark = Rgba.Hex(0x6E7080);
    public static readonly Rgba Vermilion = Rgba.Hex(0xE2452F);
    public static readonly Rgba VermilionDark = Rgba.Hex(0xA82A1E);
    public static readonly Rgba Indigo = Rgba.Hex(0x2E3F73);
    public static readonly Rgba Straw = Rgba.Hex(0xE3CB82);

    /// <summary>
    /// The tint Night mixes towards, at half strength for amount 1, before it darkens the result by
    /// 15 percent. Night first gives this tint the colour's own alpha, so the mix leaves
    /// transparency alone. White at amount 1 has its red go from 255 to about 141 and then to about
    /// 120, while blue ends near 145; amount 0 returns the colour unchanged.
    /// </summary>
    private static readonly Rgba Dusk = Rgba.Hex(0x1C2456);

    /// <summary>A daylight colour as it looks at night without a lamp near: bluer and darker, by
    /// <paramref name="amount"/> (0..1); what the runner must see in the dark takes a lighter hand.</summary>
    public static Rgba Night(Rgba colour, float amount = 1f) => colour.Mix(Dusk.WithAlpha(colour.A), 0.5f * amount).Darker(0.15f * amount);
}
