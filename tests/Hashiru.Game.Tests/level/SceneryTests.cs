/*
 * Checks the moving scenery: the parallax row, the scrolling background texture and the drifting
 * sprites. The parallax tests share a helper that builds a camera and one row, then place the
 * camera and read where the row ends up. The background and drift tests run a known stretch of
 * game time and compare the distance covered with a fixed rate, including at time scale zero and
 * at different frame rates.
 */
using System.Numerics;
using Hashiru.Engine.Core;
using Hashiru.Engine.Hosting;
using Hashiru.Engine.Rendering;
using Hashiru.Engine.Timing;
using Hashiru.Game.Tests.Support;

namespace Hashiru.Game.Tests.Level;

public class SceneryTests
{
    [Fact]
    public void A_half_speed_row_follows_half_the_camera_and_leaps_a_width_once_it_falls_behind()
    {
        var (game, camera, sprite) = ParallaxRow(parallaxEffect: 0.5f, width: 20f, startX: 0f);

        // With effect 0.5 the row sits at start + 50 * 0.5 = 25, while the camera's lead over it
        // is 50 * (1 - 0.5) = 25, which is more than the width of 20.
        camera.Position = new Vector3(50f, 0f, 0f);
        game.Frames(1);
        Assert.Equal(25f, sprite.Position.X);

        // temp = 25 > 0 + 20: the start moved to 20, seen from the next frame step on.
        game.Frames(1);
        Assert.Equal(45f, sprite.Position.X);
    }

    [Theory]
    [InlineData(10f, 0f)]   // within one width: stays put in the world
    [InlineData(20f, 0f)]   // exactly one width past: the test is strict
    [InlineData(20.5f, 20f)] // more than one width past: leaps forward by its width
    [InlineData(-20.5f, -20f)] // and back when the camera is more than a width behind
    public void A_row_that_stays_put_in_the_world_leaps_by_its_width_only_past_a_whole_width(float cameraX, float expectedAfterLeap)
    {
        var (game, camera, sprite) = ParallaxRow(parallaxEffect: 0f, width: 20f, startX: 0f);

        camera.Position = new Vector3(cameraX, 0f, 0f);
        // Two frames are needed: the first moves the start after placing the row, and the second
        // places the row from the new start. No second leap follows, since 20.5 is not past 20 +
        // 20.
        game.Frames(2);

        Assert.Equal(expectedAfterLeap, sprite.Position.X);
        // The helper puts the row at y 3 and z 4; following the camera must leave both untouched.
        Assert.Equal(new Vector2(3f, 4f), new Vector2(sprite.Position.Y, sprite.Position.Z));
    }

    /// <summary>
    /// The offset falls by 0.2 for each second of 60 frames and is not wrapped into one texture
    /// width, so ten seconds give -2.
    /// </summary>
    [Theory]
    [InlineData(60, -0.2f)]
    [InlineData(600, -2f)]
    public void A_background_texture_scrolls_with_game_time(int frames, float expectedOffset)
    {
        Material material = null!;
        var game = new TestGame(scene =>
        {
            var sky = scene.Add(new SceneObject("Sky"));
            material = sky.AddComponent(new MeshRenderer()).Material;
            sky.AddComponent(new BackGround());
        });

        game.Frames(frames);

        Assert.Equal(expectedOffset, material.MainTextureOffset.X, 4);
        Assert.Equal(0f, material.MainTextureOffset.Y);
    }

    [Fact]
    public void A_paused_background_stands_still()
    {
        Material material = null!;
        var game = new TestGame(scene =>
        {
            var sky = scene.Add(new SceneObject("Sky"));
            material = sky.AddComponent(new MeshRenderer()).Material;
            sky.AddComponent(new BackGround());
        });
        game.Frames(30);
        // Half a second has already scrolled the texture to -0.1; with game time stopped, the next
        // 30 frames must add nothing to it.
        game.Game.Time.TimeScale = 0f;

        game.Frames(30);

        Assert.Equal(-0.1f, material.MainTextureOffset.X, 4);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    [InlineData(144)]
    public void Drifting_scenery_moves_left_at_its_own_rate_whatever_the_frame_rate(int framesPerSecond)
    {
        var drifts = new SceneObject[4];
        var game = new Engine.Game(new Engine.GameOptions { RethrowStepExceptions = true });
        game.Scenes.Register("Test", scene =>
        {
            for (int i = 0; i < drifts.Length; i++) drifts[i] = scene.Add(new SceneObject($"Scenery{i}") { Position = new Vector3(0f, i, 0f) });
            // A turned object drifts along its own left: half round about y, its left is the world's right.
            drifts[1].EulerAngles = new Vector3(0f, -180f, 0f);
            scene.Add(new SceneObject("Drift")).AddComponent(new BackGroundSprite { grass = drifts[0], mountain = drifts[1], bigcloud = drifts[2], smallcloud = drifts[3] });
        });
        game.LoadScene("Test");
        // The frame length shrinks as the frame count grows, so each case covers the same ten
        // seconds: 600 frames of 1/60 s, 300 of 1/30 s or 1440 of 1/144 s.
        new FrameLoop(game, Flicks.PerSecond / framesPerSecond).RunFrames(10 * framesPerSecond);

        // Over ten seconds these distances mean 1 unit a second for grass, 0.1 for mountain, 0.01
        // for bigcloud and 1.5 for smallcloud.
        Assert.Equal(-10f, drifts[0].Position.X, 3);
        Assert.Equal(1f, drifts[1].Position.X, 3);
        Assert.Equal(-0.1f, drifts[2].Position.X, 3);
        Assert.Equal(-15f, drifts[3].Position.X, 3);
    }

    /// <summary>
    /// Builds a row whose leap distance is the width of its sprite renderer. The scene callback has
    /// filled both locals by the time the tuple is returned, and no frame is run here, so a caller
    /// can place the camera before the first step.
    /// </summary>
    private static (TestGame Game, SceneObject Camera, SceneObject Sprite) ParallaxRow(float parallaxEffect, float width, float startX)
    {
        SceneObject camera = null!, sprite = null!;
        var game = new TestGame(scene =>
        {
            camera = scene.Add(new SceneObject("Camera"));
            sprite = scene.Add(new SceneObject("Row") { Position = new Vector3(startX, 3f, 4f) });
            sprite.AddComponent(new SpriteRenderer { Size = new Vector2(width, 5f) });
            sprite.AddComponent(new Parallax { cam = camera, parallaxEffect = parallaxEffect });
        });
        return (game, camera, sprite);
    }
}
