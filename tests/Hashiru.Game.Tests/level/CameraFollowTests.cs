/*
 * Checks that one frame puts the camera at its target's x plus _offset while its own y and z stay
 * as placed.
 */
using System.Numerics;
using Hashiru.Engine.Core;
using Hashiru.Game.Tests.Support;

namespace Hashiru.Game.Tests.Level;

public class CameraFollowTests
{
    [Fact]
    public void The_camera_follows_its_target_along_x_only()
    {
        SceneObject runner = null!, camera = null!;
        var game = new TestGame(scene =>
        {
            runner = scene.Add(new SceneObject("Runner"));
            camera = scene.Add(new SceneObject("Camera") { Position = new Vector3(0, 3, -10) });
            camera.AddComponent(new CameraFollow { target = runner, _offset = 4 });
        });

        runner.Position = new Vector3(12.5f, 7, 0);
        game.Frames(1);

        // 12.5 + 4 = 16.5; the runner's y of 7 must not show.
        Assert.Equal(new Vector3(16.5f, 3, -10), camera.Position);
    }
}
