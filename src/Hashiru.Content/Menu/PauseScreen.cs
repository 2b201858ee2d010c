using Hashiru.Engine.Core;
using Hashiru.Engine.Rendering;
using Hashiru.Engine.UI;
using Hashiru.Game;

namespace Hashiru.Content.Menu;

/// <summary>
/// The pause button of the run (top middle, clear of the counters) and the pause screen <c>pauseUI</c>: a veil over
/// the stopped run, the volume, and the resume button whose caption the profile writes ("RESUME", "REPRENDRE").
/// </summary>
internal static class PauseScreen
{
    public static readonly ScreenRect ButtonRect = new(608f, 12f, 64f, 64f);
    public static readonly ScreenRect Rect = new(340f, 130f, 600f, 460f);

    public static SceneObject PauseButton(MenuKit kit, SceneObject parent, Pause pause)
    {
        var button = kit.Button(parent, "Pause", ButtonRect, "ui.pause", null, pause, nameof(Pause.PauseGame), roundness: 1f);
        // Escape, P and Start pause the run; the arrow keys stay the runner's.
        button.Navigable = false;
        button.SceneObject.SetActive(false);
        return button.SceneObject;
    }

    public static SceneObject Build(MenuKit kit, SceneObject parent, Pause pause, Player profile, Sound sound, out VolumeRow volume)
    {
        var screen = kit.Dialog(parent, "Paused", Rect);
        kit.Label(screen, "Title", new ScreenRect(Rect.X + 40f, Rect.Y + 34f, Rect.Width - 80f, 64f), MenuTexts.Paused, 54f, MenuKit.Ink);
        volume = VolumeRow.Build(kit, screen, Rect.X + (Rect.Width - VolumeRow.Width) / 2f, Rect.Y + 130f, sound, "Pause");
        var resumeRect = new ScreenRect(Rect.X + 150f, Rect.Y + 250f, 300f, 84f);
        var resume = kit.Button(screen, "Resume", resumeRect, "menu.button.red.300x84", null, pause, nameof(Pause.ContinueGame));
        resume.DefaultFocus = true;
        var caption = MenuKit.Fixed(resume.SceneObject, "Caption", resumeRect with { Height = resumeRect.Height - 10f }, "RESUME", 38f, MenuKit.Cream);
        MenuKit.Look(resume, [], [caption]);
        profile.Resume = caption;
        kit.Label(screen, "Hint", new ScreenRect(Rect.X + 40f, Rect.Y + 360f, Rect.Width - 80f, 30f), MenuTexts.PauseHint, 20f, MenuKit.Faded);
        screen.SetActive(false);
        return screen;
    }
}
