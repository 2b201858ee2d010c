using System.Globalization;
using Hashiru.Engine.UI;

namespace Hashiru.Game;

/// <summary>
/// The counters' texts, in plain invariant digits without grouping, written into a stack buffer: a label compares
/// the written text with what it shows, so only a changed value costs a string.
/// </summary>
public static class CounterText
{
    private const int Length = 48;

    /// <summary>": " and the amount (35 gold reads ": 35").</summary>
    public static void Gold(TextLabel? label, int gold)
    {
        if (label is null) return;
        Span<char> text = stackalloc char[Length];
        ": ".CopyTo(text);
        gold.TryFormat(text[2..], out int digits, default, CultureInfo.InvariantCulture);
        label.SetText(text[..(2 + digits)]);
    }

    /// <summary>Whole metres without decimals, then " m" (128 reads "128 m").</summary>
    public static void Metres(TextLabel? label, double wholeMetres)
    {
        if (label is null) return;
        Span<char> text = stackalloc char[Length];
        wholeMetres.TryFormat(text, out int digits, "F0", CultureInfo.InvariantCulture);
        " m".CopyTo(text[digits..]);
        label.SetText(text[..(digits + 2)]);
    }
}
