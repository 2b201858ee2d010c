using System.Numerics;

namespace Hashiru.Engine.Rendering;

/// <summary>
/// An orthographic camera looking down the z axis from its object's position. It shows <see cref="ViewHeight"/>
/// world units from the bottom of the virtual screen to its top; its object's rotation is ignored.
/// </summary>
public sealed class Camera : PresentationComponent
{
    private float _viewHeight = 10f;

    /// <summary>World units visible from the bottom of the screen to its top; above 0.</summary>
    public float ViewHeight
    {
        get => _viewHeight;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "A camera must show a positive, finite height.");
            _viewHeight = value;
        }
    }

    /// <summary>World units visible from the left edge to the right one.</summary>
    public float ViewWidth => _viewHeight * VirtualScreen.Width / VirtualScreen.Height;

    /// <summary>Virtual-screen pixels per world unit.</summary>
    public float PixelsPerUnit => VirtualScreen.Height / _viewHeight;

    /// <summary>What the screen shows where nothing is drawn.</summary>
    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>
    /// Where a world point appears on the virtual screen, in pixels with y down (the convention of UI rectangles),
    /// so a label can be placed on it directly. The camera's position is the centre of the screen.
    /// </summary>
    public Vector2 WorldToScreen(Vector3 world)
    {
        var eye = SceneObject.Position;
        float ppu = PixelsPerUnit;
        return new Vector2(
            VirtualScreen.Width / 2f + (world.X - eye.X) * ppu,
            VirtualScreen.Height / 2f - (world.Y - eye.Y) * ppu);
    }
}
