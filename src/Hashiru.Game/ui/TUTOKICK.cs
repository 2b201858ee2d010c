using Hashiru.Engine.Core;

namespace Hashiru.Game;

/// <summary>
/// The kick lesson's target: a wall wreck appears at a fixed point on a timer until the lesson removes this object
/// with <see cref="Deadwall"/>.
/// </summary>
/// <remarks>
/// The content gives <see cref="_repeat"/> above 0 (the scheduler runs a repeat of 0 or less once and logs why).
/// A missing template or spawn point skips the spawn.
/// </remarks>
public sealed class TUTOKICK : GameBehaviour
{
    public ObjectTemplate? WallWreck;

    /// <summary>Where each wreck appears, with its turn. The scene binds this name, so it hides the engine's spawn call.</summary>
    public new SceneObject? Spawn;

    /// <summary>Seconds before the first wreck.</summary>
    public float _start;

    /// <summary>Seconds between wrecks.</summary>
    public float _repeat;

    protected override void Start() => InvokeRepeating(nameof(Break), _start, _repeat);

    /// <summary>Ends the lesson: the object goes at the end of the frame, and its repeating call with it.</summary>
    public void Deadwall() => Destroy(SceneObject);

    private void Break()
    {
        if (WallWreck is null || Spawn is null) return;
        base.Spawn(WallWreck, Spawn.Position, Spawn.Rotation);
    }
}
