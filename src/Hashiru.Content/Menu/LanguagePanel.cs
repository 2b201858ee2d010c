/*
 * Builds the language dialog hidden, stores it in the profile and returns it for the tutorial's
 * builder. Build lays out the two titles and calls Choice once per language, binding each button
 * to a method of the profile.
 */
using Hashiru.Engine.Core;
using Hashiru.Engine.Rendering;
using Hashiru.Engine.UI;
using Hashiru.Game;

namespace Hashiru.Content.Menu;

/// <summary>
/// The language choice <c>SelectLanguage</c> of the first launch, in both languages at once since none is chosen yet:
/// two large buttons with their flags, <c>ENGL</c> ("English") and <c>FRL</c> ("Francais").
/// </summary>
internal static class LanguagePanel
{
    public static readonly ScreenRect Rect = new(340f, 180f, 600f, 360f);

    public static SceneObject Build(MenuKit kit, SceneObject parent, Player profile)
    {
        var panel = kit.Dialog(parent, "SelectLanguage", Rect);
        // Fixed labels are not registered with LocalizedTexts, so both titles keep their own
        // language.
        MenuKit.Fixed(panel, "Title", new ScreenRect(Rect.X + 40f, Rect.Y + 36f, Rect.Width - 80f, 40f), MenuTexts.ChooseLanguage.English, 32f, MenuKit.Ink);
        MenuKit.Fixed(panel, "Titre", new ScreenRect(Rect.X + 40f, Rect.Y + 74f, Rect.Width - 80f, 36f), MenuTexts.ChooseLanguage.French, 26f, MenuKit.Faded);
        // The two buttons span x 390 to 630 and 650 to 890, leaving margins of 50 and a gap of 20.
        Choice(kit, panel, "English", new ScreenRect(Rect.X + 50f, Rect.Y + 136f, 240f, 150f), "menu.flag.en", MenuTexts.English.English, profile, nameof(Player.ENGL));
        Choice(kit, panel, "Francais", new ScreenRect(Rect.X + 310f, Rect.Y + 136f, 240f, 150f), "menu.flag.fr", MenuTexts.French.French, profile, nameof(Player.FRL));
        panel.SetActive(false);
        // MenuScreens reads this field when it lists the overlays, so Build must run before that.
        profile.SelectLanguage = panel;
        return panel;
    }

    private static void Choice(MenuKit kit, SceneObject panel, string name, ScreenRect rect, string flag, string caption, Player profile, string method)
    {
        // The null caption stops MenuKit from adding a label that would follow the chosen
        // language.
        var button = kit.Button(panel, name, rect, "menu.button.wood.240x150", null, profile, method);
        var icon = kit.Image(button.SceneObject, "Flag", new ScreenRect(rect.X + (rect.Width - 96f) / 2f, rect.Y + 16f, 96f, 64f), flag);
        var label = MenuKit.Fixed(button.SceneObject, "Name", new ScreenRect(rect.X, rect.Y + 84f, rect.Width, 44f), caption, 30f, MenuKit.Cream);
        // The flag and name are made after the button, so they must be added to its look to move
        // with its face.
        MenuKit.Look(button, [icon], [label]);
    }
}
