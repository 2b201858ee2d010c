using System.Numerics;
using Hashiru.Engine.Animation;
using Hashiru.Engine.Core;
using Hashiru.Engine.Rendering;
using Hashiru.Game;

namespace Hashiru.Content.Run;

/// <summary>The run scene "Test": the runner on the test course, a camera that follows it, the sky behind.</summary>
public static class RunScene
{
    public static readonly Vector3 Start = new(0f, RunnerTemplate.FeetBelowOrigin + 0.02f, 0f);

    private static readonly Color DaySky = new(0.55f, 0.78f, 0.95f, 1f);

    public static void Build(Scene scene)
    {
        var swipe = scene.Add(new SceneObject("Swipe")).AddComponent(new SwipeSystem());

        var cameraObject = scene.Add(new SceneObject("Main Camera") { Position = new Vector3(Start.X + 5f, 3f, -10f) });
        var camera = cameraObject.AddComponent(new Camera { ViewHeight = 9f, BackgroundColor = DaySky });
        var moves = cameraObject.AddComponent(new Animator(RunnerAnimations.Camera));
        Backdrop(cameraObject, "sky.day", new Vector3(0f, 0f, 10f), new Vector2(16.5f, 9.5f), -100);
        Backdrop(cameraObject, "mountains.day", new Vector3(0f, -1.6f, 9f), new Vector2(16.5f, 5f), -90);
        Backdrop(cameraObject, "clouds.big", new Vector3(-3f, 2.6f, 9f), new Vector2(6f, 2f), -95);

        var runner = RunnerTemplate.Build(scene, Start, swipe, moves, ContentClips.Get("kick"));
        cameraObject.AddComponent(new CameraFollow { target = runner.SceneObject, _offset = 5f });
        cameraObject.AddComponent(new CameraMoves { Moves = moves, Camera = camera });

        TestCourse.Build(scene);
        var course = scene.Add(new SceneObject("Course"));
        course.AddComponent(new TestSpeed());
        course.AddComponent(new CourseLoop { Runner = runner.SceneObject, StartAt = Start, EndX = TestCourse.End });
    }

    private static void Backdrop(SceneObject camera, string picture, Vector3 at, Vector2 size, int order)
    {
        var o = new SceneObject(picture, camera) { LocalPosition = at };
        o.AddComponent(new SpriteRenderer { PictureName = picture, Size = size, SortingOrder = order });
    }
}
