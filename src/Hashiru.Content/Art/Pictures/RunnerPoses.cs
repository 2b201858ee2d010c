/*
 * Turns a state name and a frame number into a pose for the runner, given as a hip position, limb
 * angles, a face and tail settings. Get is the way in and picks one method per state; each builds
 * a new pose, mostly by adding a multiple of the frame to a base angle. Poses with feet on the
 * ground set the hip's height to 0 and leave it to StandingOn, while those in the air or lying
 * down state it themselves.
 */
using System.Numerics;

namespace Hashiru.Content.Art.Pictures;

/// <summary>The runner's key drawings: one pose per state and frame.</summary>
internal static class RunnerPoses
{
    /// <summary>
    /// Half a unit less than FeetY, and shared by the standing poses so that their feet agree on
    /// one level from state to state.
    /// </summary>
    private const float Ground = RunnerArt.FeetY - 0.5f;

    /// <summary>
    /// The names must match those in RunnerState.All, since a state listed there without a case
    /// here throws. The frame is not checked against that list's count: a higher one simply carries
    /// the formulas on. "hurt" and "dead" ignore it.
    /// </summary>
    public static RunnerPose Get(string state, int frame) => state switch
    {
        "run" => Run(frame),
        "jump" => Jump(frame),
        "fall" => Fall(frame),
        "crouch" => Crouch(frame),
        "kick" => Kick(frame),
        "idle" => Idle(frame),
        "hurt" => Hurt(),
        "dead" => Dead(),
        _ => throw new ArgumentOutOfRangeException(nameof(state), state, "The runner has no such state."),
    };

    // A running stride as smooth swings: the thigh swings to and fro, and the knee folds most while the leg
    // comes forward and least while it pushes off under the body.
    private static RunnerPose Run(int frame)
    {
        // Six frames make one full turn, 60 degrees apart, so frame 6 would equal frame 0 and the
        // loop closes. The 6 has to agree with the frame count of "run" in RunnerState.
        var phase = frame * MathF.Tau / 6f;
        (float Thigh, float Shin) Leg(float p)
        {
            // Swings 46 degrees either side of 12, so from -34 to 58.
            var thigh = 12 + 46 * MathF.Sin(p);
            // The two waves together reach about 44, which keeps the fold between 11 and 99
            // degrees, so the knee never bends backwards.
            var knee = 55 + 40 * MathF.Cos(p) - 18 * MathF.Sin(p);
            // The shin's angle is measured like the thigh's, not from it, hence the subtraction:
            // at p = 0 the thigh is 12, the knee 95 and the shin -83.
            return (thigh, thigh - knee);
        }
        var near = Leg(phase);
        // Half a turn behind, so the far leg in frame 0 is drawn as the near leg is in frame 3.
        var far = Leg(phase + MathF.PI);
        // Each arm swings against the leg on its own side: in frame 1 the near thigh is at about
        // 52 and the near upper arm at about -48. The elbow keeps a fixed bend of 85.
        var swing = 55 * MathF.Sin(phase);
        return new RunnerPose
        {
            Hip = new Vector2(44, 0),
            Lean = 14,
            NearThigh = near.Thigh,
            NearShin = near.Shin,
            FarThigh = far.Thigh,
            FarShin = far.Shin,
            NearUpperArm = -swing,
            NearForearm = -swing + 85,
            FarUpperArm = swing,
            FarForearm = swing + 85,
            HeadTilt = -4,
            Face = RunnerFace.Calm,
            TailDroop = 8,
            TailPhase = phase,
        }.StandingOn(Ground);
    }

    /// <summary>
    /// The hip's height is given outright, 62 and then 60, because no foot touches the ground.
    /// Frame 1 tucks the near leg from 75/5 to 85/-10.
    /// </summary>
    private static RunnerPose Jump(int frame) => new()
    {
        Hip = new Vector2(46, 62 + frame * -2),
        Lean = 8 + frame * 4,
        NearThigh = 75 + frame * 10,
        NearShin = 5 - frame * 15,
        FarThigh = -25 + frame * 25,
        FarShin = -70 + frame * 10,
        NearUpperArm = 150 - frame * 20,
        NearForearm = 165 - frame * 20,
        FarUpperArm = -55 + frame * 10,
        FarForearm = -20,
        HeadTilt = -10,
        Face = RunnerFace.Fierce,
        TailDroop = -25,
        TailPhase = frame * 2.1f,
    };

