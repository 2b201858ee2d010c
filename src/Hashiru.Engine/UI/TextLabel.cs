using Hashiru.Engine.Rendering;

namespace Hashiru.Engine.UI;

/// <summary>A line of text on the screen (or, with <see cref="Wrap"/>, a block of lines), vertically centred in its rectangle.</summary>
public sealed class TextLabel : UiElement
{
    private string _text = "";

    /// <summary>The text shown. Assigning the text it already shows changes nothing (not even <see cref="TextRevision"/>).</summary>
    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (string.Equals(_text, value, StringComparison.Ordinal)) return;
            _text = value;
            TextRevision++;
        }
    }

    /// <summary>
    /// Shows text written into a buffer: nothing is allocated unless the text differs from what is shown, so a
    /// counter written every frame costs a string only when its value changes.
    /// </summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(_text)) return;
        _text = new string(text);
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
    /// line breaks is not drawn. The text itself is unchanged: only its drawing is.
    /// </summary>
    public bool Wrap { get; set; }
}
