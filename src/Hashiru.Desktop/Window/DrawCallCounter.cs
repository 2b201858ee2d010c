namespace Hashiru.Desktop.Window;

/// <summary>
/// Counts the draw calls raylib makes of a frame: its batch sends one for each run of quads on the same texture,
/// and one more whenever the target or the projection changes. Counted as the drawing code goes, for <c>--stats</c>.
/// </summary>
internal sealed class DrawCallCounter
{
    private const uint NoTexture = uint.MaxValue;

    private uint _texture = NoTexture;

    public int Count { get; private set; }

    /// <summary>A quad (or a shape, on the blank texture) drawn with this texture.</summary>
    public void Use(uint textureId)
    {
        if (textureId == _texture) return;
        _texture = textureId;
        Count++;
    }

    /// <summary>The batch was sent (a change of target or projection): the next quad starts a new call.</summary>
    public void Flush() => _texture = NoTexture;

    public void BeginFrame()
    {
        Count = 0;
        _texture = NoTexture;
    }
}
