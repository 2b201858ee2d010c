using System.Numerics;
using Hashiru.Engine.Core;
using Hashiru.Engine.Physics;
using Hashiru.Engine.Rendering;
using Hashiru.Game;

namespace Hashiru.Content.Run;

/// <summary>
/// The test course: a long floor with a step up and a step down, a gap, a low ceiling to crouch under and a
/// few boxes to kick and jump over. The floor is on the default layer, so a hurt never lets the runner fall
/// through it; the obstacles sit on the obstacle layer.
/// </summary>
public static class TestCourse
{
    public const float End = 140f;

    /// <summary>Floor segments: from x, to x, top y.</summary>
    public static readonly (float From, float To, float Top)[] Floors =
    [
        (-20f, 30f, 0f), (30f, 50f, 1f), (50f, 70f, 0f), (74f, 160f, 0f),
    ];

    /// <summary>The low ceiling: its underside is 0.15 above the runner's origin, so the ceiling probe finds it.</summary>
    public const float CeilingFrom = 80f, CeilingTo = 88f, CeilingBottom = RunnerTemplate.FeetBelowOrigin + 0.01f + 0.15f;

    public static readonly float[] Boxes = [100f, 112f, 124f];

    public static void Build(Scene scene)
    {
        foreach (var (from, to, top) in Floors) Floor(scene, from, to, top);

        var ceiling = Block(scene, "Ceiling", (CeilingFrom + CeilingTo) / 2f, CeilingBottom + 1.2f, CeilingTo - CeilingFrom, 2.4f, "ceiling.day");
        ceiling.Layer = Layers.Obstacles;

        foreach (float x in Boxes)
        {
            var box = scene.Add(new SceneObject("Box") { Position = new Vector3(x, 0.5f, 0f), Layer = Layers.Obstacles });
            box.AddComponent(new BoxCollider { Size = Vector2.One });
            box.AddComponent(new SpriteRenderer { PictureName = "box.wood", Size = Vector2.One, SortingOrder = 5 });
            box.AddComponent(new KickTarget());
        }

        Prop(scene, "torii", 12f, new Vector2(4f, 3.5f));
        Prop(scene, "cherrytree", 24f, new Vector2(5f, 5f));
        Prop(scene, "lantern", 35f, new Vector2(1f, 2f), top: 1f);
        Prop(scene, "pagoda", 58f, new Vector2(4f, 6f));
        Prop(scene, "cherrytree", 92f, new Vector2(5f, 5f));
        Prop(scene, "lantern", 106f, new Vector2(1f, 2f));
        Prop(scene, "torii", 130f, new Vector2(4f, 3.5f));
    }

    private static void Floor(Scene scene, float from, float to, float top)
    {
        const float depth = 6f;
        float width = to - from;
        var floor = scene.Add(new SceneObject("Floor") { Position = new Vector3((from + to) / 2f, top - depth / 2f, 0f) });
        floor.AddComponent(new BoxCollider { Size = new Vector2(width, depth) });
        var surface = new SceneObject("Surface", floor) { LocalPosition = new Vector3(0f, depth / 2f - 0.5f, 0f) };
        surface.AddComponent(new MeshRenderer { Size = new Vector2(width, 1f), Material = new Material { PictureName = "ground.day", Tiling = new Vector2(width, 1f) } });
        var fill = new SceneObject("Fill", floor) { LocalPosition = new Vector3(0f, -0.5f, 0f) };
        fill.AddComponent(new MeshRenderer { Size = new Vector2(width, depth - 1f), Material = new Material { PictureName = "ground.day.fill", Tiling = new Vector2(width, depth - 1f) }, SortingOrder = -1 });
    }

    private static SceneObject Block(Scene scene, string name, float x, float y, float width, float height, string picture)
    {
        var block = scene.Add(new SceneObject(name) { Position = new Vector3(x, y, 0f) });
        block.AddComponent(new BoxCollider { Size = new Vector2(width, height) });
        block.AddComponent(new MeshRenderer { Size = new Vector2(width, height), Material = new Material { PictureName = picture, Tiling = new Vector2(width, height) } });
        return block;
    }

    private static void Prop(Scene scene, string picture, float x, Vector2 size, float top = 0f)
    {
        var prop = scene.Add(new SceneObject(picture) { Position = new Vector3(x, top + size.Y / 2f, 0f) });
        prop.AddComponent(new SpriteRenderer { PictureName = picture, Size = size, SortingOrder = -20 });
    }
}
