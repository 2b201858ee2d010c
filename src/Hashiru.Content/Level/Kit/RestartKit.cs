using System.Numerics;
using Hashiru.Content.Behaviours;
using Hashiru.Engine.Core;
using Hashiru.Engine.Physics;
using Hashiru.Game;

namespace Hashiru.Content.Level.Kit;

/// <summary>
/// The restart collider, built from its map (whose origin is the camera): spawned at the camera, it trails it
/// and its sweeper, tagged "ColliderFull", clears the chunks the camera has left behind.
/// </summary>
public static class RestartKit
{
    public static ObjectTemplate Template(ChunkMap map) => new(map.Name, root =>
    {
        root.AddComponent(new RigidBody(RigidBodyType.Kinematic));
        root.AddComponent(new Trail());
        foreach (var piece in map.Pieces)
        {
            if (piece.Kind != PieceKind.Sweeper) continue;
            var sweeper = root.Child("Sweeper", piece.Centre);
            sweeper.Tag = Tags.ColliderFull;
            sweeper.Layer = LevelLayers.Sweeper;
            sweeper.AddComponent(new BoxCollider { Size = piece.Size, IsTrigger = true });
        }
    });
}
