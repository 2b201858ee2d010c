using System.Numerics;
using Hashiru.Engine.Rendering;

namespace Hashiru.Desktop;

internal static class InputCoordinates
{
    /// <summary>A virtual-screen point as a user sees it (y down) in the game's pointer coordinates (y up).</summary>
    public static Vector2 FromScreen(Vector2 yDown) => VirtualScreen.ToInput(yDown);
}
