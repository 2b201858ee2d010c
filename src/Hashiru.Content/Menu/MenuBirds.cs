using System.Numerics;
using Hashiru.Content.Behaviours;
using Hashiru.Engine.Animation;
using Hashiru.Engine.Core;
using Hashiru.Engine.Rendering;

namespace Hashiru.Content.Menu;

/// <summary>The menu's bird: it flaps across the sky from its spawn point just past the right edge of the view.</summary>
internal static class MenuBirds
{
    public static readonly ObjectTemplate Bird = new("Bird", o =>
    {
        o.AddComponent(new SpriteRenderer { Size = new Vector2(0.9f, 0.6f), SortingOrder = -85 });
        o.AddComponent(new Animator(Flap));
        o.AddComponent(new BirdFlight());
    });

    private static readonly AnimationSet Flap = new("bird", [], [new AnimationState("fly", ["bird.0", "bird.1", "bird.2", "bird.3"], 8f)], [], "fly");

    /// <summary>The spawn point, on the camera so it stays just off screen on the right, high in the sky.</summary>
    public static SceneObject SpawnPoint(SceneObject camera, Camera view) =>
        new("BirdSpawn", camera) { LocalPosition = new Vector3(view.ViewWidth / 2f + 1f, view.ViewHeight * 0.3f, 10f) };
}
