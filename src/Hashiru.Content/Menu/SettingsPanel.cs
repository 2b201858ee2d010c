/*
 * Lays out the settings panel in three blocks from top to bottom: language, volume and controls.
 * Build creates each language button through LanguageButton and stores the returned ticks on the
 * profile, whose ENGL and FRL methods the buttons call. The volume row goes back to the caller
 * through the out parameter, as PauseScreen.Build does with its own.
 */
using Hashiru.Content.Behaviours;
using Hashiru.Engine.Core;
using Hashiru.Engine.Rendering;
using Hashiru.Engine.UI;
using Hashiru.Game;

namespace Hashiru.Content.Menu;

/// <summary>
/// The cogwheel panel <c>UI_Rouage</c>: the language (<c>ENGL</c>, <c>FRL</c>, with a tick on the chosen one), the
/// volume, and a reminder of the controls.
/// </summary>
internal static class SettingsPanel
{
    public static readonly ScreenRect Rect = MissionPanel.Rect;

    public static SceneObject Build(MenuKit kit, SceneObject parent, PanelCloser closer, Player profile, Sound sound, out VolumeRow volume)
    {
        var panel = kit.Panel(parent, "UI_Rouage", Rect);
        kit.PanelTitle(panel, Rect, MenuTexts.Settings, "CloseSettings", closer, nameof(PanelCloser.Close));

        kit.Heading(panel, Rect.X + 70f, Rect.Y + 100f, MenuTexts.Language);
        // The two buttons are 270 wide and start at 100 and 398, which leaves 28 between them.
        profile.ENGsprite = LanguageButton(kit, panel, "LanguageEnglish", new ScreenRect(Rect.X + 100f, Rect.Y + 140f, 270f, 80f), "menu.flag.en", MenuTexts.English, profile, nameof(Player.ENGL));
        profile.FRsprite = LanguageButton(kit, panel, "LanguageFrancais", new ScreenRect(Rect.X + 398f, Rect.Y + 140f, 270f, 80f), "menu.flag.fr", MenuTexts.French, profile, nameof(Player.FRL));

        kit.Heading(panel, Rect.X + 70f, Rect.Y + 246f, MenuTexts.Volume);
        volume = VolumeRow.Build(kit, panel, Rect.X + 100f, Rect.Y + 286f, sound, "");

        kit.Heading(panel, Rect.X + 70f, Rect.Y + 384f, MenuTexts.Controls);
        MenuText[] lines = [MenuTexts.JumpControl, MenuTexts.DownControl, MenuTexts.KickControl, MenuTexts.PauseControl];
        // Rows are 32 apart, so the four lines start at 422, 454, 486 and 518 and the last ends at
        // 548, inside the panel's height of 588.
        for (int i = 0; i < lines.Length; i++)
            kit.Label(panel, "Control", new ScreenRect(Rect.X + 100f, Rect.Y + 422f + 32f * i, Rect.Width - 160f, 30f), lines[i], MenuKit.BodySize, MenuKit.Ink, TextAlignment.Left);
        return panel;
    }

    /// <summary>A wooden button with a flag and the language's own name; returns its tick, which the profile shows for the chosen one.</summary>
    private static SceneObject LanguageButton(MenuKit kit, SceneObject panel, string name, ScreenRect rect, string flag, MenuText caption, Player profile, string method)
    {
        var button = kit.Button(panel, name, rect, "menu.button.wood.270x80", null, profile, method);
        var icon = kit.Image(button.SceneObject, "Flag", new ScreenRect(rect.X + 22f, rect.Y + 14f, 66f, 44f), flag);
        var label = kit.Label(button.SceneObject, "Name", new ScreenRect(rect.X + 96f, rect.Y + 4f, rect.Width - 110f, rect.Height - 16f), caption, 28f, MenuKit.Cream);
        // The tick has an object of its own under the button, so it can be switched without
        // touching the flag or the name.
        var tick = new SceneObject("Chosen", button.SceneObject);
        // The mark overhangs the button's corner on purpose of layout: it ends 10 past the right
        // edge and starts 12 above the top.
        var mark = tick.AddComponent(new UiImage { Rect = new ScreenRect(rect.Right() - 30f, rect.Y - 12f, 40f, 40f), PictureName = "menu.check" });
        // Both ticks start hidden, so neither language looks chosen until the profile shows one.
        tick.SetActive(false);
        MenuKit.Look(button, [icon, mark], [label]);
        return tick;
    }
}
