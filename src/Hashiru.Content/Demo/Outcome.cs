using Hashiru.Game;

namespace Hashiru.Content.Demo;

/// <summary>How a simulated plan went: safe or not, where it failed or ended, and the key it presses first.</summary>
internal struct Outcome
{
    public bool Safe;

    /// <summary>The frame and the runner's x where it failed (a hurt, a face, a fall); for a safe plan, where it ended.</summary>
    public int Frame;
    public float X;

    /// <summary>The key for this frame: the plan's own, or the kick or crouch the simulation made at once.</summary>
    public Gesture First;

    /// <summary>The plan's first jump left from the ground (not after running off an edge).</summary>
    public bool JumpedFromGround;

    /// <summary>The frame from which the runner stood on the ground, free to jump, after the plan's last key; -1 if it never did.</summary>
    public int Landed;

    /// <summary>It stood there for the frames asked before it went wrong or ended, and where it was by then.</summary>
    public bool Settled;
    public float SettledX;
}
