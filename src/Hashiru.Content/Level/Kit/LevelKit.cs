using Hashiru.Engine.Core;

namespace Hashiru.Content.Level.Kit;

/// <summary>
/// Builds a checked map into scene objects, piece by piece, for one run scene: the timelines its markers
/// start and the level's result live in that scene's game.
/// </summary>
public sealed class LevelKit(IReadOnlyDictionary<string, SceneObject> timelines, LevelResult result)
{
    /// <summary>A template that builds the chunk afresh at every spawn, with the clean-up strip that removes it once it is behind.</summary>
    public ObjectTemplate Template(ChunkMap map) => new(map.Name, root => Build(root, map));

    public void Build(SceneObject root, ChunkMap map)
    {
        bool night = map.Night;
        foreach (var piece in map.Pieces)
        {
            switch (piece.Kind)
            {
                case PieceKind.Floor: Ground.Floor(root, piece, night, face: false); break;
                case PieceKind.Step: Ground.Floor(root, piece, night, face: true); break;
                case PieceKind.Platform: Ground.Platform(root, piece, night); break;
                case PieceKind.Ceiling: Ground.Ceiling(root, piece, night); break;
                case PieceKind.Pit: Ground.Pit(root, piece, night); break;
                case PieceKind.Wall: Breakables.Wall(root, piece, night); break;
                case PieceKind.KittyBank: Breakables.KittyBank(root, piece, night); break;
                case PieceKind.Walker: Walkers.Walker(root, piece); break;
                case PieceKind.NightWalker: Walkers.NightWalker(root, piece); break;
                case PieceKind.Spikes: Hazards.Spikes(root, piece, night); break;
                case PieceKind.HurtZone: Hazards.HurtZone(root, piece); break;
                case PieceKind.Blade: Hazards.Blade(root, piece, night); break;
                case PieceKind.Flame: Hazards.Flame(root, piece); break;
                case PieceKind.Saw: Hazards.Saw(root, piece, night); break;
                case PieceKind.Thrower: Hazards.Thrower(root, piece); break;
                case PieceKind.Prop: Scenery.Prop(root, piece, night); break;
                case PieceKind.Marker: Markers.Marker(root, piece); break;
                case PieceKind.Timeline: Markers.Timeline(root, piece, timelines.GetValueOrDefault(piece.Text("timeline"))); break;
                case PieceKind.Finish: Markers.Finish(root, piece, result); break;
                default: throw new InvalidOperationException($"{map.File}: {piece.Label}: a {piece.Kind} has no place in a chunk.");
            }
        }
        if (MapSchema.IsChunk(map.Set)) Markers.Cleanup(root);
    }
}
