using System.Runtime.CompilerServices;
using Hashiru.Game;

namespace Hashiru.Content.Demo;

/// <summary>
/// Steps the runner ahead frame by frame as the game would, through the ground the rays found and past the hazards
/// and targets in view, to tell whether a plan keeps it alive. The runner's own rules are mirrored: the physics step
/// moves it on at the running speed and lets it fall, the frame step adds the better-jump gravity, probes the ground,
/// jumps, kicks and crouches. Where a target comes the simulation kicks, where a low ceiling comes it crouches,
/// as the demo player will.
/// </summary>
/// <remarks>
/// The stepping methods here, and the terrain and sightings lookups they make, are compiled optimised from their first
/// call: a headless run of minutes lasts seconds, and the runtime would otherwise run them unoptimised for much of it,
/// waiting for the game to stop meeting new code before it optimises anything.
/// </remarks>
internal sealed class RunSimulation(Terrain terrain, Sightings sightings, RunnerBody body)
{
    /// <summary>
    /// Hazards are given this much room on every side; a flying one less, since its flight is foreseen exactly and a
    /// star just over the runner's head is no reason to jump into it.
    /// </summary>
    private const float Margin = 0.15f, FlyingMargin = 0.05f;

    /// <summary>A kick starts this many seconds of running before the front probe reaches the target.</summary>
    private const float KickLead = 0.2f;

    /// <summary>A crouch starts this many seconds of running before the head would meet the ceiling.</summary>
    private const float CrouchLead = 0.12f;

    /// <summary>
    /// Above this push from earlier kicks the runner jumps over targets instead: the pushes of kicks close together
    /// add up before they fade, and at a great pace the front probe can step over the short stretch between reaching a
    /// wall and being hurt by it.
    /// </summary>
    private const float MaxPushToKick = 6f;

    /// <summary>Falling this far below the ground the runner last ran on is a fall into a pit.</summary>
    private const float PitDepth = 3f;

    /// <summary>Feet this close above a surface touch it (a resting body floats this little above the ground).</summary>
    private const float GroundGap = 0.03f;

    /// <summary>A body resting on the ground falls no faster than this (a step of gravity before the contact holds it).</summary>
    private const float RestingFall = 1f;

    /// <summary>How deep a landing body may sink into the ground, besides its last step's fall.</summary>
    private const float LandingSink = 0.15f;

    private ulong _broken;
    private ulong _knocked;
    private readonly int[] _knockedAt = new int[Sightings.Capacity];
    private readonly int[] _knockedAtKept = new int[Sightings.Capacity];
    private readonly Kept[] _kept = new Kept[Sightings.Horizon];

    /// <summary>A frame of a kept run, as it begins: the runner, and what its kicks have broken and knocked out so far.</summary>
    private readonly record struct Kept(RunnerState State, ulong Broken, ulong Knocked);

    /// <summary>
    /// This frame's running speed, physics step, what is left of the kick's push after a step (it fades by itself),
    /// the ground's drag on it, and the right edge of the view.
    /// </summary>
    public float Speed { get; set; }

    public float Step { get; set; }

    public float Fade { get; set; } = 1f;

    public float Drag { get; set; }

    public float ViewRight { get; set; }

    /// <summary>The ground the runner last stood on.</summary>
    public float GroundY { get; set; }

    /// <summary>A kitty bank or a walker is in view: a target the runner may leave alone.</summary>
    public bool SeesSpareTargets
    {
        get
        {
            for (int i = 0; i < sightings.TargetCount; i++)
                if (!sightings.Target(i).Blocks && !sightings.Target(i).KnockedOut) return true;
            return false;
        }
    }

    /// <summary>
    /// Plays <paramref name="plan"/> from <paramref name="start"/> to the edge of the view or, given a number of
    /// frames, until the runner has run that long on the ground, standing and free to jump, after the plan's last key;
    /// on to the edge of the view all the same when asked <paramref name="toTheEnd"/>, the settling noted on the way.
    /// </summary>
    public Outcome Run(in RunnerState start, in Plan plan, int settleFrames = 0, bool toTheEnd = false) =>
        Play(start, plan, settleFrames, toTheEnd, record: false);

    /// <summary>
    /// As <see cref="Run"/>, keeping the state at every frame on the way, so that plans which differ from this one
    /// only from some frame on can be played from there (<see cref="SafeFrom"/>).
    /// </summary>
    public Outcome RunKept(in RunnerState start, in Plan plan, int settleFrames = 0, bool toTheEnd = false) =>
        Play(start, plan, settleFrames, toTheEnd, record: true);

