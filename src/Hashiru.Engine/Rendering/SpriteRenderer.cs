using System.Numerics;

namespace Hashiru.Engine.Rendering;

/// <summary>
/// A picture drawn centred on its object, turned with the object about z. An object turned half round about y
/// (a walker facing left) is drawn mirrored, as is one with <see cref="FlipX"/>.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    /// <summary>The picture's name in the content; null draws nothing.</summary>
    public string? PictureName { get; set; }

    /// <summary>Width and height in world units before any turn.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public Color Tint { get; set; } = Color.White;

    public bool FlipX { get; set; }

    /// <summary>The width of the sprite's world bounds: the horizontal extent of the turned picture, in world units.</summary>
    public float Width
    {
        get
        {
            if (!HasSceneObject) return Size.X;
            var rotation = SceneObject.Rotation;
            var across = Vector3.Transform(new Vector3(Size.X, 0f, 0f), rotation);
            var up = Vector3.Transform(new Vector3(0f, Size.Y, 0f), rotation);
            return MathF.Abs(across.X) + MathF.Abs(up.X);
        }
    }
}
