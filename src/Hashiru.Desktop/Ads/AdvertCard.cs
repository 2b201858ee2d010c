using Hashiru.Engine;
using Hashiru.Engine.Input;
using Hashiru.Engine.Services;

namespace Hashiru.Desktop.Ads;

/// <summary>
/// The test advert card the local advertising stand-in shows: it covers the game until a click (or a touch)
/// or until <see cref="ShowFrames"/> frames have passed, and while it is up the game gets no input. It counts
/// frames, not the wall clock, so a headless run closes it on the same frame every time.
/// </summary>
internal sealed class AdvertCard
{
    /// <summary>Five seconds at 60 frames per second.</summary>
    public const int ShowFrames = 5 * 60;

    private readonly LocalAdvertisingStandIn? _standIn;

    public AdvertCard(IAdvertisingService ads)
    {
        _standIn = ads as LocalAdvertisingStandIn;
        if (_standIn is not null) _standIn.Shown += Open;
    }

    /// <summary>The placement on show, or null.</summary>
    public string? Placement { get; private set; }

    public bool IsOpen => Placement is not null;

    /// <summary>Frames left before the card closes by itself.</summary>
    public int FramesLeft { get; private set; }

    /// <summary>Runs before each game frame, after its input was filled: a press closes the card, and the card eats the input.</summary>
    public void BeforeFrame(InputState input)
    {
        if (!IsOpen) return;
        bool pressed = input.MouseWentDown;
        foreach (var touch in input.Touches) pressed |= touch.Phase == TouchPhase.Began;
        if (pressed || --FramesLeft <= 0) Close();
        // Nothing reaches the game while the card covers it, not even the press that closes it.
        var mouse = input.MousePosition;
        input.BeginFrame();
        input.SetMouse(mouse, held: false, wentDown: false, wentUp: false);
    }

    private void Open(string placement)
    {
        Placement = placement;
        FramesLeft = ShowFrames;
    }

    private void Close()
    {
        Placement = null;
        _standIn?.Close();
    }
}
