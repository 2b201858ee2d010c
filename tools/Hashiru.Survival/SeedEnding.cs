using Hashiru.Engine.Core;
using Hashiru.Game;

namespace Hashiru.Survival;

/// <summary>
/// Where a run was lost: the chunk the runner was in (by its map's name; "level" on the level's own strip), how far
/// into it, the speed, and the hazard or wall nearest to the runner then, by its object's name: a level designer's
/// first clue to what killed it.
/// </summary>
internal readonly record struct SeedEnding(string Chunk, float Into, float Speed, string Cause)
{
    private const float SlotWidth = 20f;

    public static SeedEnding Of(Scene scene, SceneObject runner, float speed)
    {
        var at = runner.Position;
        string chunk = "level";
        float into = at.X;
        foreach (var root in scene.Roots)
        {
            if (root.IsDestroyed || root.GetComponent<DestroyMM>() is null) continue;
            float left = root.Position.X;
            if (at.X < left || at.X >= left + SlotWidth) continue;
            (chunk, into) = (root.Name, at.X - left);
        }
        string cause = "?";
        float nearest = float.PositiveInfinity;
        foreach (var o in scene.AllObjects())
        {
            if (o.IsDestroyed || !o.ActiveInHierarchy || (o.GetComponent<Hazard>() is null && o.GetComponent<Demolition>() is null)) continue;
            float d = System.Numerics.Vector2.Distance(new(o.Position.X, o.Position.Y), new(at.X, at.Y));
            if (d < nearest) (nearest, cause) = (d, o.Name);
        }
        return new SeedEnding(chunk, into, speed, cause);
    }
}
