using System.Numerics;
using Hashiru.Engine.Audio;
using Hashiru.Game;

namespace Hashiru.Content.Demo;

/// <summary>
/// The demo's ball: falls, bounces on the ground with a blip, and jumps again on an up swipe, Space or the
/// button (logging "up" like the runner's jump). It moves itself until the demo can use the engine's bodies.
/// </summary>
public sealed class BouncingBody : GameBehaviour
{
    public const float Gravity = 9.81f;

    /// <summary>The recogniser whose up swipe makes the ball jump.</summary>
    public SwipeSystem? swipeControls;

    /// <summary>Height of the ground's top in world units.</summary>
    public float GroundTop;

    public float Radius = 0.5f;

    /// <summary>The share of its speed the ball keeps at a bounce.</summary>
    public float Bounciness = 0.75f;

    public float JumpSpeed = 7f;

    /// <summary>Upward speed in world units per second.</summary>
    public float VerticalSpeed { get; private set; }

    /// <summary>Sends the ball up; bound to the demo's button.</summary>
    public void Kick()
    {
        VerticalSpeed = JumpSpeed;
        Log.Info("up");
    }

    protected override void FrameStep()
    {
        if (swipeControls is { swipeUp: true }) Kick();
    }

    protected override void PhysicsStep()
    {
        float dt = Time.FixedDeltaTime;
        var position = SceneObject.Position;
        VerticalSpeed -= Gravity * dt;
        float y = position.Y + VerticalSpeed * dt;
        if (y - Radius < GroundTop && VerticalSpeed < 0f)
        {
            y = GroundTop + Radius;
            // A bounce too small to see ends in rest, so the ball does not buzz on the ground.
            if (VerticalSpeed < -1f) GetComponent<AudioSource>()?.Play();
            VerticalSpeed = VerticalSpeed < -1f ? -VerticalSpeed * Bounciness : 0f;
        }
        SceneObject.Position = new Vector3(position.X, y, position.Z);
    }
}
