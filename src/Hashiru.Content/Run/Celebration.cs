using System.Numerics;
using Hashiru.Engine.Core;
using Hashiru.Engine.Particles;
using Hashiru.Engine.Rendering;
using Hashiru.Engine.UI;
using Hashiru.Game;

namespace Hashiru.Content.Run;

/// <summary>The record sign and the two fireworks the runner spawns at the end of a record run.</summary>
public static class Celebration
{
    /// <summary>The record's number on the board, in pixels of the virtual screen, at the camera's usual zoom.</summary>
    private static readonly ScreenRect LabelRect = new(0f, 0f, 130f, 44f);

    /// <summary>Spawned half a unit above the floor (where the runner's origin stands): the board stands on the floor, its number on it.</summary>
    public static readonly ObjectTemplate RecordSign = new("RecordSign", sign =>
    {
        var board = new SceneObject("Board", sign) { LocalPosition = new Vector3(0f, 0.75f, 0f) };
        board.AddComponent(new SpriteRenderer { PictureName = "recordsign", Size = new Vector2(2f, 2.5f), SortingOrder = 4 });
        var face = new SceneObject("Face", board) { LocalPosition = new Vector3(0f, 0.42f, 0f) };
        // Under the interface: the sign is part of the world, which the panels cover.
        var label = new SceneObject("Number", sign).AddComponent(new TextLabel { Rect = LabelRect, FontSize = 30f, Alignment = TextAlignment.Center, Color = new Color(0.3f, 0.15f, 0.08f), SortingOrder = -100 });
        sign.AddComponent(new WRpanneau { _distanceWr = label, _panneau = face });
    });

    public static readonly ObjectTemplate FireWork1 = Firework("FireWork1", 0f, new Color(1f, 0.82f, 0.25f), new Color(1f, 0.95f, 0.7f), new Color(0.95f, 0.55f, 0.2f));

    public static readonly ObjectTemplate FireWork2 = Firework("FireWork2", 0.35f, new Color(0.95f, 0.35f, 0.45f), new Color(1f, 0.75f, 0.8f), new Color(0.6f, 0.5f, 0.95f));

    // Soft colours and a burst about every second and a half, so the celebration never flashes.
    private static ObjectTemplate Firework(string name, float start, Color a, Color b, Color c) => new(name, o =>
    {
        o.AddComponent(new FireWork
        {
            PS = Sparks(o, a, 3.5f),
            PS1 = Sparks(o, b, 2.2f),
            PS2 = Sparks(o, c, 1.2f),
            start = start,
            repeat = 1.6f,
        });
    });

    private static ParticleEffect Sparks(SceneObject firework, Color color, float speed) =>
        new SceneObject("Sparks", firework).AddComponent(new ParticleEffect { Count = 18, Color = color, Speed = speed, Lifetime = 1.3f, Size = 0.13f, Gravity = 2f });
}
