namespace Hashiru.Engine.Logging;

/// <summary>Outside text quoted in a message (an option's value, a script word, a button or class name).</summary>
public static class MessageText
{
    /// <summary>The most characters of outside text a message quotes; past it a message would be unreadable.</summary>
    public const int MaxQuoted = 60;

    /// <summary>The text itself, or its first <see cref="MaxQuoted"/> characters followed by how much was left out.</summary>
    public static string Cut(string text)
    {
        if (text.Length <= MaxQuoted) return text;
        // Never split a surrogate pair: half of one would print as garbage.
        int keep = char.IsHighSurrogate(text[MaxQuoted - 1]) ? MaxQuoted - 1 : MaxQuoted;
        return string.Concat(text.AsSpan(0, keep), "… (", (text.Length - keep).ToString(System.Globalization.CultureInfo.InvariantCulture), " more characters)");
    }
}
