/*
 * Turns a walker piece of a map into a kickable scene object with a body, a picture and a patrol
 * behaviour. Both entry points create their behaviour with the piece's speed and hand it to Build,
 * which assembles the object and fills in the behaviour's animator, ledge probe and direction. The
 * night variant then hangs a glowing lamp on the result and gives the behaviour a template for a
 * loose one.
 */
using System.Numerics;
using Hashiru.Content.Behaviours;
using Hashiru.Engine.Animation;
using Hashiru.Engine.Core;
using Hashiru.Engine.Physics;
using Hashiru.Engine.Rendering;
using Hashiru.Game;

namespace Hashiru.Content.Level.Kit;

/// <summary>
/// Day walkers and night walkers with their lamps. A walker does not block the runner (it is on the kickable
/// layer): a walker left alone is only a walker missed.
/// </summary>
internal static class Walkers
{
    public static void Walker(SceneObject chunk, MapPiece piece) =>
        Build(chunk, piece, night: false, new PNJ { speed = piece.Float("speed") });

    public static void NightWalker(SceneObject chunk, MapPiece piece)
    {
        var walker = new PNJ_Nuit { speed = piece.Float("speed"), _lampSpawn = LooseLamp };
        var o = Build(chunk, piece, night: true, walker);
        var lamp = o.Child("Lamp", new Vector2(0.42f, 0.05f));
        lamp.AddComponent(new SpriteRenderer { PictureName = "lamp", Size = new Vector2(0.45f, 0.6f), SortingOrder = 9 });
        var glow = lamp.Child("Glow", Vector2.Zero);
        glow.AddComponent(new SpriteRenderer { PictureName = "glow", Size = new Vector2(1.6f, 1.6f), SortingOrder = 10, Tint = new Color(1f, 0.85f, 0.55f, 0.75f) });
        // The lamp needs the object that Build returns, so this field is filled only after the
        // behaviour has been attached.
        walker._lamp = lamp;
    }

    /// <summary>
    /// Only the piece's height sets the size: 1.8 units tall gives a picture 1.2 wide, while the
    /// collider stays 0.6 wide.
    /// </summary>
    private static SceneObject Build(SceneObject chunk, MapPiece piece, bool night, Walker walker)
    {
        var o = chunk.Child(night ? "NightWalker" : "Walker", piece.Centre);
        o.Layer = LevelLayers.Kickables;
        o.AddComponent(new RigidBody { FixedRotation = true, Mass = 1f });
        o.AddComponent(new BoxCollider { Size = new Vector2(0.6f, piece.Size.Y) });
        var look = o.Child("Look", Vector2.Zero);
        look.AddComponent(new SpriteRenderer { Size = new Vector2(piece.Size.Y * 2f / 3f, piece.Size.Y), SortingOrder = 8 });
        walker._animator = look.AddComponent(new Animator(night ? NightLooks : DayLooks));
        // Ahead of its feet, so it turns at a ledge before it steps off.
        walker._raydown = o.Child("RayDown", new Vector2(0.45f, -piece.Size.Y / 2f + 0.05f));
        if (piece.Text("facing") == "left")
        {
            // A half turn about the vertical axis mirrors the children too: the ledge probe at x
            // 0.45 ends up at -0.45, still ahead of the walker.
            o.EulerAngles = new Vector3(0f, -180f, 0f);
            walker._moveright = false;
        }
        // Attached last, once the animator, probe and direction are set.
        o.AddComponent(walker);
        return o;
    }

    private static readonly AnimationSet DayLooks = Looks("walker.day");

    private static readonly AnimationSet NightLooks = Looks("walker.night");

    /// <summary>
    /// Either trigger, Hurt or Hurt2, leads to the same hurt state.
    /// </summary>
    private static AnimationSet Looks(string prefix) => new(
        prefix, ["Hurt", "Hurt2"],
        [
            new AnimationState("walk", [$"{prefix}.walk0", $"{prefix}.walk1", $"{prefix}.walk2", $"{prefix}.walk3"], 6f),
            new AnimationState("hurt", [$"{prefix}.hurt"], 1f),
        ],
        [new("Hurt", "hurt"), new("Hurt2", "hurt")], "walk");

    private static readonly ObjectTemplate LooseLamp = new("LooseLamp", o =>
    {
        o.Layer = LevelLayers.Debris;
        o.AddComponent(new RigidBody { Mass = 0.3f });
        o.AddComponent(new BoxCollider { Size = new Vector2(0.3f, 0.45f) });
        o.AddComponent(new SpriteRenderer { PictureName = "lamp", Size = new Vector2(0.45f, 0.6f), SortingOrder = 9 });
        o.AddComponent(new Expire { After = 3f });
    });
}
