namespace Hashiru.Game;

/// <summary>
/// The game-wide switch between the runner's layer and the obstacles' layer: a hurt lets the runner slide through
/// the obstacles, and a new run makes them solid again.
/// </summary>
public static class ObstacleCollisions
{
    public static void LetRunnerThrough(Engine.Game game) => game.Physics.SetLayerCollision(Layers.IgnoreProbes, Layers.Obstacles, false);

    public static void MakeSolidAgain(Engine.Game game) => game.Physics.SetLayerCollision(Layers.IgnoreProbes, Layers.Obstacles, true);
}
