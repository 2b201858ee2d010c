namespace Hashiru.Content.Demo;

/// <summary>The runner's state as the simulation steps it: the body's motion and the runner's own flags and timers.</summary>
internal struct RunnerState
{
    public float X;
    public float Y;
    public float Vx;
    public float Vy;

    /// <summary>The body rests on something (the simulation's view; the runner's own is <see cref="Airborne"/>).</summary>
    public bool OnGround;

    /// <summary>The runner's flags: its down probe found nothing, a jump is allowed, the jump counter, the dash is used.</summary>
    public bool Airborne;
    public bool Jump;
    public float JumpCount;
    public bool DashUsed;

    /// <summary>Frame steps left of the kick under way, its last one included (0: none), and of the crouch before the runner tries to stand.</summary>
    public int KickLeft;
    public bool Crouching;
    public int CrouchLeft;
}
