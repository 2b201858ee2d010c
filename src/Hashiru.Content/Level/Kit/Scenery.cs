using System.Numerics;
using Hashiru.Engine.Core;
using Hashiru.Engine.Rendering;

namespace Hashiru.Content.Level.Kit;

/// <summary>Pictures of the scenery: drawn behind the runner unless the map orders otherwise, and never solid.</summary>
internal static class Scenery
{
    /// <summary>A lantern's light sits in the upper part of its picture.</summary>
    private const float GlowHeight = 0.62f;

    private static readonly Color Warm = new(1f, 0.82f, 0.5f, 0.8f);

    public static void Prop(SceneObject chunk, MapPiece piece)
    {
        var prop = chunk.Child("Prop", piece.Centre);
        int order = piece.Int("order");
        prop.AddComponent(new SpriteRenderer { PictureName = piece.Text("picture"), Size = piece.Size, FlipX = piece.Bool("flip"), SortingOrder = order });
        if (!piece.Bool("glow")) return;
        float side = MathF.Max(1.5f, piece.Size.X * 1.4f);
        var glow = prop.Child("Glow", new Vector2(0f, piece.Size.Y * (GlowHeight - 0.5f)));
        glow.AddComponent(new SpriteRenderer { PictureName = "glow", Size = new Vector2(side, side), SortingOrder = order + 1, Tint = Warm });
    }
}
