using System.Numerics;

namespace Hashiru.Engine.Rendering;

/// <summary>A rectangle of the virtual screen in pixels: its top-left corner, width and height, y down.</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    /// <summary>The left and top edges belong to the rectangle, the right and bottom ones to its neighbours.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < X + Width && point.Y >= Y && point.Y < Y + Height;

    /// <summary>The same size, moved so that its centre lies on <paramref name="center"/>.</summary>
    public ScreenRect CenteredAt(Vector2 center) => this with { X = center.X - Width / 2f, Y = center.Y - Height / 2f };
}
