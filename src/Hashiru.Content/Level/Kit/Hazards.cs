using System.Numerics;
using Hashiru.Content.Behaviours;
using Hashiru.Engine.Animation;
using Hashiru.Engine.Core;
using Hashiru.Engine.Physics;
using Hashiru.Engine.Rendering;
using Hashiru.Game;

namespace Hashiru.Content.Level.Kit;

/// <summary>Spikes, hurt zones, swinging blades, flame traps, saws and scrolling throwers with their shurikens.</summary>
internal static class Hazards
{
    /// <summary>The blade picture (1 by 3 units) turns about a point this far below its top.</summary>
    private const float BladePivotBelowTop = 10f / 64f;

    public static void Spikes(SceneObject chunk, MapPiece piece, bool night)
    {
        var spikes = Trap(chunk, "Spikes", piece.Centre);
        spikes.AddComponent(new BoxCollider { Size = piece.Size - new Vector2(0.1f, 0.15f), Offset = new Vector2(0f, -0.05f), IsTrigger = true });
        spikes.AddComponent(new MeshRenderer { Size = piece.Size, Material = new Material { PictureName = "spikes", Tiling = new Vector2(piece.Size.X, 1f), Color = Scenery.ObstacleTint(night) }, SortingOrder = 5 });
        spikes.AddComponent(new Trap_0());
    }

    public static void HurtZone(SceneObject chunk, MapPiece piece)
    {
        var zone = Trap(chunk, "HurtZone", piece.Centre);
        zone.AddComponent(new BoxCollider { Size = piece.Size, IsTrigger = true });
        zone.AddComponent(new Hurt());
    }

    /// <summary>
    /// The blade hangs from the rectangle's top centre and is as long as the rectangle is tall. Its two ends are
    /// siblings of the blade, not children, so their rotations stay put while it swings.
    /// </summary>
    public static void Blade(SceneObject chunk, MapPiece piece, bool night)
    {
        float length = piece.Size.Y;
        var mount = chunk.Child("BladeMount", new Vector2(piece.Centre.X, piece.Top - length * BladePivotBelowTop / 3f));
        var from = mount.Child("From", Vector2.Zero);
        from.LocalRotation = Turn(piece.Int("from"));
        var to = mount.Child("To", Vector2.Zero);
        to.LocalRotation = Turn(piece.Int("to"));
        var blade = mount.Child("Blade", Vector2.Zero);
        blade.Layer = Layers.Obstacles;
        blade.LocalRotation = from.LocalRotation;
        var look = blade.Child("Look", new Vector2(0f, -length / 2f + length * BladePivotBelowTop / 3f));
        look.AddComponent(new SpriteRenderer { PictureName = "blade", Size = new Vector2(length / 3f, length), SortingOrder = 5, Tint = Scenery.ObstacleTint(night) });
        // The head of the blade: the bottom sixth of the picture.
        blade.AddComponent(new CircleCollider { Radius = length / 7f, Offset = new Vector2(0f, -length * 0.82f), IsTrigger = true });
        blade.AddComponent(new Trap_2 { from = from, to = to });
    }

    /// <summary>The trap stands on the rectangle's bottom; its flame fills the rectangle and hurts only while it burns.</summary>
    public static void Flame(SceneObject chunk, MapPiece piece)
    {
        var trap = Trap(chunk, "FlameTrap", piece.Centre);
        // Its flame lights the night: it takes no night tint.
        trap.AddComponent(new SpriteRenderer { Size = piece.Size, SortingOrder = 5 });
        var anim = trap.AddComponent(new Animator(FlameLooks));
        var fire = trap.AddComponent(new BoxCollider { Size = new Vector2(piece.Size.X * 0.55f, piece.Size.Y * 0.7f), Offset = new Vector2(0f, piece.Size.Y * 0.1f), IsTrigger = true, Enabled = false });
        trap.AddComponent(new Trap_3 { timer = piece.Float("timer") });
        trap.AddComponent(new FlameBurn { Flame = anim, Fire = fire });
    }

    public static void Saw(SceneObject chunk, MapPiece piece, bool night)
    {
        var saw = Trap(chunk, "Saw", piece.Centre);
        saw.AddComponent(new CircleCollider { Radius = piece.Size.X * 0.42f, IsTrigger = true });
        saw.AddComponent(new SpriteRenderer { PictureName = "saw", Size = piece.Size, SortingOrder = 4, Tint = Scenery.ObstacleTint(night) });
        saw.AddComponent(new TrapSaw());
    }

    /// <summary>The rectangle is the zone the runner sets the thrower off in; the thrower appears at its top right.</summary>
    public static void Thrower(SceneObject chunk, MapPiece piece)
    {
        var zone = chunk.Child("ThrowerZone", piece.Centre);
        zone.AddComponent(new BoxCollider { Size = piece.Size, IsTrigger = true });
        var thrower = chunk.Child("Thrower", new Vector2(piece.Right - 0.6f, piece.Top - 0.8f));
        thrower.AddComponent(new SpriteRenderer { PictureName = "boss.0", Size = new Vector2(1.3f, 1.6f), FlipX = false, SortingOrder = 3 });
        thrower.SetActive(false);
        zone.AddComponent(new ScrollingBoss { boss = thrower, shuriken = Shuriken(piece.Float("up"), piece.Float("left")) });
    }

    /// <summary>A thrown star: it flies under gravity, spins, and goes some seconds later wherever it is.</summary>
    public static ObjectTemplate Shuriken(float up, float left, float spin = 14f) => new("Shuriken", o =>
    {
        o.Layer = Layers.Obstacles;
        o.AddComponent(new RigidBody { Mass = 1f });
        o.AddComponent(new CircleCollider { Radius = 0.28f, IsTrigger = true });
        o.AddComponent(new SpriteRenderer { PictureName = "shuriken", Size = new Vector2(0.7f, 0.7f), SortingOrder = 12 });
        o.AddComponent(new Hashiru.Game.Shuriken { _rotate = spin, _up = up, _left = left });
        o.AddComponent(new Expire { After = 6f });
    });

    private static SceneObject Trap(SceneObject chunk, string name, Vector2 at)
    {
        var o = chunk.Child(name, at);
        o.Layer = Layers.Obstacles;
        return o;
    }

    private static Quaternion Turn(int degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * (MathF.PI / 180f));

    private static readonly AnimationSet FlameLooks = new(
        "flametrap", [],
        [
            new AnimationState("Idle", ["flametrap.idle"], 1f),
            new AnimationState(FlameBurn.State, ["flametrap.fire.0", "flametrap.fire.1", "flametrap.fire.2", "flametrap.fire.3", "flametrap.fire.2", "flametrap.fire.1", "flametrap.fire.0"], 7f / FlameBurn.Seconds, loop: false, next: "Idle"),
        ],
        [], "Idle");
}
