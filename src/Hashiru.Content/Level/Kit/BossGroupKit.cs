using System.Numerics;
using Hashiru.Content.Behaviours;
using Hashiru.Engine.Animation;
using Hashiru.Engine.Core;
using Hashiru.Engine.Particles;
using Hashiru.Engine.Rendering;
using Hashiru.Game;

namespace Hashiru.Content.Level.Kit;

/// <summary>The parts of the boss group the generator drives.</summary>
public sealed record BossGroupParts(SceneObject Group, SceneObject Figure, Animator Moves);

/// <summary>
/// The boss group, built from its map beside the camera (the map's origin is the camera): the boss on its cloud,
/// where it throws from, its red flash, and the entrance and exit its animation states play.
/// </summary>
public static class BossGroupKit
{
    /// <summary>
    /// The random shurikens, each to be read from its flight: a dart thrown down at the runner's feet (jump it, within
    /// half a second), a star dropped into its way (jump it as it comes down, about a second later; a fast enough
    /// runner is already past), and one skimming at head height (stay on the ground until it has flown over).
    /// </summary>
    private static readonly ObjectTemplate[] Throws =
    [
        Hazards.Shuriken(up: -4f, left: 3f),
        Hazards.Shuriken(up: 0f, left: 0f, spin: -14f),
        Hazards.Shuriken(up: 0f, left: 2f),
    ];

    /// <summary>The slow one drifts on high and comes down far ahead.</summary>
    private static readonly ObjectTemplate Slow = Hazards.Shuriken(up: 5f, left: 1f, spin: 6f);

    public static BossGroupParts Build(SceneObject camera, ChunkMap map)
    {
        var group = new SceneObject("BossGroup", camera) { LocalPosition = new Vector3(0f, 0f, 10f) };
        SceneObject? figure = null, spawn = null, spawnSlow = null, flash = null;
        foreach (var piece in map.Pieces)
        {
            switch (piece.Kind)
            {
                case PieceKind.Boss:
                    figure = group.Child("Boss", piece.Centre);
                    figure.AddComponent(new SpriteRenderer { Size = piece.Size, SortingOrder = -5 });
                    break;
                case PieceKind.Spawn: spawn = group.Child("Spawn", piece.Centre); break;
                case PieceKind.SpawnSlow: spawnSlow = group.Child("SpawnSlow", piece.Centre); break;
                case PieceKind.Flash: flash = group.Child("Flash", piece.Centre); break;
                case PieceKind.Prop: Scenery.Prop(group, piece, night: false); break;
            }
        }
        if (figure is null || spawn is null || spawnSlow is null || flash is null)
            throw new Tiled.MapException(map.File, "the boss group needs a boss, a spawn, a spawnslow and a flash");

        var moves = figure.AddComponent(new Animator(Looks));
        var red = flash.AddComponent(new ParticleEffect { Count = 26, Color = new Color(1f, 0.2f, 0.15f, 0.9f), Speed = 3f, Lifetime = 0.5f, Size = 0.22f });
        figure.AddComponent(new Boss { PSRed = red, _spawn = spawn, _spawnLent = spawnSlow, Shuriken = Throws, ShuriLent = Slow });
        group.AddComponent(new BossEntrance { Moves = moves });
        group.SetActive(false);
        return new BossGroupParts(group, figure, moves);
    }

    private static readonly string[] Frames = ["boss.0", "boss.1"];

    private static readonly AnimationSet Looks = new(
        "boss", [],
        [
            new AnimationState("Idle", Frames, 3f),
            new AnimationState(BossEntrance.Arrival, Frames, 6f),
            new AnimationState(BossEntrance.Departure, Frames, 6f),
        ],
        [], "Idle");
}
