using Hashiru.Engine.Audio;
using Hashiru.Engine.Core;
using Hashiru.Engine.Particles;
using Hashiru.Engine.UI;

namespace Hashiru.Game;

/// <summary>The kitty bank track (tag "Mission_2"): counts the kitty banks broken, told by each one's <see cref="CatPlus"/>.</summary>
public sealed class Mission_2() : MissionTrack("BREAK", "KITTYBANK", "CASSE", "CHATIRELIRE", nameof(CountWall), nameof(Player.MissionFinishCat))
{
    public TextLabel? _description;
    public TextLabel? _or;

    /// <summary>The reward button: inactive at first, its press bound to <see cref="MissionTrack.Recompense"/>.</summary>
    public SceneObject? Button;

    /// <summary>The profile object: it receives the reward and finish messages.</summary>
    public SceneObject? PlayerSave;

    public ParticleEffect? Gold_Anim;

    /// <summary>One flag per tier, all clear in the content.</summary>
    public bool[] cat = new bool[TierCount];

    /// <summary>The count as shown in the description.</summary>
    public int count;

    /// <summary>The coin sound.</summary>
    public AudioSource? Piece;

    protected override TextLabel? Description => _description;
    protected override TextLabel? RewardLabel => _or;
    protected override SceneObject? RewardButton => Button;
    protected override SceneObject? Profile => PlayerSave;
    protected override bool[] TierFlags => cat;
    protected override ParticleEffect? CoinEffect => Gold_Anim;
    protected override AudioSource? CoinSound => Piece;
    protected override ref int ShownCount => ref count;

    protected override ref int TrackCount => ref Shared.Mission_2.CatCount;
    protected override ref int TrackTier => ref Shared.Mission_2.what;
    protected override int English => Shared.Mission_2.ENG;
    protected override int French => Shared.Mission_2.FR;
    protected override int ProfileCount => Shared.Player.Cat_count;
    protected override int ProfileTier => Shared.Player.what_countcat;

    /// <summary>A broken kitty bank.</summary>
    public void CatPlus() => CountVictim();

    /// <summary>The count load keeps the name the wall track uses.</summary>
    public void CountWall() => LoadCount();
}
