using System.Globalization;
using System.Numerics;
using Hashiru.Engine.Animation;
using Hashiru.Engine.Audio;
using Hashiru.Engine.Core;
using Hashiru.Engine.Physics;
using Hashiru.Engine.UI;

namespace Hashiru.Game.Tests.Support;

/// <summary>
/// A run scene reduced to the level stream: a generator whose kinematic box is carried onto level markers
/// (trigger boxes tagged as the content tags them), its spawn point hanging under it, a camera, a boss group,
/// a boss stand-in, the boss look and sound and the speed label. The chunk arrays hold 3 day, 2 night, 4
/// boss-day and 5 boss-night templates named "day.0", "night.1", "boss.3", "bossNuit.4" and so on; the
/// transition pieces and the restart collider are named after their fields.
/// </summary>
internal sealed class GeneratorScene
{
    public static readonly Vector3 CameraPlace = new(7.5f, 3f, -10f);
    public static readonly Quaternion CameraTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.25f);
    public static readonly Quaternion SpawnTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);

    private const float MarkerRow = -50f;
    private readonly HashSet<string> _templateNames = [];
    private float _nextMarkerX;

    public GeneratorScene(Action<Generator>? configure = null, bool scriptedDraws = true)
    {
        Test = new TestGame(scene =>
        {
            Camera = scene.Add(new SceneObject("Camera") { Position = CameraPlace, Rotation = CameraTurn });

            BossGroup = scene.Add(new SceneObject("BossGroup"));
            BossGroup.SetActive(false);
            var boss = scene.Add(new SceneObject("Boss"));
            var looks = scene.Add(new SceneObject("BossLook"));
            var animator = looks.AddComponent(new Animator(new AnimationSet("boss", [],
                [new AnimationState("Idle", ["x"], 1f), new AnimationState("BossApparition", ["x"], 1f), new AnimationState("BossDisparition", ["x"], 1f)], [], "Idle")));
            var sound = looks.AddComponent(new AudioSource { Clip = new AudioClip("boss", new float[10], 44100) });
            Label = scene.Add(new SceneObject("SpeedLabel")).AddComponent(new TextLabel());

            GeneratorObject = scene.Add(new SceneObject("Generator") { Position = new Vector3(0f, MarkerRow, 0f) });
            GeneratorObject.AddComponent(new RigidBody(RigidBodyType.Kinematic));
            GeneratorObject.AddComponent(new BoxCollider { Size = Vector2.One });
            Spawn = new SceneObject("Spawn", GeneratorObject) { LocalRotation = SpawnTurn };

            Generator = new Generator
            {
                _chunksJapon = Templates("day", 3),
                _chunksJaponNuit = Templates("night", 2),
                _chunksJaponBoss = Templates("boss", 4),
                _chunksJaponBossNuit = Templates("bossNuit", 5),
                NuitJour = Template("NuitJour"),
                JourNuit = Template("JourNuit"),
                BOSSActivate = BossGroup,
                BossScript = boss,
                _spawn = Spawn,
                animBoss = animator,
                __Speed = Label,
                RestartCollid = Template("Restart"),
                _camera = Camera,
                BossSound = sound,
            };
            configure?.Invoke(Generator);
            GeneratorObject.AddComponent(Generator);
            Boss = boss.AddComponent(new GeneratorBossProbe { Generator = Generator });
        });
        if (scriptedDraws) Test.Game.Random = Draws;
        Test.Frames(1);
    }

    public TestGame Test { get; }

    public GeneratorDraws Draws { get; } = new();

    public Generator Generator { get; private set; } = null!;

    public SceneObject GeneratorObject { get; private set; } = null!;

    public SceneObject Spawn { get; private set; } = null!;

    public SceneObject Camera { get; private set; } = null!;

    public SceneObject BossGroup { get; private set; } = null!;

    public GeneratorBossProbe Boss { get; private set; } = null!;

    public TextLabel Label { get; private set; } = null!;

    public Shared Shared => Test.Shared;

    /// <summary>Lays a marker with that tag ahead of the generator, carries the generator onto it and runs the frame of the entry.</summary>
    public void Enter(string tag)
    {
        _nextMarkerX += 5f;
        var marker = Test.Scene.Add(new SceneObject($"Marker {tag}") { Tag = tag, Position = new Vector3(_nextMarkerX, MarkerRow, 0f) });
        marker.AddComponent(new BoxCollider { Size = Vector2.One, IsTrigger = true });
        GeneratorObject.Position = marker.Position;
        Test.Frames(1);
    }

    public void EnterAll(string tags)
    {
        foreach (var tag in tags.Split(' ', StringSplitOptions.RemoveEmptyEntries)) Enter(tag);
    }

    /// <summary>The objects spawned from the generator's templates, in spawn order.</summary>
    public IEnumerable<SceneObject> Spawned()
    {
        foreach (var root in Test.Scene.Roots)
            if (_templateNames.Contains(root.Name) && !root.IsDestroyed) yield return root;
    }

    /// <summary>Each spawned object as "name@x,y".</summary>
    public string SpawnedPlaces() => string.Join(' ', Spawned().Select(o => string.Create(CultureInfo.InvariantCulture, $"{o.Name}@{o.Position.X},{o.Position.Y}")));

    public int Plays(string clip) => Test.Game.Audio.Recording!.PlayCount(clip);

    private ObjectTemplate[] Templates(string family, int count) => [.. Enumerable.Range(0, count).Select(i => Template($"{family}.{i}"))];

    private ObjectTemplate Template(string name)
    {
        _templateNames.Add(name);
        return new ObjectTemplate(name, _ => { });
    }
}
