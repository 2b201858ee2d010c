/*
 * Fills the two labels once, at its start, from the result that LevelComplete noted at the level's
 * end, so a later change of result or language does not reach them.
 */
using System.Globalization;
using Hashiru.Content.Level;
using Hashiru.Content.Menu;
using Hashiru.Engine.UI;
using Hashiru.Game;

namespace Hashiru.Content.Behaviours;

/// <summary>Writes the level-complete screen's distance and gold in the language the profile has loaded.</summary>
public sealed class LevelCompleteTexts : GameBehaviour
{
    public Player Profile = null!;
    public LevelResult Result = null!;
    public TextLabel Distance = null!;
    public TextLabel Gold = null!;

    protected override void Start()
    {
        bool french = Profile.FR == 1;
        // Halves round away from zero: 412.5 shows as 413, where MathF.Round by itself would give
        // the even 412.
        string metres = MathF.Round(Result.Distance, MidpointRounding.AwayFromZero).ToString("F0", CultureInfo.InvariantCulture);
        Distance.Text = MenuTexts.Distance.In(french) + metres + " m";
        Gold.Text = MenuTexts.Gold.In(french) + Result.Gold.ToString(CultureInfo.InvariantCulture);
    }
}
