namespace Hashiru.Game;

public static class SceneNames
{
    /// <summary>The run scene, loaded again to start a new run.</summary>
    public const string Test = "Test";

    /// <summary>Loaded when the level's end is reached.</summary>
    public const string Menu = "Menu";
}
