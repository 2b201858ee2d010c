using System.Numerics;
using System.Text;
using Hashiru.Engine.UI;

namespace Hashiru.Desktop.Window;

/// <summary>A label's text in UTF-8 with its closing zero, as raylib's text calls read it, and its measured size.</summary>
internal sealed class LabelText
{
    private byte[] _utf8 = new byte[32];
    private int _revision = -1;

    /// <summary>The font size <see cref="Measured"/> was taken at; NaN until the text is measured.</summary>
    public float MeasuredAt { get; set; } = float.NaN;

    public Vector2 Measured { get; set; }

    /// <summary>The bytes of the label's text now, encoded again only when its text changed since the last call.</summary>
    public byte[] Update(TextLabel label)
    {
        if (_revision == label.TextRevision) return _utf8;
        _revision = label.TextRevision;
        var chars = label.TextSpan;
        int length = Encoding.UTF8.GetByteCount(chars);
        if (_utf8.Length < length + 1) _utf8 = new byte[Math.Max(length + 1, _utf8.Length * 2)];
        Encoding.UTF8.GetBytes(chars, _utf8);
        _utf8[length] = 0;
        MeasuredAt = float.NaN;
        return _utf8;
    }
}
