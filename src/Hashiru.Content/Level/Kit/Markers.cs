using Hashiru.Content.Behaviours;
using Hashiru.Engine.Core;
using Hashiru.Engine.Physics;
using Hashiru.Game;

namespace Hashiru.Content.Level.Kit;

/// <summary>What the map tells the level: the generator's markers, the timelines, the level's end and the chunk's clean-up strip.</summary>
internal static class Markers
{
    /// <summary>Only the generator's collider meets a marker.</summary>
    public static void Marker(SceneObject chunk, MapPiece piece)
    {
        var marker = chunk.Child(piece.Text("tag"), piece.Centre);
        marker.Tag = piece.Text("tag");
        marker.Layer = LevelLayers.Markers;
        marker.AddComponent(new BoxCollider { Size = piece.Size, IsTrigger = true });
    }

    public static void Timeline(SceneObject chunk, MapPiece piece, SceneObject? timeline)
    {
        var o = chunk.Child("Timeline" + piece.Text("timeline"), piece.Centre);
        o.AddComponent(new BoxCollider { Size = piece.Size, IsTrigger = true });
        o.AddComponent(new TimelimeActivated { Timeline = timeline! });
    }

    public static void Finish(SceneObject chunk, MapPiece piece, LevelResult result)
    {
        var o = chunk.Child("Finish", piece.Centre);
        o.AddComponent(new BoxCollider { Size = piece.Size, IsTrigger = true });
        // The result is noted before the scene "Menu" replaces this one at the end of the frame.
        o.AddComponent(new LevelComplete { Result = result });
        o.AddComponent(new FinLevel());
    }

    /// <summary>A strip at the chunk's right end: once the trailing sweeper reaches it, the whole chunk is behind the camera.</summary>
    public static void Cleanup(SceneObject chunk)
    {
        chunk.Layer = LevelLayers.Cleanup;
        chunk.AddComponent(new BoxCollider { Size = new(0.5f, 40f), Offset = new(MapSchema.SlotWidth - 0.25f, 0f), IsTrigger = true });
        chunk.AddComponent(new DestroyMM());
    }
}
