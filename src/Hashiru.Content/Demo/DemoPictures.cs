/*
 * Paints small pictures pixel by pixel and hands the library one painting method per key. Each
 * method fills its own buffer of four bytes a pixel (red, green, blue, alpha), with row 0 at the
 * top, through the shared Put. A new buffer is all zero, so a pixel that a method skips stays
 * fully transparent; that is how the shapes get their outlines.
 */
using Hashiru.Engine.Rendering;

namespace Hashiru.Content.Demo;

/// <summary>The demo scene's pictures, drawn by code: a ball, a ground tile, a mountain, a button face.</summary>
internal static class DemoPictures
{
    public const string Ball = "demo/ball";
    public const string Ground = "demo/ground";
    public const string Mountain = "demo/mountain";
    public const string Button = "demo/button";
    public const string Sun = "demo/sun";

    /// <summary>
    /// Each key must match the name its method gives the Picture, hence the shared constants.
    /// </summary>
    public static void Register(PictureLibrary pictures)
    {
        pictures.Register(Ball, MakeBall);
        pictures.Register(Ground, MakeGround);
        pictures.Register(Mountain, MakeMountain);
        pictures.Register(Button, MakeButton);
        pictures.Register(Sun, MakeSun);
    }

    private static Picture MakeSun()
    {
        const int size = 64;
        var rgba = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Measures from the pixel's centre, from -0.984 at x = 0 to 0.984 at x = 63, so
                // the disc is symmetric.
                float dx = (x + 0.5f) / size * 2f - 1f, dy = (y + 0.5f) / size * 2f - 1f;
                // The distance to the rim in pixels, clamped to 1: only the last pixel fades. Half
                // a pixel inside gives 0.5, an alpha of 127.
                float edge = Math.Clamp((1f - MathF.Sqrt(dx * dx + dy * dy)) * size / 2f, 0f, 1f);
                if (edge > 0f) Put(rgba, size, x, y, 255, 244, 214, (byte)(255 * edge));
            }
        return new Picture(Sun, size, size, rgba);
    }

    private static Picture MakeBall()
    {
        const int size = 64;
        var rgba = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f) / size * 2f - 1f, dy = (y + 0.5f) / size * 2f - 1f;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                if (d > 1f) continue;
                // Lit from the top left; a soft edge instead of a jagged one.
                float light = Math.Clamp(1.1f - 0.55f * MathF.Sqrt((dx + 0.4f) * (dx + 0.4f) + (dy + 0.4f) * (dy + 0.4f)), 0.35f, 1f);
                float edge = Math.Clamp((1f - d) * size / 2f, 0f, 1f);
                // Light is at most 1, so red peaks at 240 and the cast to byte cannot wrap.
                Put(rgba, size, x, y, (byte)(200 * light + 40), (byte)(50 * light), (byte)(60 * light), (byte)(255 * edge));
            }
        return new Picture(Ball, size, size, rgba);
    }

    private static Picture MakeGround()
    {
        const int size = 64;
        var rgba = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // The grass is 12 to 16 pixels deep: x from 0 to 4 adds 0, 2, 4, 1, 3, then
                // repeats.
                bool grass = y < 12 + (x * 7 % 5);
                bool stone = !grass && ((x / 16 + y / 16) % 2 == 0);
                if (grass) Put(rgba, size, x, y, 86, 160, 72, 255);
                else if (stone) Put(rgba, size, x, y, 122, 86, 58, 255);
                else Put(rgba, size, x, y, 104, 72, 48, 255);
            }
        return new Picture(Ground, size, size, rgba);
    }

    private static Picture MakeMountain()
    {
        const int w = 128, h = 64;
        var rgba = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                // The cast keeps the division from truncating to 0; half the width grows from 0 at
                // the peak to 63 in the bottom row.
                float half = (float)y / h * (w / 2f);
                if (MathF.Abs(x - w / 2f) > half) continue;
                bool snow = y < h / 4;
                if (snow) Put(rgba, w, x, y, 240, 240, 250, 255);
                else Put(rgba, w, x, y, 92, 104, 140, 255);
            }
        return new Picture(Mountain, w, h, rgba);
    }

    private static Picture MakeButton()
    {
        const int w = 96, h = 32, r = 10;
        var rgba = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                // The nearest point of the rectangle inset by r: only near a corner do both dx and
                // dy differ from 0, which rounds the corners alone. Pixel (0, 0) gives 200 > 100
                // and is skipped; (0, 16) gives 100 and is kept.
                int cx = Math.Clamp(x, r, w - 1 - r), cy = Math.Clamp(y, r, h - 1 - r);
                int dx = x - cx, dy = y - cy;
                if (dx * dx + dy * dy > r * r) continue;
                bool border = dx * dx + dy * dy > (r - 2) * (r - 2) || y < 2 || y >= h - 2 || x < 2 || x >= w - 2;
                if (border) Put(rgba, w, x, y, 60, 30, 20, 255);
                else Put(rgba, w, x, y, 214, 64, 48, 255);
            }
        return new Picture(Button, w, h, rgba);
    }

    private static void Put(byte[] rgba, int width, int x, int y, byte r, byte g, byte b, byte a)
    {
        // Rows follow one another, so an x past the width would land in the next row.
        int i = (y * width + x) * 4;
        rgba[i] = r;
        rgba[i + 1] = g;
        rgba[i + 2] = b;
        rgba[i + 3] = a;
    }
}
