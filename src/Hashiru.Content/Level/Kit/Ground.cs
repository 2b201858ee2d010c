using System.Numerics;
using Hashiru.Engine.Core;
using Hashiru.Engine.Physics;
using Hashiru.Engine.Rendering;
using Hashiru.Game;

namespace Hashiru.Content.Level.Kit;

/// <summary>
/// Floors, steps, platforms, ceilings and pits. Ground is on the default layer, so a hurt never drops the runner
/// through it; ceilings sit with the obstacles, so a runner that crashed into one slides on through. Whatever
/// the runner can run into carries a hurt strip on its left face: standing pressed against a block for ever is
/// no way to end a run.
/// </summary>
internal static class Ground
{
    /// <summary>How far the crash strip reaches in front of a face: past the runner's own collider, which stops at the face.</summary>
    private const float FaceReach = 0.15f;

    /// <summary>The top of a face is left out, so landing on a block's corner is not a crash.</summary>
    private const float FaceTopMargin = 0.3f;

    /// <summary>A ceiling's beam hangs this far above the ground: under the standing runner's head, over the crouching one, within its ceiling probe.</summary>
    public const float CeilingClearance = 0.66f;

    public static void Floor(SceneObject chunk, MapPiece piece, bool night, bool face)
    {
        var floor = Solid(chunk, "Floor", piece, layer: 0);
        string phase = night ? "night" : "day";
        float width = piece.Size.X, depth = piece.Size.Y;
        float surface = MathF.Min(1f, depth);
        var top = new SceneObject("Surface", floor) { LocalPosition = new Vector3(0f, depth / 2f - surface / 2f, 0f) };
        top.AddComponent(new MeshRenderer { Size = new Vector2(width, surface), Material = new Material { PictureName = $"ground.{phase}", Tiling = new Vector2(width, 1f) } });
        if (depth > surface)
        {
            var fill = new SceneObject("Fill", floor) { LocalPosition = new Vector3(0f, -surface / 2f, 0f) };
            fill.AddComponent(new MeshRenderer { Size = new Vector2(width, depth - surface), Material = new Material { PictureName = $"ground.{phase}.fill", Tiling = new Vector2(width, depth - surface) }, SortingOrder = -1 });
        }
        if (face) CrashFace(chunk, piece.Left, piece.Bottom, piece.Top - FaceTopMargin);
    }

    public static void Platform(SceneObject chunk, MapPiece piece, bool night)
    {
        var platform = Solid(chunk, "Platform", piece, layer: 0);
        string phase = night ? "night" : "day";
        float width = piece.Size.X;
        var planks = new SceneObject("Planks", platform);
        planks.AddComponent(new MeshRenderer { Size = piece.Size, Material = new Material { PictureName = $"platform.{phase}", Tiling = new Vector2(width, piece.Size.Y) } });
        foreach (bool right in new[] { false, true })
        {
            var end = new SceneObject("End", platform) { LocalPosition = new Vector3((right ? 1 : -1) * (width / 2f - 0.5f), 0f, 0f) };
            end.AddComponent(new SpriteRenderer { PictureName = $"platform.{phase}.end", Size = new Vector2(1f, piece.Size.Y), FlipX = !right, SortingOrder = 1 });
        }
        CrashFace(chunk, piece.Left, piece.Bottom, piece.Top - FaceTopMargin);
    }

    /// <summary>The map gives the block down to one unit above the ground; its beam hangs on to crouch height.</summary>
    public static void Ceiling(SceneObject chunk, MapPiece piece, bool night)
    {
        float bottom = piece.Bottom - (1f - CeilingClearance);
        var block = chunk.Child("Ceiling", new Vector3(piece.Centre.X, (piece.Top + bottom) / 2f, 0f));
        block.Layer = Layers.Obstacles;
        var size = new Vector2(piece.Size.X, piece.Top - bottom);
        block.AddComponent(new BoxCollider { Size = size });
        string phase = night ? "night" : "day";
        block.AddComponent(new MeshRenderer { Size = size, Material = new Material { PictureName = $"ceiling.{phase}", Tiling = size } });
        CrashFace(chunk, piece.Left, bottom, piece.Top);
    }

    /// <summary>The picture of the drop and, in its lower part, a zone that ends the run of whoever falls in.</summary>
    public static void Pit(SceneObject chunk, MapPiece piece, bool night)
    {
        var pit = chunk.Child("Pit", new Vector3(piece.Centre, 0f));
        pit.AddComponent(new MeshRenderer { Size = piece.Size, Material = new Material { PictureName = night ? "pit.night" : "pit.day", Tiling = new Vector2(piece.Size.X, 1f) }, SortingOrder = -2 });
        var zone = chunk.Child("PitHurt", new Vector3(piece.Centre.X, piece.Bottom + piece.Size.Y * 0.3f, 0f));
        zone.Layer = Layers.Obstacles;
        zone.AddComponent(new BoxCollider { Size = new Vector2(piece.Size.X, piece.Size.Y * 0.6f), IsTrigger = true });
        zone.AddComponent(new Hurt());
    }

    private static SceneObject Solid(SceneObject chunk, string name, MapPiece piece, int layer)
    {
        var o = chunk.Child(name, new Vector3(piece.Centre, 0f));
        o.Layer = layer;
        o.AddComponent(new BoxCollider { Size = piece.Size });
        return o;
    }

    private static void CrashFace(SceneObject chunk, float faceX, float bottom, float top)
    {
        if (top <= bottom) return;
        var face = chunk.Child("CrashFace", new Vector3(faceX - FaceReach / 2f + 0.05f, (bottom + top) / 2f, 0f));
        face.Layer = Layers.Obstacles;
        face.AddComponent(new BoxCollider { Size = new Vector2(FaceReach + 0.1f, top - bottom), IsTrigger = true });
        face.AddComponent(new Hurt());
    }
}
