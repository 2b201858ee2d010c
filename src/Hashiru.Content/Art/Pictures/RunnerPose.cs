using System.Numerics;

namespace Hashiru.Content.Art.Pictures;

/// <summary>
/// One drawing of the runner as joint angles, in degrees from straight down (positive swings forward, to the
/// right). The body and the head are both drawn from the same pose, which is what keeps their layers aligned.
/// </summary>
internal sealed record RunnerPose
{
    public const float Thigh = 13f;
    public const float Shin = 13f;
    public const float Torso = 22f;
    public const float UpperArm = 10.5f;
    public const float Forearm = 9.5f;
    public const float NeckToHead = 12.5f;
    public const float SoleBelowAnkle = 4.5f;

    public Vector2 Hip { get; init; }

    /// <summary>Lean of the torso from upright; positive leans forward.</summary>
    public float Lean { get; init; }

    public float NearThigh { get; init; }

    public float NearShin { get; init; }

    public float FarThigh { get; init; }

    public float FarShin { get; init; }

    public float NearUpperArm { get; init; }

    public float NearForearm { get; init; }

    public float FarUpperArm { get; init; }

    public float FarForearm { get; init; }

    /// <summary>Extra turn of the head over the lean.</summary>
    public float HeadTilt { get; init; }

    public Vector2 HeadShift { get; init; }

    public RunnerFace Face { get; init; }

    /// <summary>Where the headband's tails point, in degrees below straight back.</summary>
    public float TailDroop { get; init; }

    /// <summary>Phase of the tails' ripple, so they flutter from frame to frame.</summary>
    public float TailPhase { get; init; }

    public static Vector2 Along(float degrees)
    {
        var r = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Sin(r), MathF.Cos(r));
    }

    public Vector2 Neck => Hip + new Vector2(MathF.Sin(Radians(Lean)), -MathF.Cos(Radians(Lean))) * Torso;

    public Vector2 Shoulder => Neck + (Hip - Neck) * 0.16f;

    public Vector2 HeadCentre => Neck + new Vector2(MathF.Sin(Radians(Lean)), -MathF.Cos(Radians(Lean))) * NeckToHead + HeadShift;

    /// <summary>The head's turn in degrees, clockwise on screen.</summary>
    public float HeadTurn => Lean * 0.5f + HeadTilt;

    public (Vector2 Knee, Vector2 Ankle) Leg(bool near)
    {
        var knee = Hip + Along(near ? NearThigh : FarThigh) * Thigh;
        return (knee, knee + Along(near ? NearShin : FarShin) * Shin);
    }

    public (Vector2 Elbow, Vector2 Wrist) Arm(bool near)
    {
        var elbow = Shoulder + Along(near ? NearUpperArm : FarUpperArm) * UpperArm;
        return (elbow, elbow + Along(near ? NearForearm : FarForearm) * Forearm);
    }

    /// <summary>The shoe's line, from heel to toe: square to the shin, toes forward.</summary>
    public (Vector2 Heel, Vector2 Toe) Foot(bool near)
    {
        var (_, ankle) = Leg(near);
        var down = Along(near ? NearShin : FarShin);
        var forward = new Vector2(down.Y, -down.X);
        return (ankle - forward * 1.5f + down * 1.5f, ankle + forward * 7f + down * 1.5f);
    }

    /// <summary>The same pose moved so that its lowest sole rests on <paramref name="groundY"/>.</summary>
    public RunnerPose StandingOn(float groundY)
    {
        var lowest = float.MinValue;
        foreach (var near in new[] { true, false })
        {
            var (heel, toe) = Foot(near);
            lowest = MathF.Max(lowest, MathF.Max(heel.Y, toe.Y) + 3.5f);
        }
        return this with { Hip = Hip + new Vector2(0, groundY - lowest) };
    }

    private static float Radians(float degrees) => degrees * MathF.PI / 180f;
}
