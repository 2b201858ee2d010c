using System.Numerics;
using Hashiru.Content.Demo;
using Hashiru.Content.Run;
using Hashiru.Engine;
using Hashiru.Engine.Animation;
using Hashiru.Engine.Audio;
using Hashiru.Engine.Core;
using Hashiru.Engine.Hosting;
using Hashiru.Engine.Physics;
using Hashiru.Engine.Rendering;
using Hashiru.Game;

namespace Hashiru.Content.Tests.Demo;

/// <summary>
/// A small course for the demo player: the runner from its template at x 0 on a floor, a camera that follows it
/// as the run scene's does, a fixed running speed, and whatever a test puts ahead. Obstacles stand on the floor.
/// </summary>
internal sealed class DemoCourse
{
    public const string SceneName = "DemoCourse";

    private readonly List<Action<Scene>> _build = [];
    private readonly List<(float From, float To, float Top)> _floors = [];

    public DemoCourse(float speed = 7f) => Speed = speed;

    public float Speed { get; }

    private FrameLoop? _host;

    public FrameLoop Host => _host ?? throw new InvalidOperationException("The course has not run yet.");

    public PlayerMovement Runner { get; private set; } = null!;

    /// <summary>The runner's x at each "up", "right" and "Down" the runner logged, in order.</summary>
    public List<(string Move, float X)> Moves { get; } = [];

    public DemoCourse Floor(float from, float to, float top = 0f)
    {
        _floors.Add((from, to, top));
        _build.Add(scene =>
        {
            var floor = scene.Add(new SceneObject("Floor") { Position = new Vector3((from + to) / 2f, top - 3f, 0f) });
            floor.AddComponent(new BoxCollider { Size = new Vector2(to - from, 6f) });
        });
        return this;
    }

    /// <summary>A block on the obstacle layer whose underside is <paramref name="bottom"/> above the floor.</summary>
    public DemoCourse Ceiling(float from, float to, float bottom)
    {
        _build.Add(scene =>
        {
            var block = scene.Add(new SceneObject("Ceiling") { Position = new Vector3((from + to) / 2f, TopAt(from) + bottom + 1.5f, 0f), Layer = Layers.Obstacles });
            block.AddComponent(new BoxCollider { Size = new Vector2(to - from, 3f) });
        });
        return this;
    }

    public DemoCourse Wall(float x) => On(x, 1f, (scene, wall) =>
    {
        wall.Name = "Wall";
        var sprite = new SceneObject("Sprite", wall);
        var solid = wall.AddComponent(new BoxCollider { Size = new Vector2(0.8f, 2f) });
        wall.AddComponent(new BoxCollider { Size = new Vector2(1f, 2f), IsTrigger = true });
        var sound = wall.AddComponent(new AudioSource());
        wall.AddComponent(new Demolition { _Split = Nothing, _Sprite = sprite, _collider = solid, WallSound = sound });
    });

    public DemoCourse KittyBank(float x) => On(x, 0.5f, (scene, bank) =>
    {
        bank.Name = "KittyBank";
        bank.AddComponent(new BoxCollider { Size = new Vector2(0.9f, 1f) });
        bank.AddComponent(new Cat { _gold = Nothing, _gold1 = Nothing, _gold2 = Nothing, _Split = Nothing });
    });

    public DemoCourse Spikes(float x) => On(x, 0.25f, (scene, spikes) =>
    {
        spikes.Name = "Spikes";
        spikes.AddComponent(new BoxCollider { Size = new Vector2(0.9f, 0.4f), IsTrigger = true });
        spikes.AddComponent(new Trap_0());
    });

    public DemoCourse Saw(float x) => On(x, 0.4f, (scene, saw) =>
    {
        saw.Name = "Saw";
        saw.AddComponent(new CircleCollider { Radius = 0.6f, IsTrigger = true });
        saw.AddComponent(new TrapSaw());
    });

