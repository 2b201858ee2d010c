using Hashiru.Game;

namespace Hashiru.Content.Behaviours;

/// <summary>The test course has no menu: its run, and so its main song, starts at once.</summary>
public sealed class RunMusic : GameBehaviour
{
    public Sound Music = null!;

    protected override void Start() => Music.PlayMainSong();
}
