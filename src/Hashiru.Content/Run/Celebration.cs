using System.Numerics;
using Hashiru.Engine.Core;
using Hashiru.Engine.Particles;
using Hashiru.Engine.Rendering;

namespace Hashiru.Content.Run;

/// <summary>The record sign and the two fireworks the runner spawns at the end of a record run.</summary>
public static class Celebration
{
    public static readonly ObjectTemplate RecordSign = new("RecordSign", sign =>
    {
        // Spawned at the runner's origin, 0.5 above the floor: the board stands on the floor.
        var board = new SceneObject("Board", sign) { LocalPosition = new Vector3(0f, 0.75f, 0f) };
        board.AddComponent(new SpriteRenderer { PictureName = "recordsign", Size = new Vector2(2f, 2.5f), SortingOrder = 4 });
    });

    public static readonly ObjectTemplate FireWork1 = Firework("FireWork1", new Color(1f, 0.82f, 0.25f));

    public static readonly ObjectTemplate FireWork2 = Firework("FireWork2", new Color(0.95f, 0.35f, 0.45f));

    private static ObjectTemplate Firework(string name, Color color) => new(name, o =>
    {
        // Gentle colours and a single slow burst each: no flashing.
        var sparks = o.AddComponent(new ParticleEffect { Count = 36, Color = color, Speed = 3.5f, Lifetime = 1.4f, Size = 0.14f, Gravity = 2f });
        o.AddComponent(new Burst { Sparks = sparks });
    });
}
