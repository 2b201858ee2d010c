/*
 * Checks how a camera projects world points onto the 1280 by 720 virtual screen and which camera a
 * scene treats as its main one. TestGame has run the build callback by the time its constructor
 * returns, so the tests use the captured cameras without stepping a frame. No rendering takes
 * place.
 */
using System.Numerics;
using Hashiru.Engine.Core;
using Hashiru.Engine.Rendering;
using Hashiru.Engine.Tests.Support;

namespace Hashiru.Engine.Tests.Rendering;

public class CameraTests
{
    [Theory]
    [InlineData(10f, 2f, 640f, 360f)] // the camera's own position is the centre of the screen
    [InlineData(11f, 3f, 712f, 288f)] // 72 pixels per unit: right and up on the screen
    [InlineData(5f, -3f, 280f, 720f)] // the bottom edge, 5 units below
    [InlineData(10f - 80f / 9f, 7f, 0f, 0f)] // the top-left corner: 16:9 of 10 units high
    public void World_to_screen_maps_the_camera_view_onto_the_virtual_screen_with_y_down(float x, float y, float screenX, float screenY)
    {
        Camera camera = null!;
        var game = new TestGame(scene =>
        {
            var o = scene.Add(new SceneObject("Main Camera") { LocalPosition = new Vector3(10f, 2f, -10f) });
            camera = o.AddComponent(new Camera { ViewHeight = 10f });
        });

        // With ViewHeight 10 the scale is 720 / 10 = 72, so x = 640 + (x - 10) * 72 and y = 360 -
        // (y - 2) * 72.
        var point = camera.WorldToScreen(new Vector3(x, y, 0f));

        Assert.Equal(screenX, point.X, 3);
        Assert.Equal(screenY, point.Y, 3);
        Assert.Same(camera, game.Scene.MainCamera);
    }

    [Fact]
    public void The_main_camera_is_the_first_active_one()
    {
        Camera first = null!, second = null!;
        var game = new TestGame(scene =>
        {
            first = scene.Add(new SceneObject("a")).AddComponent(new Camera());
            second = scene.Add(new SceneObject("b")).AddComponent(new Camera());
        });
        Assert.Same(first, game.Scene.MainCamera);

        // The main camera follows activation at once, with no frame in between, and is null when
        // no active camera is left.
        first.SceneObject.SetActive(false);
        Assert.Same(second, game.Scene.MainCamera);

        second.SceneObject.SetActive(false);
        Assert.Null(game.Scene.MainCamera);
    }
}
