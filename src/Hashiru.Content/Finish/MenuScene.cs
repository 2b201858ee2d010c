using System.Globalization;
using System.Numerics;
using Hashiru.Content.Behaviours;
using Hashiru.Content.Level;
using Hashiru.Content.Run;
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
    private static readonly Color Ink = new(0.16f, 0.11f, 0.09f);
    private static readonly Color Cream = new(1f, 0.97f, 0.9f);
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
        Image(ui, "Panel", new ScreenRect(340f, 150f, 600f, 420f), "ui.panel");
        var title = Label(ui, "Title", new ScreenRect(340f, 185f, 600f, 80f), 58f, Ink);
        var distance = Label(ui, "Distance", new ScreenRect(340f, 280f, 600f, 60f), 44f, Ink);
        var gold = Label(ui, "Gold", new ScreenRect(340f, 345f, 600f, 50f), 36f, Gold);
        var button = new SceneObject("Again", ui);
        var rect = new ScreenRect(490f, 430f, 300f, 96f);
        Image(button, "Face", rect, "ui.button");
        var again = Label(button, "Label", rect, 40f, Cream);
        var click = button.AddComponent(new UiButton { Rect = rect });
        var black = new SceneObject("Black", ui);
        var blackImage = black.AddComponent(new UiImage { Rect = new ScreenRect(0f, 0f, VirtualScreen.Width, VirtualScreen.Height), Color = Color.Black, Alpha = 0f });

        var fader = scene.Add(new SceneObject("Fader"));
        var fondue = fader.AddComponent(new Fondue { _blackScreen2 = blackImage, black2 = black, _time = 1f });
        click.Bind(fondue, nameof(Fondue.FondueAuChocolat));
        fader.AddComponent(new RestartKeys { Panel = ui, Fader = fondue });
        ui.AddComponent(new LevelCompleteTexts { Profile = player, Result = result, Title = title, Distance = distance, Gold = gold, Again = again });
    }

    private static void Picture(SceneObject camera, string picture, Vector3 at, Vector2 size, int order) =>
        new SceneObject(picture, camera) { LocalPosition = at }.AddComponent(new SpriteRenderer { PictureName = picture, Size = size, SortingOrder = order });

    private static TextLabel Label(SceneObject parent, string name, ScreenRect rect, float size, Color color) =>
        new SceneObject(name, parent).AddComponent(new TextLabel { Rect = rect, FontSize = size, Alignment = TextAlignment.Center, Color = color });

    private static void Image(SceneObject parent, string name, ScreenRect rect, string picture) =>
        new SceneObject(name, parent).AddComponent(new UiImage { Rect = rect, PictureName = picture });
}
