using System.Numerics;

namespace Hashiru.Engine.Rendering;

/// <summary>
/// The fixed screen everything is laid out on; the desktop letterboxes it into the window. Screen positions in
/// the presentation layer have y growing downward, as a user reads a screen.
/// </summary>
public static class VirtualScreen
{
    public const int Width = 1280;

    public const int Height = 720;

    /// <summary>A position from <see cref="Input.InputState"/> (y up) in presentation coordinates (y down).</summary>
    public static Vector2 FromInput(Vector2 inputPosition) => new(inputPosition.X, Height - inputPosition.Y);

    /// <summary>A presentation position (y down) as <see cref="Input.InputState"/> holds it (y up).</summary>
    public static Vector2 ToInput(Vector2 screenPosition) => new(screenPosition.X, Height - screenPosition.Y);
}