    /// <summary>
    /// Whether <paramref name="plan"/> is safe to the edge of the view, played from frame <paramref name="from"/> of
    /// the last <see cref="RunKept"/>, from the same start: the plan kept must press the same keys before that frame
    /// and must have come through it unharmed. Up to there the two are the same frames, so the result is the same as
    /// playing it whole.
    /// </summary>
    public bool SafeFrom(in RunnerState start, in Plan plan, int from)
    {
        _knockedAtKept.CopyTo(_knockedAt.AsSpan());
        return Play(start, plan, settleFrames: 0, toTheEnd: false, record: false, from).Safe;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Outcome Play(in RunnerState start, in Plan plan, int settleFrames, bool toTheEnd, bool record, int from = 0)
    {
        var s = from == 0 ? start : _kept[from].State;
        _broken = from == 0 ? 0 : _kept[from].Broken;
        _knocked = from == 0 ? 0 : _kept[from].Knocked;
        int settled = 0;
        var outcome = new Outcome { Safe = true, Landed = -1 };
        for (int n = from; n < Sightings.Horizon; n++)
        {
            if (record) _kept[n] = new Kept(s, _broken, _knocked);
            // Triggers go off after the physics step, before the frame step's probes: a kick that reaches its target
            // in the same step as the hurt comes too late.
            if (!PhysicsStep(ref s) || Harmed(s, start, n) || s.Y + body.Run.MinY < GroundY - PitDepth)
            {
                outcome.Safe = false;
                outcome.Frame = n;
                outcome.X = s.X;
                break;
            }
            FrameStep(ref s, plan, n, ref outcome);
            outcome.Frame = n;
            outcome.X = s.X;
            if (s.X > ViewRight) break;
            // Settled: on its feet again and free to jump (a landing during a kick gives no jump back until it ends).
            settled = s.OnGround && !s.Crouching && s.Jump && n >= plan.LastKey ? settled + 1 : 0;
            if (outcome.Settled) continue;
            if (settled == 1) outcome.Landed = n;
            if (settleFrames <= 0 || settled < settleFrames) continue;
            outcome.Settled = true;
            outcome.SettledX = s.X;
            if (!toTheEnd) break;
        }
        // A walker knocked out keeps the frame it was kicked in; the ones knocked by a later frame are left out by the mask.
        if (record) _knockedAt.CopyTo(_knockedAtKept.AsSpan());
        return outcome;
    }

    /// <summary>
    /// Where the ground lies under the runner's feet at <paramref name="s"/>, and whether it stands on it: a body that
    /// comes down fast is held only once it has sunk into the ground, so a jump made just above it is lost in the landing.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool Stands(in RunnerState s, out float ground)
    {
        var box = s.Crouching ? body.Crouch : body.Run;
        float feet = s.Y + box.MinY;
        ground = terrain.Support(s.X + box.MinX, s.X + box.MaxX, feet, LandingSink);
        return feet - ground < (s.Vy > -RestingFall ? GroundGap : 0f) && s.Vy <= 0f;
    }

    /// <summary>
    /// The runner moves on at the speed, the body falls and lands; false when it runs into something. As in the
    /// physics engine, a resting body is held up in the same step, but a body that comes down onto the ground keeps
    /// its fall's speed until the next step's contact takes it away (so a jump made in that frame is lost).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool PhysicsStep(ref RunnerState s)
    {
        float dt = Step;
        s.X += (Speed + s.Vx) * dt;
        s.Vx *= Fade;
        if (s.OnGround) s.Vx = MathF.Max(0f, s.Vx - Drag * dt);

        var box = s.Crouching ? body.Crouch : body.Run;
        float x0 = s.X + box.MinX, x1 = s.X + box.MaxX, feet = s.Y + box.MinY;
        // In the air the ground is looked for after the fall, over the same columns.
        float under = s.OnGround && s.Vy <= 0f ? terrain.Support(x0, x1, feet, LandingSink) : float.NegativeInfinity;
        if (under >= feet - GroundGap)
        {
            // Higher ground under the middle is ground the body has sunk into; higher ground only ahead is a face.
            if (under > feet + GroundGap && terrain.Support(s.X, s.X, feet, LandingSink) < under - GroundGap) return false;
            // The contact that stops a fall rubs the push away too, as hard as the fall was fast.
            if (s.Vy < 0f && body.Gravity < 0f) s.Vx = MathF.Max(0f, s.Vx + Drag / body.Gravity * -s.Vy);
            s.Vy = 0f;
            s.Y += under - feet;
        }
        else
        {
            s.Vy += body.Gravity * dt;
            s.Y += s.Vy * dt;
            feet = s.Y + box.MinY;
            // A fast fall sinks into the ground for a step before the physics pushes it out.
            float dip = s.Vy < 0f ? -s.Vy * dt + LandingSink : GroundGap;
            float ground = terrain.Support(x0, x1, feet, dip);
            s.OnGround = feet < ground + GroundGap && s.Vy <= 0f;
            if (feet < ground)
            {
                // Coming down onto it is a landing; meeting it any other way is running into a face.
                if (s.Vy > 0f || feet < ground - dip) return false;
                s.Y += ground - feet;
            }
        }
        // Only the front half can run into a block: a runner that stands up as its back leaves a ceiling is pushed clear.
        return !terrain.Blocks(s.X, x1, s.Y + box.MinY + GroundGap, s.Y + box.MaxY);
    }

    /// <summary>The runner's frame step: better-jump gravity, the jump counter, the probes, then this frame's key.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void FrameStep(ref RunnerState s, in Plan plan, int n, ref Outcome outcome)
    {
        float dt = Step;
        if (s.Vy < 0f) s.Vy += body.FallExtra * dt;
        else if (s.Vy > 0f) s.Vy += body.RiseExtra * dt;

        if (s.JumpCount == 2f)
        {
            s.Jump = false;
            s.JumpCount = 0f;
        }

        if (DownProbeFinds(s))
        {
            if (s.KickLeft == 0)
            {
                s.Airborne = false;
                s.DashUsed = false;
                s.Jump = true;
            }
        }
        else
        {
            s.Airborne = true;
        }

        if (s.KickLeft > 0) BreakWhatTheKickReaches(s, n);

        var key = plan.KeyAt(n);
        if (key == Gesture.None) key = Reaction(s, n, crouch: n > plan.Down, spare: plan.SparesTargets);
        if (n == 0) outcome.First = key;
        if (n == plan.Jump) outcome.JumpedFromGround = s.OnGround;
        switch (key)
        {
            case Gesture.Up when s.Jump:
                s.Vy += body.JumpDv;
                s.JumpCount += 1f;
                s.OnGround = false;
                break;
            case Gesture.Right when s.KickLeft == 0 && !s.Crouching:
                s.KickLeft = Frames(RunnerBody.KickSeconds) + 1;
                s.Vx += body.KickDv;
                break;
            case Gesture.Down when !s.Crouching && !s.Airborne:
                s.Crouching = true;
                s.CrouchLeft = Frames(RunnerBody.CrouchSeconds) + 1;
                break;
            case Gesture.Down when s.Airborne && !s.DashUsed:
                s.DashUsed = true;
                s.Vy -= body.DashDv;
                break;
        }

        // The runner's delayed calls run after the frame steps: a move of k frames made now ends after frame k's.
        if (s.KickLeft > 0) s.KickLeft--;
        if (s.Crouching && --s.CrouchLeft <= 0)
        {
            if (terrain.Ceiling(s.X, s.X) - s.Y > PlayerMovement.CeilingProbeLength) s.Crouching = false;
            else s.CrouchLeft = Frames(RunnerBody.CrouchRetrySeconds);
        }
    }

    /// <summary>
    /// What the demo player does without a plan: kick a target about to come in reach (only one in the way when
    /// sparing the others or in the air, where a kick would hold back the jump its landing gives), crouch before a
    /// low ceiling (unless the plan times the crouch).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Gesture Reaction(in RunnerState s, int n, bool crouch, bool spare)
    {
        float pace = Speed + s.Vx;
        if (s.KickLeft == 0 && !s.Crouching && s.Vx <= MaxPushToKick && Reaches(s, n, PlayerMovement.FrontProbeLength + pace * KickLead) is >= 0 and var target
            && (sightings.Target(target).Blocks || !(spare || s.Airborne))) return Gesture.Right;

        if (crouch && !s.Crouching && !s.Airborne && s.OnGround)
        {
            // The ceiling is seen as it comes within the lead, frame after frame; a ceiling the runner is leaving, behind
            // its front, is no reason to crouch again.
            float ahead = s.X + body.Run.MaxX + pace * CrouchLead;
            float bottom = terrain.Ceiling(ahead, ahead);
            if (bottom < s.Y + body.Run.MaxY && bottom >= s.Y + body.Crouch.MaxY) return Gesture.Down;
        }
        return Gesture.None;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void BreakWhatTheKickReaches(in RunnerState s, int n)
    {
        // Half a step short of the probe: at a great pace the probe can step over the narrow gap before the hurt,
        // and a kick that only just works in the simulation fails in the game.
        int hit = Reaches(s, n, PlayerMovement.FrontProbeLength - 0.5f * (Speed + s.Vx) * Step);
        if (hit < 0) return;
        // A walker is knocked out and flies on ahead, where it may take the probe in the place of what stands behind it.
        if (sightings.Target(hit).Source is Walker)
        {
            _knocked |= 1UL << hit;
            _knockedAt[hit] = n;
        }
        else
        {
            _broken |= 1UL << hit;
        }
    }

    /// <summary>
    /// The target that a ray from the runner's origin to the right, this long, meets first at frame
    /// <paramref name="n"/>, if it is one to kick; -1 for none, or when a knocked-out walker is nearer.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int Reaches(in RunnerState s, int n, float length)
    {
        int nearest = -1;
        float nearestX = float.PositiveInfinity;
        for (int i = 0; i < sightings.TargetCount; i++)
        {
            if ((_broken & (1UL << i)) != 0) continue;
            var solid = TargetAt(i, n, solidOnly: true);
            if (solid.MinY <= s.Y && s.Y <= solid.MaxY && solid.MinX <= s.X + length && solid.MaxX >= s.X && solid.MinX < nearestX)
            {
                nearest = i;
                nearestX = solid.MinX;
            }
        }
        return nearest >= 0 && !KnockedOut(nearest) ? nearest : -1;
    }

    private bool KnockedOut(int i) => sightings.Target(i).KnockedOut || (_knocked & (1UL << i)) != 0;

    /// <summary>Where a target is at frame <paramref name="n"/>: it moves at its pace, and once kicked here, drifts for a while.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Box TargetAt(int i, int n, bool solidOnly)
    {
        ref readonly var target = ref sightings.Target(i);
        var box = solidOnly ? target.Solid : target.Body;
        if ((_knocked & (1UL << i)) == 0) return box.Shift(target.Vx * n * Step, 0f);
        int kicked = _knockedAt[i];
        return box.Shift((target.Vx * kicked + target.KnockedVx * Math.Min(n - kicked, Frames(Walker.DriftTime))) * Step, 0f);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool DownProbeFinds(in RunnerState s)
    {
        ref readonly var c = ref terrain.At(s.X);
        float from = s.Y, to = s.Y - PlayerMovement.DownProbeLength;
        return (c.Ground <= from && c.Ground >= to) || (c.Top <= from && c.Top >= to) || (c.Bottom <= from && from <= c.Top);
    }

    /// <summary>A hazard reaches one of the runner's colliders it hurts, or the runner runs into a whole target that blocks it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool Harmed(in RunnerState s, in RunnerState start, int n)
    {
        // A crouching runner's hurt collider is switched off.
        var hurt = s.Crouching ? Box.None : body.Hurt.Shift(s.X, s.Y);
        Box? level = sightings.LevelCollider?.Shift(s.X, sightings.LevelColliderRides ? s.Y : start.Y);
        for (int i = 0; i < sightings.DangerCount; i++)
        {
            var danger = sightings.DangerAt(i, n, Step).Grow(sightings.Danger(i).Motion == DangerMotion.Flying ? FlyingMargin : Margin);
            if (sightings.Danger(i).HitsHurtCollider && danger.Overlaps(hurt)) return true;
            if (level is { } l && sightings.Danger(i).HitsLevelCollider && danger.Overlaps(l)) return true;
        }

        // Only a target in the runner's way can stop it (a wall); kitty banks and walkers let it through.
        var runBox = (s.Crouching ? body.Crouch : body.Run).Shift(s.X, s.Y);
        for (int i = 0; i < sightings.TargetCount; i++)
            if ((_broken & (1UL << i)) == 0 && sightings.Target(i).Blocks && !KnockedOut(i) && TargetAt(i, n, solidOnly: false).Overlaps(runBox)) return true;
        return false;
    }

    private int Frames(float seconds) => (int)MathF.Round(seconds / Step);
}
