using System.Numerics;

namespace Hashiru.Engine.Rendering;

/// <summary>How a mesh is painted: a repeating picture, a tint and the offset of the picture across the mesh.</summary>
public sealed class Material
{
    public string? PictureName { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Shift of the picture in picture widths and heights; the picture wraps, so 1 looks like 0.</summary>
    public Vector2 MainTextureOffset { get; set; }

    /// <summary>How many times the picture repeats across the mesh, along x and y (a long floor repeats its tile).</summary>
    public Vector2 Tiling { get; set; } = Vector2.One;
}
