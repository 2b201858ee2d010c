/*
 * Trigger handlers and scene lookups match on these strings, so changing a value here without the
 * content stops the reaction without an error.
 */
namespace Hashiru.Game;

/// <summary>The tags that tie the content to the code; compared by exact, case-sensitive equality.</summary>
public static class Tags
{
    public const string Player = "Player";
    public const string GoldPos = "GoldPos";
    public const string Mission_0 = "Mission_0";
    public const string Mission_1 = "Mission_1";
    public const string Mission_2 = "Mission_2";
    public const string Hurt = "Hurt";
    public const string ColliderFull = "ColliderFull";
    public const string Gold = "Gold";
    public const string Generate = "Generate";
    public const string GenerateNuit = "GenerateNuit";
    public const string GenerateBoss = "GenerateBoss";
    public const string BossFin = "BossFin";
    public const string NuitJour = "NuitJour";
    public const string JourNuit = "JourNuit";
    /// <summary>
    /// Clears the hold that NuitJour or JourNuit sets; until then Generate and GenerateNuit markers
    /// spawn nothing.
    /// </summary>
    public const string FinTrans = "FinTrans";
    /// <summary>
    /// Each marker entered adds 0.5 to the running speed: 6 becomes 6.5.
    /// </summary>
    public const string Speed = "Speed";
    public const string Restart = "Restart";
}