    /// <summary>
    /// The hip stays put in both frames; only limbs and tail move, the near arm going from 115 to
    /// 127 and the far one from -120 to -132.
    /// </summary>
    private static RunnerPose Fall(int frame) => new()
    {
        Hip = new Vector2(46, 60),
        Lean = 6,
        NearThigh = 35 - frame * 8,
        NearShin = 12 + frame * 6,
        FarThigh = -8 + frame * 6,
        FarShin = -38 + frame * 10,
        NearUpperArm = 115 + frame * 12,
        NearForearm = 140 + frame * 10,
        FarUpperArm = -120 - frame * 12,
        FarForearm = -145 - frame * 10,
        HeadTilt = 2,
        Face = RunnerFace.Calm,
        TailDroop = -40,
        TailPhase = 1 + frame * 2.3f,
    };

    // Low and forward, like ducking under a beam at full speed.
    private static RunnerPose Crouch(int frame) => new RunnerPose
    {
        Hip = new Vector2(38, 0),
        Lean = 58 + frame * 3,
        NearThigh = 88 + frame * 6,
        NearShin = -6 - frame * 6,
        FarThigh = 20 - frame * 8,
        FarShin = -78 + frame * 6,
        NearUpperArm = 35 - frame * 10,
        NearForearm = 95,
        FarUpperArm = -35 + frame * 10,
        FarForearm = 30,
        HeadTilt = -48,
        HeadShift = new Vector2(-1, 2),
        Face = RunnerFace.Fierce,
        TailDroop = 0,
        TailPhase = frame * 2.5f,
    }.StandingOn(Ground);

    /// <summary>
    /// Frame 0 is the wind-up, with thigh 100 and shin 10 making a right-angled knee. Later frames
    /// share a formula in which both nearly agree (96 and 94, then 92 and 92), so the leg is
    /// straight.
    /// </summary>
    private static RunnerPose Kick(int frame) => frame switch
    {
        0 => new RunnerPose
        {
            Hip = new Vector2(40, 0),
            Lean = -6,
            NearThigh = 100,
            NearShin = 10,
            FarThigh = -6,
            FarShin = -14,
            NearUpperArm = 50,
            NearForearm = 150,
            FarUpperArm = -50,
            FarForearm = 10,
            HeadTilt = 4,
            Face = RunnerFace.Fierce,
            TailDroop = 10,
            TailPhase = 0.5f,
        }.StandingOn(Ground),
        _ => new RunnerPose
        {
            Hip = new Vector2(36 + frame, 0),
            Lean = -22 + frame * 3,
            NearThigh = 98 - frame * 2,
            NearShin = 96 - frame * 2,
            FarThigh = -18,
            FarShin = -26,
            NearUpperArm = -110 + frame * 15,
            NearForearm = -70 + frame * 15,
            FarUpperArm = 70 + frame * 10,
            FarForearm = 120,
            HeadTilt = 14,
            Face = RunnerFace.Fierce,
            TailDroop = frame == 1 ? -5 : 15,
            TailPhase = frame * 2.2f,
        }.StandingOn(Ground),
    };

    /// <summary>
    /// The leg angles do not depend on the frame, so the feet hold still while the arms drift and
    /// the head shifts by one. Every frame but 0 blinks.
    /// </summary>
    private static RunnerPose Idle(int frame) => new RunnerPose
    {
        Hip = new Vector2(47, 0),
        Lean = 2,
        NearThigh = 8,
        NearShin = 2,
        FarThigh = -8,
        FarShin = -5,
        NearUpperArm = 14 + frame * 3,
        NearForearm = 28 + frame * 4,
        FarUpperArm = -12 - frame * 3,
        FarForearm = 6,
        HeadShift = new Vector2(0, frame),
        Face = frame == 0 ? RunnerFace.Smile : RunnerFace.Blink,
        TailDroop = 70,
        TailPhase = frame * 1.5f,
    }.StandingOn(Ground);

    /// <summary>
    /// Like the jump, this sets its own hip height and skips StandingOn, as the runner is thrown
    /// clear of the ground.
    /// </summary>
    private static RunnerPose Hurt() => new()
    {
        Hip = new Vector2(50, 62),
        Lean = -28,
        NearThigh = 45,
        NearShin = 15,
        FarThigh = -25,
        FarShin = -60,
        NearUpperArm = 155,
        NearForearm = 185,
        FarUpperArm = -150,
        FarForearm = -175,
        HeadTilt = -6,
        HeadShift = new Vector2(-1, 0),
        Face = RunnerFace.Hurt,
        TailDroop = -20,
        TailPhase = 2,
    };

    // Flat on the back, feet first, for the slide at the end of a run.
    private static RunnerPose Dead() => new()
    {
        Hip = new Vector2(61, 85),
        Lean = -90,
        NearThigh = 92,
        NearShin = 96,
        FarThigh = 82,
        FarShin = 90,
        NearUpperArm = -160,
        NearForearm = -200,
        FarUpperArm = 175,
        FarForearm = 150,
        HeadTilt = 8,
        HeadShift = new Vector2(3, -4),
        Face = RunnerFace.Dead,
        TailDroop = 80,
        TailPhase = 0,
    };
}
