using System.Numerics;
using Hashiru.Engine.Rendering;

namespace Hashiru.Desktop.Window;

/// <summary>Where the virtual screen sits in the window: the largest whole-aspect rectangle, centred, with bars around it.</summary>
internal readonly record struct Letterbox(float OffsetX, float OffsetY, float Scale)
{
    /// <summary>The letterbox for a window of that size (in the window's own units).</summary>
    public static Letterbox For(float windowWidth, float windowHeight)
    {
        float scale = MathF.Max(MathF.Min(windowWidth / VirtualScreen.Width, windowHeight / VirtualScreen.Height), 1e-3f);
        return new Letterbox((windowWidth - VirtualScreen.Width * scale) / 2f, (windowHeight - VirtualScreen.Height * scale) / 2f, scale);
    }

    public float Width => VirtualScreen.Width * Scale;

    public float Height => VirtualScreen.Height * Scale;

    /// <summary>A window point to virtual-screen pixels, y down; points on the bars fall outside 0..1280 × 0..720.</summary>
    public Vector2 ToVirtual(Vector2 windowPoint) => new((windowPoint.X - OffsetX) / Scale, (windowPoint.Y - OffsetY) / Scale);
}
