using Hashiru.Engine.Physics;
using Hashiru.Game;

namespace Hashiru.Content.Level;

/// <summary>
/// The collision layers the level's content adds to the game's two. The markers meet only the generator's
/// collider, and the trailing sweeper meets only the chunks' clean-up strips, so neither sets off a trap, a
/// wall or a timeline by passing through it.
/// </summary>
public static class LevelLayers
{
    /// <summary>Splinters and shards: they fall on the floor but never push the runner back.</summary>
    public const int Debris = 9;

    public const int Sweeper = 10;

    public const int Cleanup = 11;

    public const int Markers = 12;

    public const int Generator = 13;

    /// <summary>Kitty banks and walkers: the kick's probe finds them, but they never block the runner's way.</summary>
    public const int Kickables = 14;

    public static void Apply(PhysicsSettings settings)
    {
        settings.SetLayerCollision(Layers.IgnoreProbes, Debris, false);
        settings.SetLayerCollision(Layers.IgnoreProbes, Kickables, false);
        for (int layer = 0; layer < PhysicsSettings.LayerCount; layer++)
        {
            settings.SetLayerCollision(Sweeper, layer, layer == Cleanup);
            settings.SetLayerCollision(Cleanup, layer, layer == Sweeper);
            settings.SetLayerCollision(Markers, layer, layer == Generator);
            settings.SetLayerCollision(Generator, layer, layer == Markers);
        }
    }
}
