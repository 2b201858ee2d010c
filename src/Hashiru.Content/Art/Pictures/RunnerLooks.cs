using Hashiru.Content.Art.Painting;

namespace Hashiru.Content.Art.Pictures;

/// <summary>The runner's suit colours and headbands, by the names used in picture names.</summary>
public static class RunnerLooks
{
    /// <summary>Suit colours: the base dark navy first, then the shop's colours in shop order.</summary>
    public static readonly IReadOnlyList<(string Name, Rgba Suit)> Skins =
    [
        ("base", Rgba.Hex(0x263259)),
        ("vert", Rgba.Hex(0x2EA84F)),
        ("blue", Rgba.Hex(0x2F74E0)),
        ("red", Rgba.Hex(0xD9343A)),
        ("pink", Rgba.Hex(0xF07BB6)),
        ("violet", Rgba.Hex(0x8B4FD6)),
        ("noir", Rgba.Hex(0x2A2A31)),
        ("orange", Rgba.Hex(0xF28A1F)),
        ("marron", Rgba.Hex(0x8E5B30)),
        ("jaune", Rgba.Hex(0xF4C430)),
    ];

    /// <summary>Headbands: none first, then the shop's in shop order.</summary>
    public static readonly IReadOnlyList<(string Name, Rgba? Band)> Bands =
    [
        ("none", null),
        ("bandeau", Rgba.Hex(0xDC2A32)),
        ("blue", Rgba.Hex(0x2E7DE6)),
        ("blanc", Rgba.Hex(0xF6F3EA)),
        ("noir", Rgba.Hex(0x222228)),
    ];

    public static Rgba Suit(string skin)
    {
        foreach (var (name, suit) in Skins)
        {
            if (name == skin) return suit;
        }
        throw new ArgumentOutOfRangeException(nameof(skin), skin, "No such suit colour.");
    }

    public static Rgba? Band(string band)
    {
        foreach (var (name, colour) in Bands)
        {
            if (name == band) return colour;
        }
        throw new ArgumentOutOfRangeException(nameof(band), band, "No such headband.");
    }
}
