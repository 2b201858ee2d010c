using System.Numerics;
using Hashiru.Engine.Audio;
using Hashiru.Engine.Core;
using Hashiru.Engine.Physics;

namespace Hashiru.Game.Tests.Support;

/// <summary>
/// Walls and kitty banks built the way the content is asked to build them, standing on y = 0 on the obstacle layer.
/// A wall is 0.4 wide with a hurt trigger 0.6 wide around it; a bank is a 0.6 box. Their debris and gold are real.
/// </summary>
internal static class ObstacleParts
{
    public const string WallDebris = "WallDebris";
    public const string BankDebris = "BankDebris";
    public const string WallSound = "wall";

    public static readonly string[] BankSpawns = [BankDebris, "GoldPath", "GoldPath1", "GoldPath2"];

    public static Demolition Wall(Scene scene, float x, float angleDegrees = 0f, bool fake = false)
    {
        var wall = Obstacle(scene, "Wall", x, angleDegrees);
        var solid = wall.AddComponent(new BoxCollider { Size = new Vector2(0.4f, 2f), Offset = new Vector2(0f, 1f) });
        wall.AddComponent(new BoxCollider { Size = new Vector2(0.6f, 2f), Offset = new Vector2(0f, 1f), IsTrigger = true });
        var sound = wall.AddComponent(new AudioSource { Clip = new AudioClip(WallSound, new float[10], 44100) });
        return wall.AddComponent(new Demolition
        {
            _Split = Debris(WallDebris, (o, point) => o.AddComponent(new SplitWood { _point = point })),
            _Sprite = new SceneObject("Picture", wall),
            _collider = solid,
            WallSound = sound,
            fake = fake,
        });
    }

    public static Cat Bank(Scene scene, float x, float angleDegrees = 0f)
    {
        var bank = Obstacle(scene, "Bank", x, angleDegrees);
        bank.AddComponent(new BoxCollider { Size = new Vector2(0.6f, 0.6f), Offset = new Vector2(0f, 0.3f) });
        return bank.AddComponent(new Cat
        {
            _Split = Debris(BankDebris, (o, point) => o.AddComponent(new SplitCat { _point = point, _force = 2f })),
            _gold = Gold(BankSpawns[1], () => new GoldPath()),
            _gold1 = Gold(BankSpawns[2], () => new GoldPath1()),
            _gold2 = Gold(BankSpawns[3], () => new GoldPath2()),
        });
    }

    /// <summary>How many top-level objects of that name the scene holds.</summary>
    public static int Count(Scene scene, string name)
    {
        int n = 0;
        foreach (var root in scene.Roots)
            if (root.Name == name) n++;
        return n;
    }

    private static SceneObject Obstacle(Scene scene, string name, float x, float angleDegrees) =>
        scene.Add(new SceneObject(name) { Layer = Layers.Obstacles, Position = new Vector3(x, 0f, 0f), EulerAngles = new Vector3(0f, 0f, angleDegrees) });

    // No collider: the pieces must not knock anything in the tests.
    private static ObjectTemplate Debris(string name, Action<SceneObject, SceneObject> addBehaviour) => new(name, o =>
    {
        o.AddComponent(new RigidBody());
        addBehaviour(o, new SceneObject("Point", o) { LocalPosition = new Vector3(0f, 0.2f, 0f) });
    });

    private static ObjectTemplate Gold(string name, Func<GoldFlight> flight) => new(name, o =>
    {
        o.Tag = Tags.Gold;
        o.AddComponent(flight());
    });
}
