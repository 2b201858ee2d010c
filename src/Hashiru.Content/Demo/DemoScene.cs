/*
 * Fills a scene handed in by the caller, one object at a time, and keeps no state of its own.
 * Backdrop, tiles and ball are placed in world units, while the title, hint and button use screen
 * rectangles. Components that depend on each other are joined by direct references, so the swipe
 * system is made before the ball and the ball before the button.
 */
using System.Numerics;
using Hashiru.Engine.Audio;
using Hashiru.Engine.Core;
using Hashiru.Engine.Physics;
using Hashiru.Engine.Rendering;
using Hashiru.Engine.UI;
using Hashiru.Game;

namespace Hashiru.Content.Demo;

/// <summary>
/// A small scene that shows the program at work: a sky, mountains, a ground, a ball tagged "Player" that falls
/// and bounces, a title and a button named "Bounce" that sends the ball up.
/// </summary>
internal static class DemoScene
{
    /// <summary>
    /// Names the button's scene object; the caption on screen is set apart from it and reads
    /// "Bounce!".
    /// </summary>
    public const string ButtonName = "Bounce";

    /// <summary>
    /// Height of the ground's surface: tiles and collider are both placed from it, so they move
    /// together.
    /// </summary>
    private const float GroundTop = 0f;

    public static void Build(Scene scene)
    {
        var camera = new SceneObject("Main Camera") { LocalPosition = new Vector3(0f, 4f, -10f) };
        camera.AddComponent(new Camera { ViewHeight = 10f, BackgroundColor = Color.FromRgb(250, 214, 170) });
        scene.Add(camera);

        // Sorting orders layer the picture: sun at -3, mountains at -2, ground at 0, ball at 2.
        AddSprite(scene, "Sun", new Vector3(5.5f, 6.2f, 0f), DemoPictures.Sun, new Vector2(1.8f, 1.8f), -3, Color.White);
        AddSprite(scene, "Mountain", new Vector3(-4f, 2f, 0f), DemoPictures.Mountain, new Vector2(9f, 4.5f), -2, Color.White);
        AddSprite(scene, "Mountain", new Vector3(3.5f, 1.5f, 0f), DemoPictures.Mountain, new Vector2(7f, 3.5f), -2, Color.FromRgb(210, 210, 230));
        // Nineteen unit tiles centred on -9 to 9 cover x from -9.5 to 9.5, in two rows.
        for (int i = -9; i <= 9; i++)
        {
            AddSprite(scene, "Ground", new Vector3(i, GroundTop - 0.5f, 0f), DemoPictures.Ground, Vector2.One, 0, Color.White);
            AddSprite(scene, "Ground", new Vector3(i, GroundTop - 1.5f, 0f), DemoPictures.Ground, Vector2.One, 0, Color.FromRgb(200, 200, 200));
        }
        // One box stands in for all the tiles: centred 1 below the surface and 2 high, it spans y
        // from -2 to 0, matching both rows.
        var ground = new SceneObject("Ground Collider") { LocalPosition = new Vector3(0f, GroundTop - 1f, 0f) };
        ground.AddComponent(new BoxCollider { Size = new Vector2(20f, 2f) });
        scene.Add(ground);

        var swipe = new SceneObject("Swipe");
        var swipeSystem = swipe.AddComponent(new SwipeSystem());
        scene.Add(swipe);

        // The centre starts at 6 and the radius is 0.5, so the ball drops 5.5 units before it
        // touches the ground.
        var ball = new SceneObject("Ball") { Tag = Tags.Player, LocalPosition = new Vector3(0f, 6f, 0f) };
        ball.AddComponent(new SpriteRenderer { PictureName = DemoPictures.Ball, Size = Vector2.One, SortingOrder = 2 });
        ball.AddComponent(new AudioSource { Clip = DemoSounds.Bounce(), Volume = 0.6f });
        var rigidBody = ball.AddComponent(new RigidBody { FixedRotation = true });
        ball.AddComponent(new CircleCollider { Radius = 0.5f });
        var body = ball.AddComponent(new BouncingBody { swipeControls = swipeSystem, _rb = rigidBody });
        scene.Add(ball);

        var title = new SceneObject("Title");
        title.AddComponent(new TextLabel
        {
            Rect = new ScreenRect(0f, 40f, 1280f, 90f),
            Text = "Hashiru",
            FontSize = 80f,
            Alignment = TextAlignment.Center,
            Color = Color.FromRgb(60, 30, 20),
        });
        scene.Add(title);

        var hint = new SceneObject("Hint");
        hint.AddComponent(new TextLabel
        {
            Rect = new ScreenRect(0f, 130f, 1280f, 40f),
            Text = "Demo scene: swipe up, press Space or click the button to bounce the ball",
            FontSize = 28f,
            Alignment = TextAlignment.Center,
            Color = Color.FromRgb(90, 50, 30),
        });
        scene.Add(hint);

        var button = new SceneObject(ButtonName);
        // Picture, caption and click area share this rectangle; its middle, 520 + 240 / 2 = 640,
        // is also that of the 1280 wide labels.
        var rect = new ScreenRect(520f, 620f, 240f, 72f);
        button.AddComponent(new UiImage { Rect = rect, PictureName = DemoPictures.Button });
        button.AddComponent(new TextLabel { Rect = rect, Text = "Bounce!", FontSize = 36f, Alignment = TextAlignment.Center });
        // The handler is bound by name; nameof makes a renamed method a compile error here.
        button.AddComponent(new UiButton { Rect = rect }).Bind(body, nameof(BouncingBody.Kick));
        scene.Add(button);
    }

    private static void AddSprite(Scene scene, string name, Vector3 position, string picture, Vector2 size, int order, Color tint)
    {
        var o = new SceneObject(name) { LocalPosition = position };
        o.AddComponent(new SpriteRenderer { PictureName = picture, Size = size, SortingOrder = order, Tint = tint });
        scene.Add(o);
    }
}
