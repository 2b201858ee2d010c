using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Hashiru.Desktop.Checks;

/// <summary>The CI's check of a screenshot: the file is a readable picture of more than one colour.</summary>
internal static class ImageCheck
{
    /// <summary>Prints what it found; 0 when the picture has at least two colours, 1 otherwise.</summary>
    public static int Run(string path, TextWriter output, TextWriter error)
    {
        if (!File.Exists(path))
        {
            error.WriteLine($"Hashiru: {path}: no such file");
            return 1;
        }
        SetTraceLogLevel(TraceLogLevel.Error);
        var image = LoadImage(path); // decoding needs no window
        if (!IsImageValid(image))
        {
            error.WriteLine($"Hashiru: {path}: not a picture raylib can read");
            return 1;
        }
        try
        {
            var first = GetImageColor(image, 0, 0);
            for (int y = 0; y < image.Height; y++)
                for (int x = 0; x < image.Width; x++)
                {
                    var c = GetImageColor(image, x, y);
                    if (c.R != first.R || c.G != first.G || c.B != first.B || c.A != first.A)
                    {
                        output.WriteLine($"{path}: {image.Width}x{image.Height}, more than one colour");
                        return 0;
                    }
                }
            error.WriteLine($"Hashiru: {path}: {image.Width}x{image.Height}, every pixel is ({first.R}, {first.G}, {first.B}, {first.A})");
            return 1;
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
