using System.Globalization;
using Hashiru.Content.Menu;
using Hashiru.Engine.UI;
using Hashiru.Game;

namespace Hashiru.Content.Behaviours;

/// <summary>
/// Shows its card when this program run found the save file damaged or cannot save, once, in the profile's language,
/// for a while; otherwise the card stays hidden.
/// </summary>
public sealed class SaveFileNotice : GameBehaviour
{
    /// <summary>Long enough to read two lines; the card also goes with the menu.</summary>
    public const float Seconds = 12f;

    public Player Profile = null!;
    public TextLabel Text = null!;

    protected override void Start()
    {
        var file = Shared.SaveFile;
        string? what = file.DamagedFileMovedTo is { } kept ? Path.GetFileName(kept) : file.NotSavingBecause;
        if (file.Told || what is null)
        {
            SceneObject.SetActive(false);
            return;
        }
        file.Told = true;
        var template = file.DamagedFileMovedTo is not null ? MenuTexts.DamagedSave : MenuTexts.NotSaving;
        Text.Text = string.Format(CultureInfo.InvariantCulture, template.In(Profile.FR == 1), what);
        Invoke(nameof(Hide), Seconds);
    }

    private void Hide() => SceneObject.SetActive(false);
}
