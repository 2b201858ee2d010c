using System.Numerics;
using Hashiru.Content.Behaviours;
using Hashiru.Content.Level;
using Hashiru.Content.Menu;
using Hashiru.Content.Run;
using Hashiru.Engine.Audio;
using Hashiru.Engine.Core;
using Hashiru.Engine.Rendering;
using Hashiru.Engine.UI;
using Hashiru.Game;

namespace Hashiru.Content.Finish;

/// <summary>
/// The scene "Menu", which the level's end loads: the festive end of the level, with the distance and the gold
/// of the run in the profile's language, and a button (or Enter, Space, a pad's A) for a new run. Its own
/// profile banks the run as the end of a run would.
/// </summary>
public static class MenuScene
{
    private static readonly Color Gold = new(0.85f, 0.55f, 0.08f);

    public static void Build(Scene scene, LevelResult result)
    {
        var cameraObject = scene.Add(new SceneObject("Main Camera") { Position = new Vector3(0f, 0f, -10f) });
        cameraObject.AddComponent(new Camera { ViewHeight = 10f, BackgroundColor = Backdrop.NightSky });
        Picture(cameraObject, "sky.night", new Vector3(0f, 0f, 10f), new Vector2(20f, 11.25f), -100);
        Picture(cameraObject, "town.night", new Vector3(0f, -2.6f, 10f), new Vector2(20f, 4f), -80);
        Picture(cameraObject, "finish.gate", new Vector3(-7.4f, -1.6f, 10f), new Vector2(4f, 5f), -70);
        // A festival over the town: the fireworks of a record, gently, behind the panel.
        foreach (var (x, y, firework) in new[] { (-5.5f, 2.8f, Celebration.FireWork1), (6.5f, 2.2f, Celebration.FireWork2), (3.5f, 3.4f, Celebration.FireWork1) })
            scene.Spawn(firework, new Vector3(x, y, 0f), Quaternion.Identity);

        var profile = scene.Add(new SceneObject("PlayerData"));
        var player = profile.AddComponent(new Player());
        profile.AddComponent(new SaveOnArrival { Profile = player });

        var ui = scene.Add(new SceneObject("LevelComplete"));
        var texts = ui.AddComponent(new LocalizedTexts { Profile = player });
        var kit = new MenuKit(texts, ui.AddComponent(new AudioSource { Clip = ContentClips.Get("click") }));
        kit.Image(ui, "Panel", new ScreenRect(340f, 150f, 600f, 420f), "ui.panel");
        kit.Label(ui, "Title", new ScreenRect(340f, 185f, 600f, 80f), MenuTexts.LevelComplete, 58f, MenuKit.Ink);
        var distance = MenuKit.Fixed(ui, "Distance", new ScreenRect(340f, 280f, 600f, 60f), "", 44f, MenuKit.Ink);
        var gold = MenuKit.Fixed(ui, "Gold", new ScreenRect(340f, 345f, 600f, 50f), "", 36f, Gold);
        var black = new SceneObject("Black", ui);
        var blackImage = black.AddComponent(new UiImage { Rect = new ScreenRect(0f, 0f, VirtualScreen.Width, VirtualScreen.Height), Color = Color.Black, Alpha = 0f });

        var fader = scene.Add(new SceneObject("Fader"));
        var fondue = fader.AddComponent(new Fondue { _blackScreen2 = blackImage, black2 = black, _time = 1f });
        kit.Button(ui, "Again", new ScreenRect(470f, 425f, 340f, 110f), "menu.button.red.340x110", MenuTexts.RunAgain, fondue, nameof(Fondue.FondueAuChocolat)).DefaultFocus = true;
        fader.AddComponent(new RestartKeys { Panel = ui, Fader = fondue });
        ui.AddComponent(new LevelCompleteTexts { Profile = player, Result = result, Distance = distance, Gold = gold });
    }

    private static void Picture(SceneObject camera, string picture, Vector3 at, Vector2 size, int order) =>
        new SceneObject(picture, camera) { LocalPosition = at }.AddComponent(new SpriteRenderer { PictureName = picture, Size = size, SortingOrder = order });

}
