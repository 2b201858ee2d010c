/*
 * Places the obstacles of the test course at fixed x positions. Build sets the collision rule for
 * debris, then looks up the floor height under each position with TopAt and passes it to the
 * method that assembles that obstacle from colliders, sprites and a behaviour. Positions are
 * centres, so those methods add an offset to the floor height. Splinters, shards and gold are not
 * built with the course: they are templates handed to Demolition and Cat.
 */
using System.Numerics;
using Hashiru.Engine.Animation;
using Hashiru.Engine.Audio;
using Hashiru.Engine.Core;
using Hashiru.Engine.Physics;
using Hashiru.Engine.Rendering;
using Hashiru.Game;

namespace Hashiru.Content.Run;

/// <summary>
/// What stands on the test course beyond its shape: wooden walls to kick through, kitty banks full of gold, a
/// walker on patrol and two traps. Walls hurt while whole; traps always do.
/// </summary>
public static class CourseObstacles
{
    /// <summary>
    /// World x positions. Each should lie over a floor of TestCourse, since TopAt answers 0
    /// anywhere else.
    /// </summary>
    public static readonly float[] Walls = [18f, 64f];
    public static readonly float[] KittyBanks = [42f, 95f];
    public const float WalkerFrom = 116f;
    public static readonly float[] Saws = [132f];
    public static readonly float[] Spikes = [56f];

    /// <summary>Debris falls on the floor but never pushes the runner back: the scene turns this layer's collisions with the runner's off.</summary>
    public const int DebrisLayer = 9;

    public static void Build(Scene scene)
    {
        // The rule holds for the pair of layers, not for single objects, so it covers debris
        // spawned later. Gold is on IgnoreProbes as well, so it does not collide with debris
        // either.
        scene.Game.Physics.SetLayerCollision(Layers.IgnoreProbes, DebrisLayer, false);
        foreach (float x in Walls) Wall(scene, x, top: TopAt(x));
        foreach (float x in KittyBanks) KittyBank(scene, x, TopAt(x));
        Walker(scene, WalkerFrom, TopAt(WalkerFrom));
        foreach (float x in Saws) Saw(scene, x, TopAt(x));
        foreach (float x in Spikes) SpikeStrip(scene, x, TopAt(x));
    }

    /// <summary>
    /// The first floor containing x wins. The start is included and the end is not, so where one
    /// floor ends and another begins at the same x, the second one counts.
    /// </summary>
    private static float TopAt(float x)
    {
        foreach (var (from, to, top) in TestCourse.Floors)
            if (x >= from && x < to) return top;
        // Over a gap or beyond the course there is no floor, and the obstacle is placed as if the
        // floor were at 0.
        return 0f;
    }

    private static void Wall(Scene scene, float x, float top)
    {
        var wall = scene.Add(new SceneObject("Wall") { Position = new Vector3(x, top + 1f, 0f), Layer = Layers.Obstacles });
        // The picture is on a child so that Demolition can be given it apart from the wall, which
        // keeps the colliders and the sound.
        var sprite = new SceneObject("Sprite", wall);
        sprite.AddComponent(new SpriteRenderer { PictureName = "wall.wood", Size = new Vector2(1f, 2f), SortingOrder = 6 });
        var solid = wall.AddComponent(new BoxCollider { Size = new Vector2(0.8f, 2f) });
        // The trigger is 1 wide and the solid box 0.8, so it reaches 0.1 further on each side and
        // is entered before the solid box stops anything. Demolition receives only the solid one.
        wall.AddComponent(new BoxCollider { Size = new Vector2(1f, 2f), IsTrigger = true });
        var crack = wall.AddComponent(new AudioSource { Clip = ContentClips.Get("wall.break") });
        wall.AddComponent(new Demolition { _Split = Splinters, _Sprite = sprite, _collider = solid, WallSound = crack });
    }

    private static readonly ObjectTemplate Splinters = new("Splinters", o =>
    {
        for (int i = 0; i < 4; i++)
        {
            // The pieces are stacked at heights -0.7, -0.25, 0.2 and 0.65, shifted sideways in
            // turn by 0 and 0.1. With boxes 0.3 high, 0.15 stays free between neighbours, so they
            // do not start out overlapping.
            var piece = new SceneObject("Splinter", o) { LocalPosition = new Vector3(0.1f * (i % 2), 0.45f * i - 0.7f, 0f), Layer = DebrisLayer };
            piece.AddComponent(new RigidBody { Mass = 0.3f });
            piece.AddComponent(new BoxCollider { Size = new Vector2(0.3f, 0.3f) });
            piece.AddComponent(new SpriteRenderer { PictureName = $"wall.splinter.{i}", Size = new Vector2(0.5f, 0.5f), SortingOrder = 7 });
            // The point lies on the left edge of the piece's box, from 0.15 below the middle on
            // the lowest piece to 0.15 above it on the highest, so no two pieces share the same
            // one.
            var point = new SceneObject("Point", piece) { LocalPosition = new Vector3(-0.15f, 0.1f * (i - 1.5f), 0f) };
            piece.AddComponent(new SplitWood { _point = point });
            piece.AddComponent(new Expire { After = 3f });
        }
    });

