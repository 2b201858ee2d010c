/*
 * Pins the order in which behaviours are activated, started and stepped, and when destroyed or
 * inactive objects drop out. Probe and Early write each call into a shared Recorder, and the tests
 * compare that log with the expected order. Scenes are built and activated in the TestGame
 * constructor; starts and steps come only when frames are run.
 */
using System.Numerics;
using Hashiru.Engine.Core;
using Hashiru.Engine.Tests.Support;

namespace Hashiru.Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// Logs only the calls around its first frames, so the expected lists stay short however many
    /// frames a test runs.
    /// </summary>
    private sealed class Probe(Recorder log, string name) : Behaviour
    {
        public ObjectTemplate? SpawnOnFirstFrame;
        private int _frames;

        protected internal override void OnActivate() => log.Add($"{name}.activate");

        protected internal override void Start() => log.Add($"{name}.start");

        protected internal override void FrameStep()
        {
            if (_frames++ < 2) log.Add($"{name}.frame");
            // The counter was raised on the line above, so 1 means the first frame step, and the
            // template is spawned once.
            if (SpawnOnFirstFrame is { } t && _frames == 1) Spawn(t, new Vector3(1, 2, 0), Quaternion.Identity);
        }

        protected internal override void PhysicsStep()
        {
            // Logs only until the first frame step, which shows that physics steps come before it
            // within a frame.
            if (_frames == 0) log.Add($"{name}.physics");
        }
    }

    /// <summary>
    /// Added last to the scene in the test below, yet its lower run order puts it ahead of the
    /// probes in both activation and start.
    /// </summary>
    [RunOrder(-10)]
    private sealed class Early(Recorder log) : Behaviour
    {
        protected internal override void OnActivate() => log.Add("early.activate");

        protected internal override void Start() => log.Add("early.start");
    }

    [Fact]
    public void Every_activation_of_a_loaded_scene_runs_before_any_start_and_starts_precede_steps()
    {
        var log = new Recorder();
        var game = new TestGame(scene =>
        {
            scene.Add(new SceneObject("a")).AddComponent(new Probe(log, "a"));
            scene.Add(new SceneObject("b")).AddComponent(new Probe(log, "b"));
            scene.Add(new SceneObject("c")).AddComponent(new Early(log));
        });
        // No frame has run yet: the constructor has activated everything and started nothing.
        Assert.Equal(["early.activate", "a.activate", "b.activate"], log.Events);

        game.Frames(1);

        Assert.Equal(["early.activate", "a.activate", "b.activate", "early.start", "a.start", "b.start", "a.physics", "b.physics", "a.frame", "b.frame"], log.Events);
    }

    [Fact]
    public void A_spawned_object_starts_before_its_first_frame_step()
    {
        var log = new Recorder();
        var template = new ObjectTemplate("child", o => o.AddComponent(new Probe(log, "spawned")));
        var game = new TestGame(scene => scene.Add(new SceneObject("spawner")).AddComponent(new Probe(log, "spawner") { SpawnOnFirstFrame = template }));

        game.Frames(2);

        int start = log.Events.IndexOf("spawned.start");
        // IndexOf gives -1 for a missing entry. The first check catches a start that never came,
        // and a missing frame step fails the second, as no index is below -1.
        Assert.True(start >= 0 && start < log.Events.IndexOf("spawned.frame"));
        Assert.Equal(new Vector3(1, 2, 0), game.Scene.Find("child")!.Position);
    }

    [Fact]
    public void An_inactive_object_starts_at_its_first_activation()
    {
        var log = new Recorder();
        SceneObject runner = null!;
        var game = new TestGame(scene =>
        {
            runner = scene.Add(new SceneObject("runner"));
            runner.AddComponent(new Probe(log, "runner"));
            // Switched off while the scene is still being built, so the activation that follows
            // the build passes it by.
            runner.SetActive(false);
        });
        game.Frames(3);
        Assert.Empty(log.Events);

        runner.SetActive(true);
        game.Frames(1);

        // The physics entry appears although three frames have passed, because the probe counts
        // its own frame steps and had none while inactive.
        Assert.Equal(["runner.activate", "runner.start", "runner.physics", "runner.frame"], log.Events);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_with_all_children()
    {
        SceneObject parent = null!, child = null!;
        var game = new TestGame(scene =>
        {
            parent = scene.Add(new SceneObject("parent") { Tag = "Wall" });
            // The child joins the scene through its parent, without a call to Add, and is found by
            // tag like any other object.
            child = new SceneObject("child", parent) { Tag = "Sprite" };
        });

        game.Scene.Destroy(parent);
        Assert.False(parent.IsDestroyed);
        // Until the frame ends the object is still whole and can still be found.
        Assert.Same(child, game.Scene.FindWithTag("Sprite"));

        game.Frames(1);

        Assert.True(parent.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.Null(game.Scene.FindWithTag("Sprite"));
        Assert.Empty(game.Scene.Roots);
    }

    [Fact]
    public void Find_with_tag_returns_only_active_objects()
    {
        SceneObject hidden = null!;
        var game = new TestGame(scene =>
        {
            hidden = scene.Add(new SceneObject("first") { Tag = "GoldPos" });
            hidden.SetActive(false);
            scene.Add(new SceneObject("second") { Tag = "GoldPos" });
        });

        Assert.Equal("second", game.Scene.FindWithTag("GoldPos")!.Name);
        // Tags are matched with regard to case.
        Assert.Null(game.Scene.FindWithTag("goldpos"));
    }
}
