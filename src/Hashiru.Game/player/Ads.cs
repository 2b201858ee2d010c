namespace Hashiru.Game;

/// <summary>
/// Offers a video advert at the end of a run: the service is set up once at start, and an advert is shown on
/// every second run (the profile's advert counter) when the service has one ready. Nothing waits for it.
/// </summary>
public sealed class Ads : GameBehaviour
{
    public const string VideoPlacement = "video";

    public string gameId = BuildSettings.AdvertisingGameId;

    /// <summary>Test adverts only.</summary>
    public bool testMode = true;

    protected override void Start() => Game.Ads.Initialize(gameId, testMode);

    /// <summary>Sent by the runner at the end of every run.</summary>
    public void ShowVids()
    {
        if (Shared.Ads.PUB == 2 && Game.Ads.IsReady(VideoPlacement)) Game.Ads.Show(VideoPlacement);
    }
}
