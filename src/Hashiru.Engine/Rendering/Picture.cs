namespace Hashiru.Engine.Rendering;

/// <summary>
/// A picture made by the content: straight RGBA bytes, row 0 at the top. The desktop turns each into a texture
/// once, on first use; headless runs never look at the pixels.
/// </summary>
public sealed class Picture
{
    public Picture(string name, int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Picture {name} is {width}×{height}.");
        if (rgba.Length != width * height * 4) throw new ArgumentException($"Picture {name} needs {width * height * 4} bytes, got {rgba.Length}.", nameof(rgba));
        Name = name;
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public byte[] Rgba { get; }
}
