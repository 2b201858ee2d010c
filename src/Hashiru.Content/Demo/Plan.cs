using Hashiru.Game;

namespace Hashiru.Content.Demo;

/// <summary>
/// What the demo player means to do over the next frames: a jump (and a second one in the air), a dash down or a
/// crouch, and a jump after it is back on the ground (<see cref="Then"/>), at frames counted from now; -1 for none.
/// Kicks, and crouches the plan does not time, are left to the simulation, which makes them where a target or a low
/// ceiling comes; a plan that spares the targets kicks only those in its way (walls), not kitty banks or walkers.
/// </summary>
internal readonly record struct Plan(int Jump, int SecondJump, int Down, int Then = -1, bool SparesTargets = false)
{
    public static readonly Plan Nothing = new(-1, -1, -1);

    public static Plan JumpAt(int frame, int secondAfter = -1) => new(frame, secondAfter < 0 ? -1 : frame + secondAfter, -1);

    /// <summary>A dash down in the air or a crouch on the ground, at <paramref name="frame"/> and not before.</summary>
    public static Plan DownAt(int frame) => new(-1, -1, frame);

    /// <summary>The frame of the plan's last key press; -1 for a plan of nothing.</summary>
    public int LastKey => Math.Max(Math.Max(Jump, SecondJump), Math.Max(Down, Then));

    public Gesture KeyAt(int frame) =>
        frame == Jump || frame == SecondJump || frame == Then ? Gesture.Up : frame == Down ? Gesture.Down : Gesture.None;
}
