using System.Globalization;
using Hashiru.Engine.Audio;
using Hashiru.Engine.Core;
using Hashiru.Engine.Particles;
using Hashiru.Engine.UI;

namespace Hashiru.Game;

/// <summary>
/// A mission track: counts one kind of victim toward the active one of eight tiers (targets 5 to 40), shows
/// the description in English or French, holds the count at the target and shows the reward button once it is
/// reached; the press pays the tier's gold to the profile, rings the coins and draws the next tier at random.
/// The count and the tier index are game-wide values, loaded from the profile 0.5 s after the start.
/// </summary>
/// <remarks>
/// The three tracks differ only in names and words: each declares its editor fields in its own order and hands
/// them here, together with its game-wide values. Every editor reference but the tier flags may be missing
/// from a scene; what touches a missing one is skipped and the rest still happens (a press without a profile
/// still resets the count and draws a tier; no gold is paid).
/// The shared methods (<see cref="Recompense"/>, <see cref="WhatCount"/>, <see cref="gold"/>, <see cref="Gling"/>)
/// live here; named messages, button bindings and delayed calls find them on the base type.
/// The start runs in frame 1, so the load runs after the frame steps of frame 31 and the first frame step that sees
/// it is frame 32's.
/// </remarks>
public abstract class MissionTrack(string englishHead, string englishNoun, string frenchHead, string frenchNoun, string countLoad, string finishMessage)
    : GameBehaviour
{
    /// <summary>Tiers of every track.</summary>
    public const int TierCount = 8;

    /// <summary>Victims a tier asks for per step of its index: tier k wants 5 × (k + 1).</summary>
    public const int TargetStep = 5;

    /// <summary>Seconds after the start at which the profile's count and tier index are taken.</summary>
    public const float LoadDelay = 0.5f;

    /// <summary>Seconds after the press at which the coin sound starts again; with the one at once, six in all.</summary>
    public static ReadOnlySpan<float> CoinDelays => [0.2f, 0.3f, 0.5f, 0.7f, 0.8f];

    // The words and the number stand apart on the panel, so they are padded with a fixed run of spaces.
    private const string Gap = "                                  ";

    /// <summary>Room for the longest head, any int, a slash, the largest target, the gap and the longest noun.</summary>
    private const int TextBufferLength = 128;

    private static readonly string[] RewardTexts = ["50", "100", "150", "250", "350", "500", "1000", "2000"];

    private static readonly string[] RewardMessages =
    [
        nameof(Player.Or50), nameof(Player.Or100), nameof(Player.Or150), nameof(Player.Or250),
        nameof(Player.Or350), nameof(Player.Or500), nameof(Player.Or1000), nameof(Player.Or2000),
    ];

    private readonly string _englishHead = englishHead + Gap;
    private readonly string _englishTail = Gap + englishNoun;
    private readonly string _frenchHead = frenchHead + Gap;
    private readonly string _frenchTail = Gap + frenchNoun;

    protected abstract TextLabel? Description { get; }

    protected abstract TextLabel? RewardLabel { get; }

    protected abstract SceneObject? RewardButton { get; }

    protected abstract SceneObject? Profile { get; }

    /// <summary>One flag per tier; the set one is the active tier.</summary>
    protected abstract bool[] TierFlags { get; }

    protected abstract ParticleEffect? CoinEffect { get; }

    protected abstract AudioSource? CoinSound { get; }

    /// <summary>The track's copy of its count, taken at the beginning of each frame step.</summary>
    protected abstract ref int ShownCount { get; }

    /// <summary>While true the frame step leaves everything as it is.</summary>
    protected virtual bool Finished => false;

    /// <summary>The track's game-wide count of victims.</summary>
    protected abstract ref int TrackCount { get; }

    /// <summary>The track's game-wide index of the active tier.</summary>
    protected abstract ref int TrackTier { get; }

    /// <summary>The track's language switches: 1 is on, anything else off.</summary>
    protected abstract int English { get; }

    protected abstract int French { get; }

    /// <summary>The profile's saved count and tier index, as published for this track.</summary>
    protected abstract int ProfileCount { get; }

    protected abstract int ProfileTier { get; }

    protected override void Start()
    {
        Invoke(countLoad, LoadDelay);
        Invoke(nameof(WhatCount), LoadDelay);
    }

    protected override void FrameStep()
    {
        ref int trackCount = ref TrackCount;
        ShownCount = trackCount;
        if (Finished) return;

        var flags = TierFlags;
        int describedTier = -1;
        for (int tier = 0; tier < TierCount; tier++)
        {
            if (!flags[tier]) continue;
            // With several flags set each tier step rewrites the description, and the last one's text stays:
            // only that one is written, so the label never makes a string it would throw away.
            describedTier = tier;
            TrackTier = tier;
            int target = Target(tier);
            if (trackCount >= target)
            {
                RewardButton?.SetActive(true);
                RewardLabel?.Text = RewardTexts[tier];
                trackCount = target;
            }
        }
        if (describedTier >= 0) Describe(describedTier);
    }

    /// <summary>The reward button's press: pays the tier whose target the count equals (whichever tier is active), if any, then moves on.</summary>
    public void Recompense()
    {
        ref int trackCount = ref TrackCount;
        for (int tier = 0; tier < TierCount; tier++)
        {
            if (trackCount != Target(tier)) continue;
            Profile?.SendMessage(RewardMessages[tier]);
            CoinEffect?.Play();
            gold();
        }
        trackCount = 0;
        Profile?.SendMessage(finishMessage);
        RewardButton?.SetActive(false);

        var flags = TierFlags;
        Array.Clear(flags);
        // The tier just finished may come again: every tier is one chance in the number of flags.
        flags[Game.Random.Range(0, flags.Length)] = true;
    }

    /// <summary>The profile's tier index becomes the active tier; a flag the content set stays set.</summary>
    public void WhatCount()
    {
        // A damaged or hand-edited save can hold any index; out of range, the track starts again at the
        // first tier rather than failing here or waiting for a tier that does not exist.
        int tier = ProfileTier;
        if ((uint)tier >= TierCount) tier = 0;
        TrackTier = tier;
        TierFlags[tier] = true;
    }

    /// <summary>The coin effect: the sound at once and five more times within 0.8 s.</summary>
    public void gold()
    {
        CoinSound?.Play();
        foreach (float delay in CoinDelays) Invoke(nameof(Gling), delay);
    }

    public void Gling() => CoinSound?.Play();

    /// <summary>One more victim; no upper bound here, the frame step holds the count at the target.</summary>
    protected void CountVictim() => TrackCount++;

    /// <summary>The profile's count becomes the track's, dropping whatever was counted before the load.</summary>
    protected void LoadCount() => TrackCount = ProfileCount;

    private static int Target(int tier) => TargetStep * (tier + 1);

    private void Describe(int tier)
    {
        // French wins when both switches are on; with neither the label keeps its text.
        string head, tail;
        if (French == 1) (head, tail) = (_frenchHead, _frenchTail);
        else if (English == 1) (head, tail) = (_englishHead, _englishTail);
        else return;

        Span<char> text = stackalloc char[TextBufferLength];
        head.CopyTo(text);
        int length = head.Length;
        ShownCount.TryFormat(text[length..], out int digits, default, CultureInfo.InvariantCulture);
        length += digits;
        text[length++] = '/';
        Target(tier).TryFormat(text[length..], out digits, default, CultureInfo.InvariantCulture);
        length += digits;
        tail.CopyTo(text[length..]);
        length += tail.Length;
        Description?.SetText(text[..length]);
    }
}
