using Hashiru.Engine.Rendering;
using Hashiru.Engine.Timing;

namespace Hashiru.Engine.UI;

/// <summary>
/// A picture or a plain coloured rectangle on the screen, filled from the left by <see cref="FillAmount"/> (gauges),
/// with an alpha that can be cross-faded over game time (the black fade of a restart).
/// </summary>
/// <remarks>The alpha drawn is <see cref="Color"/>'s alpha times <see cref="Alpha"/>.</remarks>
public sealed class UiImage : UiElement
{
    private float _fillAmount = 1f;
    private float _alpha = 1f;
    private GameTime? _fadeClock;
    private float _fadeFrom;
    private float _fadeTo;
    private long _fadeStart;
    private long _fadeLength;

    /// <summary>The picture's name in the content; null draws a plain rectangle of <see cref="Color"/>.</summary>
    public string? PictureName { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>The share of the image shown, from the left: 0 to 1 (values outside are clamped, NaN is 0).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = UnitInterval.Clamp(value);
    }

    /// <summary>Opacity, 0 to 1. Setting it ends a running cross-fade.</summary>
    public float Alpha
    {
        get
        {
            if (_fadeClock is not null) FollowFade();
            return _alpha;
        }
        set
        {
            _fadeClock = null;
            _alpha = UnitInterval.Clamp(value);
        }
    }

    /// <summary>A cross-fade is under way.</summary>
    public bool IsFading
    {
        get
        {
            if (_fadeClock is not null) FollowFade();
            return _fadeClock is not null;
        }
    }

    /// <summary>
    /// Fades the alpha in a straight line from its present value to <paramref name="target"/> over
    /// <paramref name="durationSeconds"/> of game time: it stands still while the time scale is 0, and a duration
    /// of 0 or less sets the target at once.
    /// </summary>
    public void CrossFadeAlpha(float target, float durationSeconds)
    {
        float from = Alpha;
        target = UnitInterval.Clamp(target);
        long length = float.IsFinite(durationSeconds) && durationSeconds > 0f ? Flicks.FromSeconds(durationSeconds) : 0;
        if (length <= 0 || !InScene)
        {
            Alpha = target;
            return;
        }
        _fadeClock = Game.Time;
        _fadeFrom = from;
        _fadeTo = target;
        _fadeStart = _fadeClock.Now;
        _fadeLength = length;
    }

    // The fade is worked out from game time when it is read: nothing to advance per frame, and exact at its end.
    private void FollowFade()
    {
        long elapsed = _fadeClock!.Now - _fadeStart;
        if (elapsed >= _fadeLength)
        {
            _alpha = _fadeTo;
            _fadeClock = null;
            return;
        }
        _alpha = _fadeFrom + (_fadeTo - _fadeFrom) * (float)((double)elapsed / _fadeLength);
    }
}
