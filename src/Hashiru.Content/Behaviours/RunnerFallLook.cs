using Hashiru.Engine.Animation;
using Hashiru.Engine.Physics;
using Hashiru.Game;

namespace Hashiru.Content.Behaviours;

/// <summary>Tells the runner's looks whether it is falling, so the air shows a rising and a falling pose.</summary>
public sealed class RunnerFallLook : GameBehaviour
{
    public RigidBody Body = null!;
    public Animator BodyLook = null!;
    public Animator HeadLook = null!;

    protected override void FrameStep()
    {
        bool falling = Body.Velocity.Y < -0.5f;
        BodyLook.SetBool("Fall", falling);
        HeadLook.SetBool("Fall", falling);
    }
}
