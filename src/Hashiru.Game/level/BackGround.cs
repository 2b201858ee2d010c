using System.Numerics;
using Hashiru.Engine.Rendering;

namespace Hashiru.Game;

/// <summary>Scrolls the wrapping texture of its own background mesh with game time (which stops while paused).</summary>
public sealed class BackGround : GameBehaviour
{
    /// <summary>Texture offset per second of game time, in picture widths.</summary>
    public float speed = -0.2f;

    private MeshRenderer? _renderer;

    protected override void Start() => _renderer = GetComponent<MeshRenderer>();

    protected override void FrameStep()
    {
        if (_renderer is null) return;
        // Game time since the program started, so the sky runs on across scene loads. The picture wraps, so the
        // drawing takes the offset's fraction; the offset itself is the full product.
        _renderer.Material.MainTextureOffset = new Vector2((float)(Time.TimeSinceStart * speed), 0f);
    }
}
