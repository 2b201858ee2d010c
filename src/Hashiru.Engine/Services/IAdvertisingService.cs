namespace Hashiru.Engine.Services;

/// <summary>The advertising service the game talks to: initialise once, ask whether a placement is ready, show it.</summary>
public interface IAdvertisingService
{
    void Initialize(string gameId, bool testMode);

    bool IsReady(string placementId);

    /// <summary>Shows the placement; nothing waits for it or its result.</summary>
    void Show(string placementId);
}
