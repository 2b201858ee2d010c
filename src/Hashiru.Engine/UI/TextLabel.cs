using Hashiru.Engine.Rendering;

namespace Hashiru.Engine.UI;

/// <summary>A line of text on the screen (or, with <see cref="Wrap"/>, a block of lines), vertically centred in its rectangle.</summary>
public sealed class TextLabel : UiElement
{
    // The text lives in a buffer that is reused as it changes; a string is made only when someone asks for one.
    private char[] _chars = new char[16];
    private int _length;
    private string? _text = "";

    /// <summary>The text shown. Assigning the text it already shows changes nothing (not even <see cref="TextRevision"/>).</summary>
    public string Text
    {
        get => _text ??= new string(_chars, 0, _length);
        set => SetText((value ?? "").AsSpan());
    }

    /// <summary>The text shown, without making a string of it.</summary>
    public ReadOnlySpan<char> TextSpan => _chars.AsSpan(0, _length);

    /// <summary>
    /// Shows text written into a buffer: nothing is allocated once the buffer is long enough, so a counter written
    /// every frame costs nothing, and nothing at all when its value did not change.
    /// </summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(TextSpan)) return;
        if (text.Length > _chars.Length) _chars = new char[Math.Max(text.Length, _chars.Length * 2)];
        text.CopyTo(_chars);
        _length = text.Length;
        _text = null;
        TextRevision++;
    }

    /// <summary>Counts the changes of <see cref="Text"/>, so that a renderer can keep a measured layout until it changes.</summary>
    public int TextRevision { get; private set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Height of the font in virtual-screen pixels.</summary>
    public float FontSize { get; set; } = 32f;

    public TextAlignment Alignment { get; set; } = TextAlignment.Left;

    /// <summary>
    /// Breaks the text into lines at spaces so that each fits the rectangle's width; the run of spaces where a
    /// line breaks is not drawn, a run inside a line stays a wide gap.
    /// The text itself is unchanged: only its drawing is.
    /// </summary>
    public bool Wrap { get; set; }
}
