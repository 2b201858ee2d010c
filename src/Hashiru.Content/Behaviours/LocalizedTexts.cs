using Hashiru.Content.Menu;
using Hashiru.Engine.UI;
using Hashiru.Game;

namespace Hashiru.Content.Behaviours;

/// <summary>
/// Writes the interface's texts in the profile's language: French when its French switch is on, English otherwise
/// (before the first choice too). The labels are rewritten only when the language changes.
/// </summary>
public sealed class LocalizedTexts : GameBehaviour
{
    public Player Profile = null!;

    private readonly List<(TextLabel Label, MenuText Text)> _labels = [];
    private bool? _french;

    /// <summary>Gives a label its text, in English until the profile says otherwise.</summary>
    public void Add(TextLabel label, MenuText text)
    {
        _labels.Add((label, text));
        label.Text = text.In(_french ?? false);
    }

    protected override void FrameStep()
    {
        bool french = Profile.FR == 1;
        if (french == _french) return;
        _french = french;
        foreach (var (label, text) in _labels) label.Text = text.In(french);
    }
}
