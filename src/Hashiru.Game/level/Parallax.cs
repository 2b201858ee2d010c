using System.Numerics;
using Hashiru.Engine.Core;
using Hashiru.Engine.Rendering;

namespace Hashiru.Game;

/// <summary>
/// Moves a background sprite by a share of the camera's travel, and leaps it forward or back by its own width
/// once the camera has gone more than one width past it, so that a row of such sprites never runs out.
/// </summary>
public sealed class Parallax : GameBehaviour
{
    private float lentght;
    private float startpos;

    public SceneObject cam = null!;

    /// <summary>Share of the camera's travel the sprite follows: 0 stays put in the world, 1 moves with the camera.</summary>
    public float parallaxEffect;

    protected override void Start()
    {
        startpos = SceneObject.Position.X;
        lentght = GetComponent<SpriteRenderer>()?.Width ?? 0f;
    }

    protected override void FrameStep()
    {
        float c = cam.Position.X;
        float temp = c * (1f - parallaxEffect);
        float dist = c * parallaxEffect;
        var p = SceneObject.Position;
        SceneObject.Position = new Vector3(startpos + dist, p.Y, p.Z);
        // Strict on both sides: a camera exactly one width away leaves the sprite where it is.
        if (temp > startpos + lentght) startpos += lentght;
        else if (temp < startpos - lentght) startpos -= lentght;
    }
}