    /// <summary>
    /// A blade hung 4.2 above the floor on an arm of 3.2, swinging one degree a frame between -50 and 50 degrees from
    /// <paramref name="startAngle"/>: at the bottom of its swing it sweeps the runner's height, at either end it is
    /// above the runner's head.
    /// </summary>
    public DemoCourse Blade(float x, float startAngle) => On(x, 4.2f, (scene, blade) =>
    {
        blade.Name = "Blade";
        blade.EulerAngles = new Vector3(0f, 0f, startAngle);
        var from = scene.Add(new SceneObject("From") { EulerAngles = new Vector3(0f, 0f, -50f) });
        var to = scene.Add(new SceneObject("To") { EulerAngles = new Vector3(0f, 0f, 50f) });
        // On the blade's own object, so that its trap hears the runner enter.
        blade.AddComponent(new BoxCollider { Size = new Vector2(0.6f, 0.8f), Offset = new Vector2(0f, -3.2f), IsTrigger = true });
        blade.AddComponent(new Trap_2 { from = from, to = to });
    });

    /// <summary>A star thrown at the start from <paramref name="above"/> the floor, with the impulses of a thrower's shuriken.</summary>
    public DemoCourse Shuriken(float x, float above, float up, float left) => On(x, above, (scene, star) =>
    {
        star.Name = "Shuriken";
        star.AddComponent(new RigidBody { Mass = 1f });
        star.AddComponent(new CircleCollider { Radius = 0.28f, IsTrigger = true });
        star.AddComponent(new Hashiru.Game.Shuriken { _up = up, _left = left });
    });

    /// <summary>A box to jump over: solid, on the obstacle layer, of no use to kick.</summary>
    public DemoCourse Box(float x, float size = 1f) => On(x, size / 2f, (scene, box) =>
    {
        box.Name = "Box";
        box.AddComponent(new BoxCollider { Size = new Vector2(size, size) });
    });

    /// <summary>Opens the course with the demo player feeding the input, and runs <paramref name="frames"/> frames.</summary>
    public DemoCourse Run(int frames)
    {
        var host = _host ??= Open();
        for (int i = 0; i < frames; i++)
        {
            host.RunFrame();
            foreach (var line in host.Game.Log.Memory.Lines)
                if (line.Text is "up" or "right" or "Down") Moves.Add((line.Text, Runner.SceneObject.Position.X));
            host.Game.Log.Memory.Clear();
        }
        return this;
    }

    private static readonly ObjectTemplate Nothing = new("Nothing", _ => { });

    private FrameLoop Open()
    {
        if (_floors.Count == 0) Floor(-10f, 300f);
        var game = new Engine.Game(new GameOptions { RethrowStepExceptions = true, DataDirectory = Path.GetTempPath() });
        var demo = new DemoPlayer();
        game.Scenes.Register(SceneName, Build);
        game.LoadScene(SceneName);
        return new FrameLoop(game) { FeedInput = demo.BeforeFrame };
    }

    private void Build(Scene scene)
    {
        var swipe = scene.Add(new SceneObject("Swipe")).AddComponent(new SwipeSystem());
        var cameraObject = scene.Add(new SceneObject("Camera") { Position = new Vector3(5f, 3f, -10f) });
        cameraObject.AddComponent(new Camera { ViewHeight = 9f });
        var moves = cameraObject.AddComponent(new Animator(RunnerAnimations.Camera));
        var start = new Vector3(0f, TopAt(0f) + RunnerTemplate.FeetBelowOrigin + 0.02f, 0f);
        Runner = RunnerTemplate.Build(scene, start, swipe, moves, ContentClips.Get("kick"));
        cameraObject.AddComponent(new CameraFollow { target = Runner.SceneObject, _offset = 5f });
        scene.Add(new SceneObject("Speed")).AddComponent(new FixedSpeed { Speed = Speed });
        foreach (var build in _build) build(scene);
    }

    private DemoCourse On(float x, float above, Action<Scene, SceneObject> make)
    {
        _build.Add(scene =>
        {
            var o = scene.Add(new SceneObject("Obstacle") { Position = new Vector3(x, TopAt(x) + above, 0f), Layer = Layers.Obstacles });
            make(scene, o);
        });
        return this;
    }

    private float TopAt(float x)
    {
        foreach (var (from, to, top) in _floors)
            if (x >= from && x < to) return top;
        return 0f;
    }

    /// <summary>The course's running speed, handed to the runner every frame as the level's generator does.</summary>
    private sealed class FixedSpeed : GameBehaviour
    {
        public float Speed;

        protected internal override void FrameStep() => Shared.PlayerMovement.Speed = Speed;
    }
}
