namespace Hashiru.Survival;

/// <summary>
/// How one seed's first run went: metres run, seconds survived, whether it saw the boss phase, how it ended, whether
/// this build's trace can tell the boss phase at all, and for a hurt where it happened (<see cref="SeedEnding"/>).
/// </summary>
internal readonly record struct SeedResult(ulong Seed, float Distance, float Seconds, bool ReachedBoss, SeedEnd End, bool BossInTrace, SeedEnding? Where);
