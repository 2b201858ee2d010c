using System.Diagnostics.CodeAnalysis;
using Hashiru.Engine.Audio;
using Hashiru.Engine.Core;
using Hashiru.Engine.Particles;
using Hashiru.Engine.UI;

namespace Hashiru.Game;

/// <summary>The wall track (tag "Mission_1"): counts the walls broken, told by each one's <see cref="Wall"/>.</summary>
[SuppressMessage("Naming", "CA1708", Justification = "The tier flags wall and the message Wall are the names the content and the walls use.")]
public sealed class Mission_1() : MissionTrack("BREAK", "WALL", "CASSE", "PLANCHE", nameof(CountWall), nameof(Player.MissionFinishWall))
{
    public TextLabel? _description;
    public TextLabel? _or;

    /// <summary>The reward button: inactive at first, its press bound to <see cref="MissionTrack.Recompense"/>.</summary>
    public SceneObject? Button;

    /// <summary>The profile object: it receives the reward and finish messages.</summary>
    public SceneObject? PlayerSave;

    public ParticleEffect? Gold_Anim;

    /// <summary>One flag per tier, all clear in the content.</summary>
    public bool[] wall = new bool[TierCount];

    /// <summary>The count as shown in the description.</summary>
    public int count;

    /// <summary>The coin sound.</summary>
    public AudioSource? Piece;

    protected override TextLabel? Description => _description;
    protected override TextLabel? RewardLabel => _or;
    protected override SceneObject? RewardButton => Button;
    protected override SceneObject? Profile => PlayerSave;
    protected override bool[] TierFlags => wall;
    protected override ParticleEffect? CoinEffect => Gold_Anim;
    protected override AudioSource? CoinSound => Piece;
    protected override ref int ShownCount => ref count;

    protected override ref int TrackCount => ref Shared.Mission_1.WallCount;
    protected override ref int TrackTier => ref Shared.Mission_1.what;
    protected override int English => Shared.Mission_1.ENG;
    protected override int French => Shared.Mission_1.FR;
    protected override int ProfileCount => Shared.Player.Wall_count;
    protected override int ProfileTier => Shared.Player.what_countWall;

    /// <summary>A broken wall.</summary>
    public void Wall() => CountVictim();

    public void CountWall() => LoadCount();
}
