using System.Numerics;

namespace Hashiru.Desktop;

/// <summary>The fixed screen the game is drawn on, letterboxed into the window. Input positions are its pixels.</summary>
internal static class VirtualScreen
{
    public const int Width = 1280;
    public const int Height = 720;

    /// <summary>A point as a user sees it (y down) to the game's pointer coordinates (y up).</summary>
    public static Vector2 FlipY(Vector2 yDown) => new(yDown.X, Height - yDown.Y);
}
