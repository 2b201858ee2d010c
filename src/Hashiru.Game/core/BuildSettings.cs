namespace Hashiru.Game;

/// <summary>Values that belong to a build of the game rather than to a scene.</summary>
public static class BuildSettings
{
    /// <summary>The game's identifier at the advertising service. The local stand-in of this build ignores it.</summary>
    public const string AdvertisingGameId = "hashiru-desktop";
}
