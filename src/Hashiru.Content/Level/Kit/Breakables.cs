using System.Numerics;
using Hashiru.Content.Behaviours;
using Hashiru.Content.Run;
using Hashiru.Engine.Audio;
using Hashiru.Engine.Core;
using Hashiru.Engine.Physics;
using Hashiru.Engine.Rendering;
using Hashiru.Game;

namespace Hashiru.Content.Level.Kit;

/// <summary>Wooden walls to kick through and kitty banks full of gold, with their splinters, shards and gold pieces.</summary>
internal static class Breakables
{
    /// <summary>
    /// How far a wall's hurt trigger reaches beyond its solid box, in front and above: more than the runner
    /// travels in one physics step (up to 15 units a second), so its hurt collider always meets the trigger a
    /// step before it could touch the box. The first hit lets the runner through the obstacles, so the box
    /// never makes a second hit of the same crash.
    /// </summary>
    public const float HurtMargin = 0.25f;

    /// <summary>The solid box's share of the wall's width: what the kick finds and the runner runs into.</summary>
    private const float SolidShare = 0.8f;

    public static void Wall(SceneObject chunk, MapPiece piece, bool night)
    {
        var wall = chunk.Child("Wall", piece.Centre);
        wall.Layer = Layers.Obstacles;
        var sprite = wall.Child("Sprite", Vector2.Zero);
        sprite.AddComponent(new SpriteRenderer { PictureName = "wall.wood", Size = piece.Size, SortingOrder = 6, Tint = Scenery.ObstacleTint(night) });
        var solidSize = new Vector2(piece.Size.X * SolidShare, piece.Size.Y);
        var solid = wall.AddComponent(new BoxCollider { Size = solidSize });
        wall.AddComponent(new BoxCollider { Size = solidSize + new Vector2(2f * HurtMargin, HurtMargin), Offset = new Vector2(0f, HurtMargin / 2f), IsTrigger = true });
        var crack = wall.AddComponent(new AudioSource { Clip = ContentClips.Get("wall.break") });
        wall.AddComponent(new Demolition { _Split = Splinters, _Sprite = sprite, _collider = solid, WallSound = crack, fake = piece.Bool("fake") });
    }

    /// <summary>A kitty bank does not block the runner: missing one only misses its gold.</summary>
    public static void KittyBank(SceneObject chunk, MapPiece piece, bool night)
    {
        var bank = chunk.Child("KittyBank", piece.Centre);
        bank.Layer = LevelLayers.Kickables;
        bank.AddComponent(new BoxCollider { Size = piece.Size * new Vector2(0.9f, 1f) });
        bank.AddComponent(new SpriteRenderer { PictureName = "kittybank", Size = piece.Size, SortingOrder = 6, Tint = Scenery.ObstacleTint(night) });
        bank.AddComponent(new Cat { _gold = Gold<GoldPath>("Gold"), _gold1 = Gold<GoldPath1>("Gold1"), _gold2 = Gold<GoldPath2>("Gold2"), _Split = Shards });
    }

    private static readonly ObjectTemplate Splinters = new("Splinters", o =>
    {
        for (int i = 0; i < 4; i++)
        {
            var piece = new SceneObject("Splinter", o) { LocalPosition = new Vector3(0.1f * (i % 2), 0.45f * i - 0.7f, 0f), Layer = LevelLayers.Debris };
            piece.AddComponent(new RigidBody { Mass = 0.3f });
            piece.AddComponent(new BoxCollider { Size = new Vector2(0.3f, 0.3f) });
            piece.AddComponent(new SpriteRenderer { PictureName = $"wall.splinter.{i}", Size = new Vector2(0.5f, 0.5f), SortingOrder = 7 });
            var point = new SceneObject("Point", piece) { LocalPosition = new Vector3(-0.15f, 0.1f * (i - 1.5f), 0f) };
            piece.AddComponent(new SplitWood { _point = point });
            piece.AddComponent(new Expire { After = 3f });
        }
    });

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
            var piece = new SceneObject("Shard", o) { LocalPosition = new Vector3(0.25f * (i - 1), 0.1f, 0f), Layer = LevelLayers.Debris };
            piece.AddComponent(new RigidBody { Mass = 0.2f });
            piece.AddComponent(new BoxCollider { Size = new Vector2(0.3f, 0.3f) });
            piece.AddComponent(new SpriteRenderer { PictureName = $"kittybank.shard.{i}", Size = new Vector2(0.5f, 0.5f), SortingOrder = 7 });
            var point = new SceneObject("Point", piece) { LocalPosition = new Vector3(0f, -0.1f, 0f) };
            piece.AddComponent(new SplitCat { _point = point, _force = 1.2f * (i - 1) });
            piece.AddComponent(new Expire { After = 3f });
        }
    });
}
