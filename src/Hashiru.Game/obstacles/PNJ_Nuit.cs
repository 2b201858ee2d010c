using Hashiru.Engine.Core;

namespace Hashiru.Game;

/// <summary>The night walker: a <see cref="Walker"/> carrying a lamp that falls off when it is kicked.</summary>
public sealed class PNJ_Nuit : Walker
{
    /// <summary>The lamp it carries.</summary>
    public SceneObject _lamp = null!;

    /// <summary>The loose lamp put in the carried lamp's place at the kick.</summary>
    public ObjectTemplate _lampSpawn = null!;

    protected override void Knocked()
    {
        _lamp.SetActive(false);
        Spawn(_lampSpawn, _lamp.Position, _lamp.Rotation);
    }
}
