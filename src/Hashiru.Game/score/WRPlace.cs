using System.Numerics;
using Hashiru.Engine.Core;

namespace Hashiru.Game;

/// <summary>
/// Puts the record sign into the level where the runner's distance reads the stored record, a little after the
/// run scene starts (by then the profile has published the record).
/// </summary>
public sealed class WRPlace : GameBehaviour
{
    /// <summary>Seconds after the start at which the sign is placed: the start runs in the first frame, so the sign appears in frame 121.</summary>
    public const float PlaceDelay = 2f;

    /// <summary>Height of the sign in the level.</summary>
    public const float SignY = 15.5f;

    /// <summary>The record sign to spawn; without one nothing is placed.</summary>
    public ObjectTemplate? WR;

    protected override void Start() => Invoke(nameof(InvokePanneau), PlaceDelay);

    public void InvokePanneau()
    {
        if (WR is null) return;
        // The score keeper subtracts the origin from the runner's x; adding it back puts the sign at the record.
        float x = Shared.WRPlace.WRdistance + (int)PlayerCollectible.DistanceOrigin;
        Spawn(WR, new Vector3(x, SignY, 0f), Quaternion.Identity);
    }
}
