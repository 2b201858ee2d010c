using Hashiru.Game;

namespace Hashiru.Content.Run;

/// <summary>A box of the test course: it takes a kick's Demolish and ignores it, counting them for the trace.</summary>
public sealed class KickTarget : GameBehaviour
{
    public int Demolished;

    public void Demolish() => Demolished++;
}
