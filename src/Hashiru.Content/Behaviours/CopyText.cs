using Hashiru.Engine.UI;
using Hashiru.Game;

namespace Hashiru.Content.Behaviours;

/// <summary>Shows another label's text, so a value written into one label (the banked gold) can be read in a second place.</summary>
public sealed class CopyText : GameBehaviour
{
    public TextLabel From = null!;
    public TextLabel To = null!;

    // The same string each frame: the label sees its own text again and changes nothing.
    protected override void FrameStep() => To.Text = From.Text;
}
