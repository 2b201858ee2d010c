using Hashiru.Content.Behaviours;
using Hashiru.Content.Run;
using Hashiru.Engine.Audio;
using Hashiru.Engine.Core;
using Hashiru.Engine.Rendering;
using Hashiru.Engine.Timelines;
using Hashiru.Engine.UI;
using Hashiru.Game;

namespace Hashiru.Content.Menu;

/// <summary>
/// Everything around the run, added to the run scene in one call: the scene opens in the menu state (the runner
/// switched off, the decoy in its place, birds in the sky), with the menu, its three panels, the first launch's
/// language choice and tutorial, the gift panel, the pause button and the pause screen; the menu music plays until
/// the play button's shot hands over to the run's song.
/// </summary>
public static class MenuScreens
{
    /// <summary>Where the menu shows the waiting runner across the screen, in virtual pixels from the left.</summary>
    public const float DecoyScreenX = 330f;

    /// <param name="scene">The run scene, while its recipe builds it (after the runner, the camera and the HUD).</param>
    /// <param name="runner">The runner; it stays switched off until the play button.</param>
    /// <param name="profile">The object carrying the profile (<see cref="Player"/>).</param>
    /// <param name="missions">The objects carrying the three mission tracks, walkers, walls and kitty banks.</param>
    /// <param name="sound">The object carrying the music (<see cref="Sound"/>).</param>
    /// <param name="camera">The main camera's object, with its <see cref="CameraFollow"/>.</param>
    /// <param name="hud">The run's counters; the banked gold is shown again in the shop.</param>
    public static void Build(Scene scene, PlayerMovement runner, SceneObject profile, SceneObject[] missions, SceneObject sound, SceneObject camera, RunHud hud)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(runner);
        ArgumentNullException.ThrowIfNull(profile);
        ArgumentNullException.ThrowIfNull(missions);
        ArgumentNullException.ThrowIfNull(sound);
        ArgumentNullException.ThrowIfNull(camera);
        ArgumentNullException.ThrowIfNull(hud);
        var player = profile.GetComponent<Player>()!;
        var music = sound.GetComponent<Sound>()!;
        var view = camera.GetComponent<Camera>()!;

        // The menu state: the run begins with the play button.
        runner.SceneObject.SetActive(false);
        if (music.Menu is { } menuMusic) menuMusic.PlayOnActivate = true;
        var decoy = MenuDecoy.Build(scene, runner.SceneObject);

        var root = scene.Add(new SceneObject("Menu"));
        var click = root.AddComponent(new AudioSource { Clip = ContentClips.Get("click") });
        var texts = root.AddComponent(new LocalizedTexts { Profile = player });
        var kit = new MenuKit(texts, click);
        SpeakBothLanguages(texts, hud.Gold.SceneObject.Parent!);
        var menu = root.AddComponent(new Menue_UI { Player = runner.SceneObject, PlayerFake = decoy.Root, _bird = MenuBirds.Bird, _spawnBird = MenuBirds.SpawnPoint(camera, view) });
        var closer = root.AddComponent(new PanelCloser());
        var pause = root.AddComponent(new Pause());
        var tuto = root.AddComponent(new TutoUI());
        menu.PD = StartShot(root, camera, view, music);

        var front = MainMenu.Build(kit, root, menu);
        menu.button = front.Buttons;
        ProfileNotice.Build(kit, front.Front, player);
        menu.UI_Trophee = MissionPanel.Build(kit, root, missions, closer, view, hud.Bank.Rect);
        menu.UI_Skin = ShopPanel.Build(kit, root, closer, profile, runner, decoy, hud.Bank);
        menu.UI_Rouage = SettingsPanel.Build(kit, root, closer, player, music, out var settingsVolume);
        closer.Panels = [menu.UI_Trophee, menu.UI_Skin, menu.UI_Rouage];

        var pauseButton = PauseScreen.PauseButton(kit, root, pause);
        pause.pauseUI = PauseScreen.Build(kit, root, pause, player, music, out var pauseVolume);
        root.AddComponent(new PauseKeys { Pause = pause, Runner = runner, PauseButton = pauseButton });
        (music.volume, music.BouttonVolume, music.ButtonVolumeOFF) = (settingsVolume.Gauge, settingsVolume.SoundOn, settingsVolume.SoundOff);
        (music.volume2, music.BouttonVolume2, music.ButtonVolumeOFF2) = (pauseVolume.Gauge, pauseVolume.SoundOn, pauseVolume.SoundOff);

        // The screens that must be answered first come last, so they lie over everything else.
        GiftPanel.Build(kit, root, player);
        var language = LanguagePanel.Build(kit, root, player);
        TutorialPages.Build(kit, root, tuto, player, decoy.Root, language);

        root.AddComponent(new MenuFront
        {
            Front = front.Front,
            Rail = front.Rail,
            Panels = closer.Panels,
            RailMarks = front.Marks,
            Overlays = [player.SelectLanguage!, player.TUTO!],
        });
    }

    /// <summary>The run's own English captions (BEST, BANK, RUN OVER…) are found by their text, so they follow the language too.</summary>
    private static void SpeakBothLanguages(LocalizedTexts texts, SceneObject screen)
    {
        MenuText[] known = [MenuTexts.Best, MenuTexts.Bank, MenuTexts.Speed, MenuTexts.RunOver, MenuTexts.RunAgain, MenuTexts.NewRecord];
        if (screen.GetComponent<TextLabel>() is { } label && Array.FindIndex(known, k => k.English == label.Text) is var i and >= 0) texts.Add(label, known[i]);
        foreach (var child in screen.Children) SpeakBothLanguages(texts, child);
    }

    /// <summary>
    /// The shot <c>PD</c> of the play button: the camera eases from the menu's framing (the runner nearer the middle)
    /// out to the run's lead, and the run's song takes over from the menu music.
    /// </summary>
    private static TimelinePlayback StartShot(SceneObject root, SceneObject camera, Camera view, Sound music)
    {
        var follow = camera.GetComponent<CameraFollow>()!;
        float run = follow._offset;
        float menu = (VirtualScreen.Width / 2f - DecoyScreenX) / view.PixelsPerUnit;
        follow._offset = menu;
        var shot = camera.AddComponent(new CameraShot { Follow = follow, From = menu, To = run });
        var timeline = new Timeline("PD", shot.Seconds,
        [
            new TimelineAction(0f, _ => shot.Begin()),
            new TimelineAction(0f, _ => music.PlayMainSong()),
        ]);
        return root.AddComponent(new TimelinePlayback { Timeline = timeline });
    }
}
