namespace Hashiru.Survival;

internal enum SeedEnd
{
    /// <summary>The runner was hurt: the run is lost.</summary>
    Hurt,

    /// <summary>The level's end loaded the next scene.</summary>
    LevelDone,

    /// <summary>Still running when the time ran out.</summary>
    TimeCap,
}
