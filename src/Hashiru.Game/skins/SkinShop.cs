using Hashiru.Engine.Animation;
using Hashiru.Engine.Core;

namespace Hashiru.Game;

/// <summary>
/// What the body colour shop and the headband shop have in common. Look 1 is free; looks 2 and up cost
/// <see cref="Player.SkinPrice"/> once. The shop keeps no data of its own: the gold and the owned flags are the
/// profile's, republished every frame; the choice goes back through the shop's game-wide number; a purchase is a
/// named message to the profile object, which takes the gold and records the ownership.
/// </summary>
/// <remarks>
/// Every editor reference is optional: what is missing is skipped and the rest still happens. A missing
/// animation set keeps the look the animator has, and without a profile object a press still chooses (nothing
/// is bought or saved in such a scene anyway).
/// The shops have no run order of their own: the profile's lower one publishes the stored numbers on its activation,
/// before their start reads them. Price labels are only ever hidden, since nothing is sold back.
/// </remarks>
public abstract class SkinShop(int looks) : GameBehaviour
{
    /// <summary>The free look: the base colour, or no headband.</summary>
    public const int BaseLook = 1;

    /// <summary>How many looks the shop offers, the free one included; they are numbered 1 to this.</summary>
    public int Looks { get; } = looks;

    /// <summary>The game-wide number of the chosen look.</summary>
    protected abstract ref int Chosen { get; }

    /// <summary>The profile's banked gold as it published it at its latest frame step.</summary>
    protected abstract int Gold { get; }

    /// <summary>The object that receives the purchase messages.</summary>
    protected abstract SceneObject? Profile { get; }

    /// <summary>The runner's animator whose set the choice swaps.</summary>
    protected abstract Animator? Runner { get; }

    protected abstract AnimationSet? RunnerSet(int look);

    protected abstract SceneObject? Mark(int look);

    /// <summary>The owned flag of a paid look (2 and up), as the profile published it; 1 means owned.</summary>
    protected abstract int Owned(int look);

    protected abstract string PurchaseMessage(int look);

    protected abstract SceneObject? Cover(int look);

    protected abstract SceneObject? PriceLabel(int look);

    /// <summary>What the shop's start shows of a stored choice (already in range).</summary>
    protected abstract void ShowStored(int look);

    /// <summary>Chooses the free look, whatever the gold.</summary>
    public void Base() => Choose(BaseLook);

    protected override void Start()
    {
        ref int chosen = ref Chosen;
        if (chosen == 0) chosen = BaseLook;
        // Ownership is not checked: the stored choice is worn as it is. Out of range shows nothing.
        if (chosen >= BaseLook && chosen <= Looks) ShowStored(chosen);
    }

    /// <summary>Covers what is neither owned nor affordable; hides the price of what is owned.</summary>
    protected override void FrameStep()
    {
        bool affordable = Gold >= Player.SkinPrice;
        for (int look = BaseLook + 1; look <= Looks; look++)
        {
            // Each cover is set once to where the rule leaves it, so an owned one never flickers on and off; setting
            // the state an object already has costs nothing, so the step allocates nothing.
            bool owned = Owned(look) == 1;
            Cover(look)?.SetActive(!affordable && !owned);
            if (owned) PriceLabel(look)?.SetActive(false);
        }
    }

    /// <summary>A paid look's button: buys it when affordable and not owned, chooses it when owned.</summary>
    protected void Offer(int look)
    {
        if (Gold >= Player.SkinPrice && Owned(look) == 0)
        {
            Profile?.SendMessage(PurchaseMessage(look));
            Choose(look);
        }
        // The profile republishes the flag only at its next frame step, so right after a purchase this is still 0.
        if (Owned(look) == 1) Choose(look);
    }

    /// <summary>Wears the look: its runner set, and its mark alone among the marks.</summary>
    protected virtual void Show(int look)
    {
        Wear(Runner, RunnerSet(look));
        for (int other = BaseLook; other <= Looks; other++) Mark(other)?.SetActive(other == look);
    }

    protected static void Wear(Animator? animator, AnimationSet? set)
    {
        if (animator is not null && set is not null) animator.AnimationSet = set;
    }

    private void Choose(int look)
    {
        Chosen = look;
        Show(look);
    }
}
