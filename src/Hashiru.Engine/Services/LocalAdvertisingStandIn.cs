namespace Hashiru.Engine.Services;

/// <summary>
/// The advertising service of this build: it never touches the network. A shown placement is handed to
/// <see cref="Shown"/> (the desktop draws a test advert card from it) and is ready again once that card closes.
/// </summary>
public sealed class LocalAdvertisingStandIn : IAdvertisingService
{
    public string? GameId { get; private set; }

    public bool TestMode { get; private set; }

    public bool Initialized { get; private set; }

    /// <summary>The placement being shown, or null.</summary>
    public string? Showing { get; private set; }

    public int ShowCount { get; private set; }

    public event Action<string>? Shown;

    public void Initialize(string gameId, bool testMode)
    {
        GameId = gameId;
        TestMode = testMode;
        Initialized = true;
    }

    public bool IsReady(string placementId) => Initialized && Showing is null;

    public void Show(string placementId)
    {
        if (!IsReady(placementId)) return;
        Showing = placementId;
        ShowCount++;
        Shown?.Invoke(placementId);
    }

    /// <summary>Called when the card closes (a click or its time is up).</summary>
    public void Close() => Showing = null;
}
