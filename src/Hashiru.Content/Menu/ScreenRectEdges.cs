using Hashiru.Engine.Rendering;

namespace Hashiru.Content.Menu;

/// <summary>Edges of a rectangle, for laying out what comes below or beside it.</summary>
internal static class ScreenRectEdges
{
    public static float Bottom(this ScreenRect r) => r.Y + r.Height;

    public static float Right(this ScreenRect r) => r.X + r.Width;
}
