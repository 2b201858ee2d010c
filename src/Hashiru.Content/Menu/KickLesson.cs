using System.Numerics;
using Hashiru.Content.Behaviours;
using Hashiru.Engine.Core;
using Hashiru.Engine.Rendering;

namespace Hashiru.Content.Menu;

/// <summary>
/// The kick lesson's wall wreck: a wooden wall's four splinters thrown up and a little forward, spinning, as a kick
/// leaves them; they stay between the waiting runner and the tutorial's card, where they can be seen.
/// </summary>
internal static class KickLesson
{
    private static readonly (Vector2 At, Vector2 Velocity, float Spin)[] Pieces =
    [
        (new Vector2(0f, 1.7f), new Vector2(1.1f, 4.2f), -260f),
        (new Vector2(0.1f, 1.2f), new Vector2(1.8f, 3.4f), 320f),
        (new Vector2(0f, 0.7f), new Vector2(1.5f, 2.8f), -380f),
        (new Vector2(0.1f, 0.25f), new Vector2(0.9f, 3.0f), 240f),
    ];

    public static readonly ObjectTemplate Wreck = new("WallWreck", o =>
    {
        for (int i = 0; i < Pieces.Length; i++)
        {
            var (at, velocity, spin) = Pieces[i];
            var piece = new SceneObject("Splinter", o) { LocalPosition = new Vector3(at, 0f) };
            piece.AddComponent(new SpriteRenderer { PictureName = $"wall.splinter.{i}", Size = new Vector2(0.7f, 0.7f), SortingOrder = 25 });
            piece.AddComponent(new WreckPiece { Velocity = velocity, Spin = spin, Lifetime = 1.1f });
        }
    });
}
