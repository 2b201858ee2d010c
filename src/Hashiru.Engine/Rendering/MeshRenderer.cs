using System.Numerics;

namespace Hashiru.Engine.Rendering;

/// <summary>A flat rectangle centred on its object, painted with a <see cref="Rendering.Material"/>: the scrolling backgrounds.</summary>
public sealed class MeshRenderer : Renderer
{
    private Material _material = new();

    /// <summary>This renderer's own material unless the content gives several renderers one to share.</summary>
    public Material Material
    {
        get => _material;
        set => _material = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Width and height in world units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;
}
