namespace Hashiru.Content.Level;

/// <summary>
/// How the last level ended, kept by the game for the scene "Menu", which the level's end loads: the run
/// scene is gone by the time the menu shows it.
/// </summary>
public sealed class LevelResult
{
    /// <summary>The run's distance in metres when the runner reached the level's end.</summary>
    public float Distance { get; set; }

    /// <summary>The gold picked up on the way.</summary>
    public int Gold { get; set; }
}
