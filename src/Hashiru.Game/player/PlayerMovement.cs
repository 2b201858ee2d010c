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
/// room to stand up. One hurt (<see cref="Ouille"/>) takes its only life: it slides to a halt for 4 s while
/// the score keeper checks the record, then the run ends (<see cref="RunEnd"/>: save, advert, a record's
/// celebration) and the restart panel follows 1 s later.
/// </summary>
/// <remarks>
/// What the end of a run talks to may be missing from a scene (the score keeper, the music, the profile, the advert
/// object, the restart panel, the record highlight, the hurt sound, the templates, the spawn points): a message to
/// a missing object and a spawn from a missing template or at a missing point are skipped. What the running runner
/// itself moves with (body, animators, colliders, swipes) is required.
/// </remarks>
public sealed class PlayerMovement : GameBehaviour
{
    public const float DownProbeLength = 0.7f;
    public const float FrontProbeLength = 1.0f;
    public const float CeilingProbeLength = 0.2f;
    public const float JumpImpulse = 12f;
    public const float KickImpulse = 5f;
    public const float DashImpulse = 5f;

    /// <summary>How fast the hurt speed climbs from <see cref="minumum"/> towards <see cref="maximum"/>, per second of physics time.</summary>
    public const float HurtRecovery = 0.8f;
    public const float HurtReactionSeconds = 2f;
    public const float RestartPanelDelay = 1f;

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

    /// <summary>Hurt: from <see cref="Ouille"/> until <see cref="FellBetter"/>.</summary>
    public bool _hurt;

    /// <summary>The hurt speed in units per second, from <see cref="minumum"/> to <see cref="maximum"/> by <see cref="_hurtSpeed"/>.</summary>
    public float _hurtTime;
    public float _hurtSpeed;
    public float minumum = 0.2f;
    public float maximum = 5.0f;
    public int Life;

    /// <summary>The death countdown, falling by half the frame time (2.0 lasts 4 s); also the slide speed while dying.</summary>
    public float DeathTime = 2.0f;

    /// <summary>Dying: set in every frame while no life is left, never cleared.</summary>
    public bool DeathCounter;

    /// <summary>The countdown has run and the end of the run is still to come.</summary>
    public bool Mort;

    /// <summary>The record sign, spawned where the runner stops on a record run.</summary>
    public ObjectTemplate? _WR;

    /// <summary>The score keeper (tag "GoldPos"), found at start; null in a scene without one.</summary>
    public SceneObject? ScoreGold;

    /// <summary>The restart panel.</summary>
    public SceneObject? Restart;

    /// <summary>The object carrying the profile.</summary>
    public SceneObject? PlayerData;
    public Animator ChekyCam = null!;
    public AudioSource Woosh = null!;

    /// <summary>The object carrying the <see cref="Game.Ads"/> behaviour.</summary>
    public SceneObject? Ads;
    public ObjectTemplate? FireWork1;
    public ObjectTemplate? FireWork2;
    public SceneObject? fireSpawn1;
    public SceneObject? fireSpawn2;
    public SceneObject? fireSpawn3;
    public SceneObject? fireSpawn4;
    public SceneObject? fireSpawn5;
    public SceneObject? fireSpawn6;
    public SceneObject? fireSpawn7;
    public SceneObject? fireSpawn8;
    public SceneObject? fireSpawn9;

    /// <summary>The hurt has been taken once; a runner is hurt only once.</summary>
    public bool Aie;
    public SceneObject? WorldRecordHiglight;

    /// <summary>The object carrying the music.</summary>
    public SceneObject? Sound;
    public AudioSource? Ouch;

    protected override void Start()
    {
        Life = 1;
        _rb = GetComponent<RigidBody>()!;
        ScoreGold = FindWithTag(Tags.GoldPos);
    }

    protected override void PhysicsStep()
    {
        float step = Time.FixedDeltaTime;
        if (!_hurt && !DeathCounter)
        {
            MoveRight(Shared.PlayerMovement.Speed * step);
            _hurtSpeed = 0f;
        }
        if (_hurt && !DeathCounter)
        {
            MoveRight(_hurtTime * step);
            _hurtSpeed += step * HurtRecovery;
        }
        // The slide: the countdown is the speed, so the runner slows to a halt as it runs out.
        if (Life == 0 || (Life < 0 && DeathTime > 0f)) MoveRight(DeathTime * step);
    }

    private void MoveRight(float distance) => SceneObject.Position += new Vector3(distance, 0f, 0f);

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

        if (RunEnd.Countdown(this, dt)) return; // the runner is switched off, and every action is refused while dying anyway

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
            front.Collider.SceneObject.SendMessage(nameof(Demolition.Demolish));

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

    /// <summary>The hurt, sent by hazards and unbroken walls. Only the first one counts.</summary>
    public void Ouille()
    {
        if (Aie) return;
        Ouch?.Play();
        ChekyCam.Play("ChekyCam");
        _hurt = true;
        Life -= 1;
        SetBool("Ouille", true);
        Invoke(nameof(FellBetter), HurtReactionSeconds);
        ScoreGold?.SendMessage(nameof(PlayerCollectible.ScoreMoins));
        Aie = true;
    }

    private void FellBetter()
    {
        _hurt = false;
        ColliderRun.SetActive(true);
        SetBool("Ouille", false);
    }

    /// <summary>Runs 1 s after the end of the run (<see cref="RunEnd"/>), although the runner is switched off by then.</summary>
    internal void RestartUI() => Restart?.SetActive(true);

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
    internal void SetBool(string parameter, bool value)
    {
        _animator.SetBool(parameter, value);
        _animatorHead.SetBool(parameter, value);
    }
}
