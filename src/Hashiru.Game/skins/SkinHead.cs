using Hashiru.Engine.Animation;
using Hashiru.Engine.Core;
using PlayerProfile = Hashiru.Game.Player;

namespace Hashiru.Game;

/// <summary>
/// The headband shop, a choice independent of the body colour: no headband (1) or one of four, numbered 2 to 5
/// in the order Bandeau, BandeauBlue, BandeauBlanc, BandeauNoir. On the runner a headband is an animation set of
/// its head; on the idle figure it is an object of its own, shown or hidden. The choice is <c>SkinHead.Number</c>.
/// </summary>
/// <remarks>
/// The fields keep the names and the order the content knows them by. The buttons are bound to
/// <see cref="SkinShop.Base"/> and the four headband methods. The start switches only the stored choice's own
/// objects (and, for no headband, <see cref="IdleBandeau"/>): the content's initial states decide the rest until
/// the first press. A stored choice outside 0..5 switches nothing.
/// </remarks>
public sealed class SkinHead() : SkinShop(5)
{
    /// <summary>The profile object; receives the purchase messages.</summary>
    public SceneObject? Save;

    /// <summary>The runner's head.</summary>
    public Animator? _animator;

    // No headband: the runner's set and the mark shown while it is chosen.
    public AnimationSet? Player;
    public SceneObject? OKPlayer;

    public AnimationSet? PlayerBandeau;
    public SceneObject? OKPlayerBandeau;
    public SceneObject? BlackPlayerBandeau;
    public SceneObject? TextBandeau;
    public SceneObject? IdleBandeau;

    public AnimationSet? PlayerBandeauBlue;
    public SceneObject? OKPlayerBandeauBlue;
    public SceneObject? BlackPlayerBandeauBlue;
    public SceneObject? TextBandeauBlue;
    public SceneObject? IdleBandeauBlue;

    public AnimationSet? PlayerBandeauBlanc;
    public SceneObject? OKPlayerBandeauBlanc;
    public SceneObject? BlackPlayerBandeauBlanc;
    public SceneObject? TextBandeauBlanc;
    public SceneObject? IdleBandeauBlanc;

    public AnimationSet? PlayerBandeauNoir;
    public SceneObject? OKPlayerBandeauNoir;
    public SceneObject? BlackPlayerBandeauNoir;
    public SceneObject? TextBandeauNoir;
    public SceneObject? IdleBandeauNoir;

    public void Bandeau() => Offer(2);
    public void BandeauBlue() => Offer(3);
    public void BandeauBlanc() => Offer(4);
    public void BandeauNoir() => Offer(5);

    protected override ref int Chosen => ref Shared.SkinHead.Number;

    protected override int Gold => Shared.SkinHead.Or;

    protected override SceneObject? Profile => Save;

    protected override Animator? Runner => _animator;

    protected override void ShowStored(int look)
    {
        Wear(_animator, RunnerSet(look));
        Mark(look)?.SetActive(true);
        if (look == BaseLook) IdleBandeau?.SetActive(false);
        else IdleHeadband(look)?.SetActive(true);
    }

    protected override void Show(int look)
    {
        base.Show(look);
        for (int other = BaseLook + 1; other <= Looks; other++) IdleHeadband(other)?.SetActive(other == look);
    }

    protected override AnimationSet? RunnerSet(int look) => look switch
    {
        1 => Player,
        2 => PlayerBandeau,
        3 => PlayerBandeauBlue,
        4 => PlayerBandeauBlanc,
        5 => PlayerBandeauNoir,
        _ => null,
    };

    protected override SceneObject? Mark(int look) => look switch
    {
        1 => OKPlayer,
        2 => OKPlayerBandeau,
        3 => OKPlayerBandeauBlue,
        4 => OKPlayerBandeauBlanc,
        5 => OKPlayerBandeauNoir,
        _ => null,
    };

    private SceneObject? IdleHeadband(int look) => look switch
    {
        2 => IdleBandeau,
        3 => IdleBandeauBlue,
        4 => IdleBandeauBlanc,
        5 => IdleBandeauNoir,
        _ => null,
    };

    protected override SceneObject? Cover(int look) => look switch
    {
        2 => BlackPlayerBandeau,
        3 => BlackPlayerBandeauBlue,
        4 => BlackPlayerBandeauBlanc,
        5 => BlackPlayerBandeauNoir,
        _ => null,
    };

    protected override SceneObject? PriceLabel(int look) => look switch
    {
        2 => TextBandeau,
        3 => TextBandeauBlue,
        4 => TextBandeauBlanc,
        5 => TextBandeauNoir,
        _ => null,
    };

    protected override int Owned(int look) => look switch
    {
        2 => Shared.SkinHead._Bandeau,
        3 => Shared.SkinHead._BandeauBlue,
        4 => Shared.SkinHead._BandeauBlanc,
        5 => Shared.SkinHead._BandeauNoir,
        _ => 0,
    };

    protected override string PurchaseMessage(int look) => look switch
    {
        2 => nameof(PlayerProfile.SkinBandeau),
        3 => nameof(PlayerProfile.SkinBandeauBlue),
        4 => nameof(PlayerProfile.SkinBandeauBlanc),
        5 => nameof(PlayerProfile.SkinBandeauNoir),
        _ => "",
    };
}
