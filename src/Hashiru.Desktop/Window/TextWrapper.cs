using Hashiru.Engine.UI;
using static Raylib_cs.Raylib;

namespace Hashiru.Desktop.Window;

/// <summary>
/// Breaks a wrapping label's text into lines that fit its width, at spaces; the run of spaces at a break is dropped
/// and a word wider than the label gets a line of its own.
/// The lines are kept until the label's text, size or width changes, so a label drawn every frame is measured once.
/// </summary>
internal sealed class TextWrapper(GameFont font, float spacing)
{
    private readonly Dictionary<TextLabel, Entry> _cache = [];
    private Engine.Core.Scene? _scene;

    /// <summary>The label's lines; call with the scene being drawn, so that the labels of a closed scene are let go.</summary>
    public IReadOnlyList<string> Lines(TextLabel label, Engine.Core.Scene scene)
    {
        if (!ReferenceEquals(scene, _scene))
        {
            _cache.Clear();
            _scene = scene;
        }
        var rect = label.Rect;
        if (_cache.TryGetValue(label, out var entry) && entry.Revision == label.TextRevision && entry.Size == label.FontSize && entry.Width == rect.Width)
            return entry.Lines;
        var lines = Break(label.Text, label.FontSize, rect.Width);
        _cache[label] = new Entry(label.TextRevision, label.FontSize, rect.Width, lines);
        return lines;
    }

    private string[] Break(string text, float size, float width)
    {
        // Words keep the spaces between them as written (a run of spaces is a wide gap), except where a line breaks.
        var lines = new List<string>();
        int i = SkipSpaces(text, 0);
        while (i < text.Length)
        {
            int lineStart = i, lineEnd = WordEnd(text, i);
            i = SkipSpaces(text, lineEnd);
            while (i < text.Length)
            {
                int end = WordEnd(text, i);
                if (MeasureTextEx(font.Font, text[lineStart..end], size, spacing).X > width) break;
                lineEnd = end;
                i = SkipSpaces(text, end);
            }
            lines.Add(text[lineStart..lineEnd]);
        }
        return [.. lines];
    }

    private static int SkipSpaces(string text, int i)
    {
        while (i < text.Length && text[i] == ' ') i++;
        return i;
    }

    private static int WordEnd(string text, int i)
    {
        while (i < text.Length && text[i] != ' ') i++;
        return i;
    }

    private readonly record struct Entry(int Revision, float Size, float Width, string[] Lines);
}
