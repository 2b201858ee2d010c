using System.Numerics;
using Hashiru.Engine.Animation;
using Hashiru.Game;

namespace Hashiru.Content.Behaviours;

/// <summary>
/// Flies the boss group in when its arrival state plays, floats it while it throws, and flies it out when its
/// departure state plays; the generator hides the group a few seconds after that.
/// </summary>
public sealed class BossEntrance : GameBehaviour
{
    public const string Arrival = "BossApparition";
    public const string Departure = "BossDisparition";

    private const float ArrivalSeconds = 1.2f;
    private const float DepartureSeconds = 1.5f;

    /// <summary>Where the group waits, off the top right of the view, relative to its place.</summary>
    private static readonly Vector3 Away = new(7f, 5f, 0f);

    public Animator Moves = null!;

    private Vector3 _home;

    protected override void Start() => _home = SceneObject.LocalPosition;

    protected override void FrameStep()
    {
        float away = Moves.StateName switch
        {
            Arrival => 1f - Ease(Moves.StateTime / ArrivalSeconds),
            Departure => Ease(Moves.StateTime / DepartureSeconds),
            _ => 0f,
        };
        float bob = 0.15f * MathF.Sin((float)Time.TimeSinceStart * 2.2f);
        SceneObject.LocalPosition = _home + Away * away + new Vector3(0f, bob, 0f);
    }

    private static float Ease(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
