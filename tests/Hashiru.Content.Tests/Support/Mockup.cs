using Hashiru.Engine.Rendering;

namespace Hashiru.Content.Tests.Support;

/// <summary>A 1280 × 720 frame put together from pictures, to judge how they read side by side in the game.</summary>
internal sealed class Mockup(int width = 1280, int height = 720)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    public byte[] Rgba { get; } = new byte[width * height * 4];

    /// <summary>Lays a picture with its top-left corner at (x, y), scaled by nearest pixel, turned left to right
    /// when <paramref name="flipX"/> is set, its colours multiplied by <paramref name="tint"/> as a sprite's tint would.</summary>
    public void Place(Picture picture, int x, int y, float scale = 1f, bool flipX = false, (float R, float G, float B)? tint = null)
    {
        var (tr, tg, tb) = tint ?? (1f, 1f, 1f);
        float[] multiply = [tr, tg, tb];
        var w = (int)(picture.Width * scale);
        var h = (int)(picture.Height * scale);
        for (var py = 0; py < h; py++)
        {
            var dy = y + py;
            if (dy < 0 || dy >= Height) continue;
            for (var px = 0; px < w; px++)
            {
                var dx = x + px;
                if (dx < 0 || dx >= Width) continue;
                var sx = Math.Min(picture.Width - 1, (int)(px / scale));
                if (flipX) sx = picture.Width - 1 - sx;
                var s = ((int)(py / scale) * picture.Width + sx) * 4;
                var d = (dy * Width + dx) * 4;
                var a = picture.Rgba[s + 3] / 255f;
                for (var c = 0; c < 3; c++) Rgba[d + c] = (byte)(picture.Rgba[s + c] * multiply[c] * a + Rgba[d + c] * (1 - a));
                Rgba[d + 3] = 255;
            }
        }
    }
}
