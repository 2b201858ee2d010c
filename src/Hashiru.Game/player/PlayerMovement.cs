using System.Numerics;
using Hashiru.Engine.Animation;
using Hashiru.Engine.Audio;
using Hashiru.Engine.Core;
using Hashiru.Engine.Physics;

namespace Hashiru.Game;

/// <summary>
/// The runner: runs right on its own at the game-wide speed; an up swipe jumps (once more in the air), a right
/// swipe kicks, a down swipe crouches on the ground or dashes down in the air. Three short ray probes from
/// its origin tell it whether it stands on something, what is in front during a kick, and whether it has
/// room to stand up.
/// </summary>
public sealed class PlayerMovement : GameBehaviour
{
    public const float DownProbeLength = 0.7f;
    public const float FrontProbeLength = 1.0f;
    public const float CeilingProbeLength = 0.2f;
    public const float JumpImpulse = 12f;
    public const float KickImpulse = 5f;
    public const float DashImpulse = 5f;

    public RigidBody _rb = null!;
    public Animator _animator = null!;
    public Animator _animatorHead = null!;
    public SwipeSystem swipeControls = null!;
    public SceneObject ColliderRun = null!;
    public SceneObject ColliderCrouch = null!;
    public SceneObject ColliderHurt = null!;
    public float fallMultiplier = 2.5f;
    public float lowJumpMultiplier = 2.0f;
    public bool _jump;
    public float _jumpCount;
    public bool _kick;
    public bool _isCroush;
    public bool _Croush;
    public bool dashDown;
    public bool dashDownOK;
    public Animator _animatorDust = null!;
    public Animator ChekyCam = null!;
    public AudioSource Woosh = null!;

    // Hurt and death state: this class's hurt and death steps read and write these.
    public bool _hurt;
    public float _hurtTime;
    public float _hurtSpeed;
    public float minumum = 0.2f;
    public float maximum = 5.0f;
    public int Life;
    public bool DeathCounter;

    /// <summary>The score keeper (tag "GoldPos"), found at start.</summary>
    public SceneObject? ScoreGold;

    protected override void Start()
    {
        Life = 1;
        _rb = GetComponent<RigidBody>()!;
        ScoreGold = FindWithTag(Tags.GoldPos);
    }

    protected override void PhysicsStep()
    {
        if (!_hurt && !DeathCounter)
        {
            SceneObject.Position += new Vector3(Shared.PlayerMovement.Speed * Time.FixedDeltaTime, 0f, 0f);
            _hurtSpeed = 0f;
        }
    }

    protected override void FrameStep()
    {
        float dt = Time.DeltaTime;

        _hurtTime = float.Lerp(minumum, maximum, Math.Clamp(_hurtSpeed, 0f, 1f));

        BetterJumpGravity(dt);

        if (_jumpCount == 2.0f)
        {
            _jump = false;
            _jumpCount = 0;
        }

        var origin = new Vector2(SceneObject.Position.X, SceneObject.Position.Y);

        if (Physics.Raycast(origin, -Vector2.UnitY, DownProbeLength, out _))
        {
            if (!_kick)
            {
                dashDown = false;
                dashDownOK = false;
                SetBool("Run", true);
                _jump = true;
            }
        }
        else
        {
            dashDown = true;
            SetBool("Run", false);
            SetBool("Jump", false);
            SetBool("Roll", false);
        }

        if (_kick && Physics.Raycast(origin, Vector2.UnitX, FrontProbeLength, out var front))
            front.Collider.SceneObject.SendMessage("Demolish");

        _Croush = !Physics.Raycast(origin, Vector2.UnitY, CeilingProbeLength, out _);

        if (swipeControls.swipeUp && !_hurt && !DeathCounter)
        {
            Log.Info("up");
            Jump();
        }

        if (swipeControls.swipeRight && !_kick && !_isCroush && !_hurt && !DeathCounter)
        {
            Woosh.Play();
            _kick = true;
            _rb.AddImpulse(new Vector2(KickImpulse, 0f));
            SetBool("Kick", true);
            Invoke(nameof(KickAnim), 0.6f);
            Invoke(nameof(KickFin), 1.0f);
            Log.Info("right");
            ChekyCam.Play("Zoom");
        }

        if (swipeControls.swipeLeft) Log.Info("Left");

        if (swipeControls.swipeDown)
        {
            Log.Info("Down");
            if (!_isCroush && !_hurt && !dashDown && !DeathCounter)
            {
                ColliderCrouch.SetActive(true);
                ColliderRun.SetActive(false);
                ColliderHurt.SetActive(false);
                SetBool("Crouch", true);
                _isCroush = true;
                Invoke(nameof(Crouch), 1.5f);
                _animatorDust.Play("Dust");
            }
            if (dashDown && !_hurt && !dashDownOK && !DeathCounter)
            {
                dashDownOK = true;
                _rb.AddImpulse(new Vector2(0f, -DashImpulse));
            }
        }
    }

    /// <summary>Heavier gravity while falling and while rising, so a jump is snappy rather than floaty.</summary>
    private void BetterJumpGravity(float dt)
    {
        var v = _rb.Velocity;
        float gy = Physics.Gravity.Y;
        if (v.Y < 0f) v.Y += gy * (fallMultiplier - 1f) * dt;
        else if (v.Y > 0f) v.Y += gy * (lowJumpMultiplier - 1f) * dt;
        else return;
        _rb.Velocity = v;
    }

    private void Jump()
    {
        if (!_jump) return;
        _rb.AddImpulse(new Vector2(0f, JumpImpulse));
        _jumpCount += 1;
        SetBool("Jump", true);
    }

    private void KickAnim() => SetBool("Kick", false);

    private void KickFin() => _kick = false;

    private void Crouch()
    {
        if (_Croush)
        {
            _isCroush = false;
            SetBool("Crouch", false);
            ColliderCrouch.SetActive(false);
            ColliderRun.SetActive(true);
            ColliderHurt.SetActive(true);
            _animatorDust.Play("New State");
        }
        else
        {
            Invoke(nameof(Crouch), 0.5f);
        }
    }

    /// <summary>Available to the content (an animation event may call it).</summary>
    public void RunAnim() => SetBool("Run", true);

    /// <summary>Every parameter change reaches the body first, then the head, in the same step.</summary>
    private void SetBool(string parameter, bool value)
    {
        _animator.SetBool(parameter, value);
        _animatorHead.SetBool(parameter, value);
    }
}
