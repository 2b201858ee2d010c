using Hashiru.Engine.Core;

namespace Hashiru.Game.Tests.Support;

/// <summary>Stands in for the runner, the score keeper or a mission track: keeps the messages obstacles send it, in order.</summary>
internal sealed class ObstacleInbox : GameBehaviour
{
    public readonly List<string> Received = [];

    public void Ouille() => Received.Add(nameof(Ouille));

    public void Mur() => Received.Add(nameof(Mur));

    public void Wall() => Received.Add(nameof(Wall));

    public void CatOr() => Received.Add(nameof(CatOr));

    public void CatPlus() => Received.Add(nameof(CatPlus));

    /// <summary>A new top-level object carrying the tag and an inbox.</summary>
    public static ObstacleInbox Add(Scene scene, string tag, float x = 0f, float y = 0f) =>
        scene.Add(new SceneObject(tag) { Tag = tag, Position = new(x, y, 0f) }).AddComponent(new ObstacleInbox());
}