    private static void KittyBank(Scene scene, float x, float top)
    {
        var bank = scene.Add(new SceneObject("KittyBank") { Position = new Vector3(x, top + 0.5f, 0f), Layer = Layers.Obstacles });
        bank.AddComponent(new BoxCollider { Size = new Vector2(0.9f, 1f) });
        bank.AddComponent(new SpriteRenderer { PictureName = "kittybank", Size = Vector2.One, SortingOrder = 6 });
        // The three gold templates differ only in name and in the behaviour that moves them. They
        // are made anew for each bank, while Shards is shared.
        bank.AddComponent(new Cat { _gold = Gold<GoldPath>("Gold"), _gold1 = Gold<GoldPath1>("Gold1"), _gold2 = Gold<GoldPath2>("Gold2"), _Split = Shards });
    }

    /// <summary>
    /// The new() constraint lets the template create a fresh T for each piece spawned. The collider
    /// is a trigger, so gold never blocks the runner, and Expire limits how long a piece stays.
    /// </summary>
    private static ObjectTemplate Gold<T>(string name) where T : GameBehaviour, new() => new(name, o =>
    {
        o.Tag = Tags.Gold;
        o.Layer = Layers.IgnoreProbes;
        o.AddComponent(new CircleCollider { Radius = 0.25f, IsTrigger = true });
        o.AddComponent(new SpriteRenderer { PictureName = "gold", Size = new Vector2(0.5f, 0.5f), SortingOrder = 30 });
        o.AddComponent(new T());
        o.AddComponent(new Expire { After = 4f });
    });

    private static readonly ObjectTemplate Shards = new("Shards", o =>
    {
        for (int i = 0; i < 3; i++)
        {
            var piece = new SceneObject("Shard", o) { LocalPosition = new Vector3(0.25f * (i - 1), 0.1f, 0f), Layer = DebrisLayer };
            piece.AddComponent(new RigidBody { Mass = 0.2f });
            piece.AddComponent(new BoxCollider { Size = new Vector2(0.3f, 0.3f) });
            piece.AddComponent(new SpriteRenderer { PictureName = $"kittybank.shard.{i}", Size = new Vector2(0.5f, 0.5f), SortingOrder = 7 });
            var point = new SceneObject("Point", piece) { LocalPosition = new Vector3(0f, -0.1f, 0f) };
            // The force follows the shard's side: -1.2 for the left one, 0 for the middle one and
            // 1.2 for the right one.
            piece.AddComponent(new SplitCat { _point = point, _force = 1.2f * (i - 1) });
            piece.AddComponent(new Expire { After = 3f });
        }
    });

    private static void Walker(Scene scene, float x, float top)
    {
        var walker = scene.Add(new SceneObject("Walker") { Position = new Vector3(x, top + 0.75f, 0f), Layer = Layers.Obstacles });
        // Fixed rotation keeps the walker upright when the physics pushes it.
        walker.AddComponent(new RigidBody { FixedRotation = true, Mass = 1f });
        walker.AddComponent(new BoxCollider { Size = new Vector2(0.6f, 1.5f) });
        var look = new SceneObject("Look", walker);
        // No picture is set here; the frames come from the animator on the same object.
        look.AddComponent(new SpriteRenderer { Size = new Vector2(1f, 1.5f), SortingOrder = 8 });
        var animator = look.AddComponent(new Animator(WalkerLooks));
        // The probe sits 0.15 outside the box on the +x side, and 0.05 above its lower edge.
        var probe = new SceneObject("RayDown", walker) { LocalPosition = new Vector3(0.45f, -0.7f, 0f) };
        walker.AddComponent(new PNJ { _animator = animator, _raydown = probe, speed = 1.5f });
    }

    /// <summary>
    /// Hurt and Hurt2 both lead to the single hurt state, and the walker starts in walk.
    /// </summary>
    private static readonly AnimationSet WalkerLooks = new(
        "walker.day", ["Hurt", "Hurt2"],
        [
            new AnimationState("walk", ["walker.day.walk0", "walker.day.walk1", "walker.day.walk2", "walker.day.walk3"], 6f),
            new AnimationState("hurt", ["walker.day.hurt"], 1f),
        ],
        [new("Hurt", "hurt"), new("Hurt2", "hurt")], "walk");

    private static void Saw(Scene scene, float x, float top)
    {
        var saw = scene.Add(new SceneObject("Saw") { Position = new Vector3(x, top + 0.4f, 0f), Layer = Layers.Obstacles });
        // With its centre 0.4 above the floor and a radius of 0.6, the circle reaches 1 above the
        // floor and 0.2 below it. The picture's half width is 0.75, so its outer 0.15 does not
        // touch.
        saw.AddComponent(new CircleCollider { Radius = 0.6f, IsTrigger = true });
        saw.AddComponent(new SpriteRenderer { PictureName = "saw", Size = new Vector2(1.5f, 1.5f), SortingOrder = 5 });
        saw.AddComponent(new TrapSaw());
    }

    private static void SpikeStrip(Scene scene, float x, float top)
    {
        var spikes = scene.Add(new SceneObject("Spikes") { Position = new Vector3(x, top + 0.25f, 0f), Layer = Layers.Obstacles });
        // The picture rests on the floor, and the box within it spans 0.05 to 0.45 above the floor
        // and stops 0.05 short at each side. As a trigger it detects the runner without stopping
        // it.
        spikes.AddComponent(new BoxCollider { Size = new Vector2(0.9f, 0.4f), IsTrigger = true });
        spikes.AddComponent(new SpriteRenderer { PictureName = "spikes", Size = new Vector2(1f, 0.5f), SortingOrder = 5 });
        spikes.AddComponent(new Trap_0());
    }
}
