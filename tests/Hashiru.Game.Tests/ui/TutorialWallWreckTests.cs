/*
 * Drives a TUTOKICK lesson in a test game and counts the root objects named "Wreck" as game time
 * passes. The fixture builds the scene, runs one frame to start the lesson and notes the time; the
 * tests then advance with RunTo and count through Wrecks. RunTo only moves forward, so times must
 * be passed in rising order.
 */
using System.Numerics;
using Hashiru.Engine.Core;
using Hashiru.Game.Tests.Support;

namespace Hashiru.Game.Tests.UI;

public class TutorialWallWreckTests
{
    private sealed class Fixture
    {
        public Fixture(bool withTemplate = true)
        {
            Test = new TestGame(scene =>
            {
                var holder = scene.Add(new SceneObject("KickLesson") { Position = new Vector3(10f, 0f, 0f) });
                // The holder is unrotated at (10, 0, 0), so this offset puts the point at (12, 1,
                // 0) in the world. A wreck placed by the local position or at the holder would
                // fail the test.
                var point = new SceneObject("WreckPoint") { LocalPosition = new Vector3(2f, 1f, 0f), LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f) };
                holder.AddChild(point);
                Lesson = holder.AddComponent(new TUTOKICK
                {
                    WallWreck = withTemplate ? new ObjectTemplate("Wreck", _ => { }) : null,
                    Spawn = point,
                    _start = 1f,
                    _repeat = 2f,
                });
            });
            Test.Frames(1); // the lesson's start
            _startedAt = Test.Game.Time.Now;
        }

        private readonly long _startedAt;

        public TestGame Test { get; }

        public TUTOKICK Lesson { get; private set; } = null!;

        public List<SceneObject> Wrecks()
        {
            var wrecks = new List<SceneObject>();
            foreach (var root in Test.Scene.Roots)
                if (root.Name == "Wreck") wrecks.Add(root);
            return wrecks;
        }

        /// <summary>Runs frames until <paramref name="seconds"/> of game time have passed since the lesson started.</summary>
        public void RunTo(float seconds)
        {
            while (Test.Game.Time.Now - _startedAt < Engine.Timing.Flicks.FromSeconds(seconds)) Test.Frames(1);
        }
    }

    [Fact]
    public void Wrecks_come_one_three_and_five_seconds_after_the_start_at_the_spawn_point_until_the_lesson_is_removed()
    {
        var f = new Fixture();
        var counts = new List<int>();
        // Samples fall just before and on each due time: with a start of 1 and a repeat of 2,
        // wrecks are due at 1, 3 and 5.
        foreach (float t in new[] { 0.9f, 1f, 2.9f, 3f, 4.9f, 5f, 6f })
        {
            f.RunTo(t);
            counts.Add(f.Wrecks().Count);
        }
        Assert.Equal([0, 1, 1, 2, 2, 3, 3], counts);
        foreach (var wreck in f.Wrecks())
        {
            Assert.Equal(new Vector3(12f, 1f, 0f), wreck.Position);
            Assert.Equal(f.Lesson.Spawn!.Rotation, wreck.Rotation);
        }

        f.Lesson.Deadwall();
        // A timer still running would add wrecks at 7, 9 and 11.
        f.RunTo(12f);

        Assert.True(f.Lesson.SceneObject.IsDestroyed);
        Assert.Equal(3, f.Wrecks().Count);
    }

    [Fact]
    public void Without_a_template_the_lesson_keeps_its_timer_and_spawns_nothing()
    {
        var f = new Fixture(withTemplate: false);
        f.RunTo(6f);
        Assert.Empty(f.Wrecks());
        // The one root is KickLesson, as WreckPoint is its child.
        Assert.Single(f.Test.Scene.Roots);
    }
}
