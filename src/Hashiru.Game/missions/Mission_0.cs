using System.Diagnostics.CodeAnalysis;
using Hashiru.Engine.Audio;
using Hashiru.Engine.Core;
using Hashiru.Engine.Particles;
using Hashiru.Engine.UI;

namespace Hashiru.Game;

/// <summary>The walker track (tag "Mission_0"): counts the walkers kicked, told by each one's <see cref="PNJ"/>.</summary>
[SuppressMessage("Naming", "CA1708", Justification = "The tier flags pnj and the message PNJ are the names the content and the walkers use.")]
public sealed class Mission_0() : MissionTrack("KICK", "WALKER", "ASSOME", "MARCHEUR", nameof(PNJCount), nameof(Player.MissionFinish))
{
    public TextLabel? _description;
    public TextLabel? _or;

    /// <summary>The reward button: inactive at first, its press bound to <see cref="MissionTrack.Recompense"/>.</summary>
    public SceneObject? Button;

    /// <summary>The profile object: it receives the reward and finish messages.</summary>
    public SceneObject? PlayerSave;

    /// <summary>One flag per tier, all clear in the content.</summary>
    public bool[] pnj = new bool[TierCount];

    /// <summary>Set by the content only: while set the frame step leaves everything as it is, but walkers still count.</summary>
    public bool Fini;

    public ParticleEffect? Gold_Anim;

    /// <summary>The count as shown in the description.</summary>
    public int count;

    /// <summary>The coin sound.</summary>
    public AudioSource? Piece;

    protected override TextLabel? Description => _description;
    protected override TextLabel? RewardLabel => _or;
    protected override SceneObject? RewardButton => Button;
    protected override SceneObject? Profile => PlayerSave;
    protected override bool[] TierFlags => pnj;
    protected override ParticleEffect? CoinEffect => Gold_Anim;
    protected override AudioSource? CoinSound => Piece;
    protected override ref int ShownCount => ref count;
    protected override bool Finished => Fini;

    protected override ref int TrackCount => ref Shared.Mission_0.PNJ_count;
    protected override ref int TrackTier => ref Shared.Mission_0.what;
    protected override int English => Shared.Mission_0.ENG;
    protected override int French => Shared.Mission_0.FR;
    protected override int ProfileCount => Shared.Player.PNJ_count;
    protected override int ProfileTier => Shared.Player.what_count;

    /// <summary>A kicked walker.</summary>
    public void PNJ() => CountVictim();

    public void PNJCount() => LoadCount();
}
