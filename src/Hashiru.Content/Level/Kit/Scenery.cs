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

    /// <summary>What a picture without a lit night version of its own looks like in the night palette.</summary>
    public static readonly Color NightTint = new(0.5f, 0.55f, 0.8f);

    /// <summary>Obstacles and traps are dimmed less, so that by night they still stand out from the scenery.</summary>
    public static Color ObstacleTint(bool night) => night ? new Color(0.78f, 0.8f, 0.95f) : Color.White;

    public static void Prop(SceneObject chunk, MapPiece piece, bool night)
    {
        var prop = chunk.Child("Prop", piece.Centre);
        int order = piece.Int("order");
        string picture = piece.Text("picture");
        // A lit picture is painted for the night already; anything else is dimmed into it.
        var tint = night && !picture.EndsWith(".lit", StringComparison.Ordinal) && !picture.EndsWith(".night", StringComparison.Ordinal) ? NightTint : Color.White;
        prop.AddComponent(new SpriteRenderer { PictureName = picture, Size = piece.Size, FlipX = piece.Bool("flip"), SortingOrder = order, Tint = tint });
        if (!piece.Bool("glow")) return;
        float side = MathF.Max(1.5f, piece.Size.X * 1.4f);
        var glow = prop.Child("Glow", new Vector2(0f, piece.Size.Y * (GlowHeight - 0.5f)));
        glow.AddComponent(new SpriteRenderer { PictureName = "glow", Size = new Vector2(side, side), SortingOrder = order + 1, Tint = Warm });
    }
}
