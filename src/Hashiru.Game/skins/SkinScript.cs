using Hashiru.Engine.Animation;
using Hashiru.Engine.Core;
using PlayerProfile = Hashiru.Game.Player;

namespace Hashiru.Game;

/// <summary>
/// The body colour shop: the base look (1) or one of nine colours, numbered 2 to 10 in the order Vert, Blue,
/// Red, Pink, Violet, Noir, Orange, Marron, Jaune. A look is a pair of animation sets, one for the runner's body
/// and one for the idle figure, the standing runner of the menu. The choice is <c>SkinScript.Number</c>.
/// </summary>
/// <remarks>
/// The fields keep the names and the order the content knows them by. The buttons are bound to
/// <see cref="SkinShop.Base"/> and the nine colour methods. A stored choice outside 0..10 leaves the looks and
/// the marks as the content set them.
/// </remarks>
public sealed class SkinScript() : SkinShop(10)
{
    /// <summary>The profile object; receives the purchase messages.</summary>
    public SceneObject? Save;

    /// <summary>The idle figure.</summary>
    public Animator? _Idle;

    /// <summary>The runner's body.</summary>
    public Animator? _animator;

    // The base look: runner, idle figure, and the mark shown while it is chosen.
    public AnimationSet? Player;
    public AnimationSet? IdlePlayer;
    public SceneObject? OKPlayer;

    public AnimationSet? PlayerVert;
    public AnimationSet? IdleVert;
    public SceneObject? OKPlayerVert;
    public SceneObject? BlackPlayerVert;
    public SceneObject? TextVert;

    public AnimationSet? PlayerBlue;
    public AnimationSet? IdleBlue;
    public SceneObject? OKPlayerBlue;
    public SceneObject? BlackPlayerBlue;
    public SceneObject? TextBlue;

    public AnimationSet? PlayerRed;
    public AnimationSet? IdleRed;
    public SceneObject? OKPlayerRed;
    public SceneObject? BlackPlayerRed;
    public SceneObject? TextRed;

    public AnimationSet? PlayerPink;
    public AnimationSet? IdlePink;
    public SceneObject? OKPlayerPink;
    public SceneObject? BlackPlayerPink;
    public SceneObject? TextPink;

    public AnimationSet? PlayerViolet;
    public AnimationSet? IdleViolet;
    public SceneObject? OKPlayerViolet;
    public SceneObject? BlackPlayerViolet;
    public SceneObject? TextViolet;

    public AnimationSet? PlayerNoir;
    public AnimationSet? IdleNoir;
    public SceneObject? OKPlayerNoir;
    public SceneObject? BlackPlayerNoir;
    public SceneObject? TextNoir;

    public AnimationSet? PlayerOrange;
    public AnimationSet? IdleOrange;
    public SceneObject? OKPlayerOrange;
    public SceneObject? BlackPlayerOrange;
    public SceneObject? TextOrange;

    public AnimationSet? PlayerMarron;
    public AnimationSet? IdleMarron;
    public SceneObject? OKPlayerMarron;
    public SceneObject? BlackPlayerMarron;
    public SceneObject? TextMarron;

    public AnimationSet? PlayerJaune;
    public AnimationSet? IdleJaune;
    public SceneObject? OKPlayerJaune;
    public SceneObject? BlackPlayerJaune;
    public SceneObject? TextJaune;

    public void Vert() => Offer(2);
    public void Blue() => Offer(3);
    public void Red() => Offer(4);
    public void Pink() => Offer(5);
    public void Violet() => Offer(6);
    public void Noir() => Offer(7);
    public void Orange() => Offer(8);
    public void Marron() => Offer(9);
    public void Jaune() => Offer(10);

    protected override ref int Chosen => ref Shared.SkinScript.Number;

    protected override int Gold => Shared.SkinScript.Or;

    protected override SceneObject? Profile => Save;

    protected override Animator? Runner => _animator;

    protected override void ShowStored(int look) => Show(look);

    protected override void Show(int look)
    {
        base.Show(look);
        Wear(_Idle, IdleSet(look));
    }

    protected override AnimationSet? RunnerSet(int look) => look switch
    {
        1 => Player,
        2 => PlayerVert,
        3 => PlayerBlue,
        4 => PlayerRed,
        5 => PlayerPink,
        6 => PlayerViolet,
        7 => PlayerNoir,
        8 => PlayerOrange,
        9 => PlayerMarron,
        10 => PlayerJaune,
        _ => null,
    };

    private AnimationSet? IdleSet(int look) => look switch
    {
        1 => IdlePlayer,
        2 => IdleVert,
        3 => IdleBlue,
        4 => IdleRed,
        5 => IdlePink,
        6 => IdleViolet,
        7 => IdleNoir,
        8 => IdleOrange,
        9 => IdleMarron,
        10 => IdleJaune,
        _ => null,
    };

    protected override SceneObject? Mark(int look) => look switch
    {
        1 => OKPlayer,
        2 => OKPlayerVert,
        3 => OKPlayerBlue,
        4 => OKPlayerRed,
        5 => OKPlayerPink,
        6 => OKPlayerViolet,
        7 => OKPlayerNoir,
        8 => OKPlayerOrange,
        9 => OKPlayerMarron,
        10 => OKPlayerJaune,
        _ => null,
    };

    protected override SceneObject? Cover(int look) => look switch
    {
        2 => BlackPlayerVert,
        3 => BlackPlayerBlue,
        4 => BlackPlayerRed,
        5 => BlackPlayerPink,
        6 => BlackPlayerViolet,
        7 => BlackPlayerNoir,
        8 => BlackPlayerOrange,
        9 => BlackPlayerMarron,
        10 => BlackPlayerJaune,
        _ => null,
    };

    protected override SceneObject? PriceLabel(int look) => look switch
    {
        2 => TextVert,
        3 => TextBlue,
        4 => TextRed,
        5 => TextPink,
        6 => TextViolet,
        7 => TextNoir,
        8 => TextOrange,
        9 => TextMarron,
        10 => TextJaune,
        _ => null,
    };

    protected override int Owned(int look) => look switch
    {
        2 => Shared.SkinScript._Vert,
        3 => Shared.SkinScript._Blue,
        4 => Shared.SkinScript._Red,
        5 => Shared.SkinScript._Pink,
        6 => Shared.SkinScript._Violet,
        7 => Shared.SkinScript._Noir,
        8 => Shared.SkinScript._Orange,
        9 => Shared.SkinScript._Marron,
        10 => Shared.SkinScript._Jaune,
        _ => 0,
    };

    protected override string PurchaseMessage(int look) => look switch
    {
        2 => nameof(PlayerProfile.SkinVert),
        3 => nameof(PlayerProfile.SkinBlue),
        4 => nameof(PlayerProfile.SkinRed),
        5 => nameof(PlayerProfile.SkinPink),
        6 => nameof(PlayerProfile.SkinViolet),
        7 => nameof(PlayerProfile.SkinNoir),
        8 => nameof(PlayerProfile.SkinOrange),
        9 => nameof(PlayerProfile.SkinMarron),
        10 => nameof(PlayerProfile.SkinJaune),
        _ => "",
    };
}
