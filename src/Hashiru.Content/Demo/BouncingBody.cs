using System.Numerics;
using Hashiru.Engine.Audio;
using Hashiru.Engine.Physics;
using Hashiru.Game;

namespace Hashiru.Content.Demo;

/// <summary>
/// The demo's ball: a physics body that falls, bounces on the ground with a blip, and jumps again on an up swipe,
/// Space or the button (logging "up" like the runner's jump). The physics has no restitution, so the bounce is
/// given here: a landing from a fall turns its speed back up, a little less each time.
/// </summary>
public sealed class BouncingBody : GameBehaviour
{
    /// <summary>The recogniser whose up swipe makes the ball jump.</summary>
    public SwipeSystem? swipeControls;

    public RigidBody _rb = null!;

    /// <summary>The share of its speed the ball keeps at a bounce.</summary>
    public float Bounciness = 0.75f;

    public float JumpSpeed = 7f;

    private float _lastVerticalSpeed;

    /// <summary>Sends the ball up; bound to the demo's button.</summary>
    public void Kick()
    {
        _rb.Velocity = new Vector2(_rb.Velocity.X, JumpSpeed);
        Log.Info("up");
    }

    protected override void FrameStep()
    {
        if (swipeControls is { swipeUp: true }) Kick();
    }

    protected override void PhysicsStep()
    {
        var v = _rb.Velocity;
        // Falling fast at the last step and stopped now: the ground was hit in between.
        if (_lastVerticalSpeed < -1f && v.Y > -0.5f)
        {
            _rb.Velocity = new Vector2(v.X, -_lastVerticalSpeed * Bounciness);
            GetComponent<AudioSource>()?.Play();
        }
        _lastVerticalSpeed = _rb.Velocity.Y;
    }
}
