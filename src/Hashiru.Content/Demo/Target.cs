using Hashiru.Engine.Core;

namespace Hashiru.Content.Demo;

/// <summary>
/// Something in view to kick (a wall still standing, a kitty bank, a walker on its feet), or a knocked-out walker,
/// which hurts no one but takes the kick's probe in the place of whatever stands behind it.
/// </summary>
internal struct Target
{
    public Behaviour Source;

    /// <summary>A knocked-out walker: nothing to kick, nothing to fear, but in the way of the kick's probe.</summary>
    public bool KnockedOut;

    /// <summary>What the kick's front probe hits: its solid colliders.</summary>
    public Box Solid;

    /// <summary>What the runner must not run into, if it blocks: all its colliders (a wall's wider trigger hurts).</summary>
    public Box Body;

    /// <summary>Its layer meets the runner's: it stands in the way (a wall) rather than letting the runner through.</summary>
    public bool Blocks;

    /// <summary>World units per second along x (a walker walks), and the drift of a walker on its feet once it is kicked.</summary>
    public float Vx;
    public float KnockedVx;
}
