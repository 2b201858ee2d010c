/*
 * Checks that a label compares characters before it takes a new text, so that code may write the
 * same value every frame at no cost. TextRevision is the visible sign of a change, and the second
 * test measures the bytes allocated.
 */
using Hashiru.Engine.UI;
using Hashiru.Engine.Tests.Support;
using Hashiru.Testing;

namespace Hashiru.Engine.Tests.UI;

[Collection(AllocationChecks.Name)]
public class TextLabelTests
{
    [Fact]
    public void Assigning_the_text_already_shown_changes_nothing_and_a_new_text_counts_as_a_change()
    {
        var label = new TextLabel { Text = ": 35" };
        int revision = label.TextRevision;

        // Concat gives a new string with equal characters, so a comparison by reference alone
        // would fail here.
        label.Text = string.Concat(": ", "35");
        label.SetText(": 35".AsSpan());
        Assert.Equal(revision, label.TextRevision);

        label.SetText(stackalloc char[] { ':', ' ', '4', '0' });
        Assert.Equal((": 40", revision + 1), (label.Text, label.TextRevision));
        // Null is taken as no text, so readers get an empty string back.
        label.Text = null!;
        Assert.Equal("", label.Text);
    }

    [Fact]
    public void A_text_written_into_a_buffer_allocates_nothing_while_it_does_not_change()
    {
        var label = new TextLabel();
        Span<char> buffer = stackalloc char[16];
        // The first write makes the label's string; the measured ones repeat the same value.
        WriteGold(label, buffer, 1500);

        using var noGc = NoGarbageCollection.Start();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) WriteGold(label, buffer, 1500);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(": 1500", label.Text);
    }

    private static void WriteGold(TextLabel label, Span<char> buffer, int gold)
    {
        ": ".CopyTo(buffer);
        // The digits follow the two-character prefix. Sixteen characters hold any int, which needs
        // 11 at most with its sign.
        gold.TryFormat(buffer[2..], out int written, provider: System.Globalization.CultureInfo.InvariantCulture);
        label.SetText(buffer[..(2 + written)]);
    }
}
