using System.Numerics;
using Hashiru.Content.Behaviours;
using Hashiru.Engine.Core;
using Hashiru.Engine.Rendering;
using Hashiru.Engine.Timelines;
using Hashiru.Game;

namespace Hashiru.Content.Run;

/// <summary>
/// Everything behind the level, far to near: the sky with its sun or moon and stars, the great mountain, the
/// clouds, the far hills, a meadow, the town and the tree line. The far layers ride with the camera and drift
/// slowly; the rows scroll at a share of the camera's travel; each has a day and a night picture, cross-faded by
/// <see cref="DayNight"/> when the dusk and dawn timelines play.
/// </summary>
public static class Backdrop
{
    public static readonly Color DaySky = new(0.55f, 0.78f, 0.95f);
    public static readonly Color NightSky = new(0.06f, 0.08f, 0.2f);

    /// <summary>Width of one picture of a parallax row; three side by side always cover the view.</summary>
    private const float RowWidth = 20f;

    /// <summary>Drifting strips must outlast the longest run: the meadow drifts a unit a second.</summary>
    private const float StripLength = 900f;

    public static DayNight Build(Scene scene, SceneObject camera, Camera view, float horizon, bool night)
    {
        var fade = scene.Add(new SceneObject("DayNight")).AddComponent(new DayNight { Camera = view, DaySky = DaySky, NightSky = NightSky, Target = night ? 1f : 0f });
        float y(float worldY) => worldY - camera.Position.Y;

        // Camera-fixed: the sky, the sun that sets at dusk and the moon that rises. The night sky carries its stars
        // and slides sideways a view's width in ten minutes, for a slow drift of stars.
        var sky = new Vector2(20f, 11.25f);
        fade.DaySprites.Add(Sprite(camera, "Day", new Vector3(0f, 0f, 10f), sky, "sky.day.clear", -100));
        var starry = Mesh(camera, "Night", new Vector3(0f, 0f, 10f), sky, "sky.night.starry", Vector2.One, -100);
        starry.SceneObject.AddComponent(new BackGround { speed = -0.0016f });
        fade.NightMeshes.Add(starry);
        fade.Sun = Sprite(camera, "Sun", new Vector3(5.4f, 3.1f, 10f), new Vector2(3f, 3f), "sun", -98);
        fade.Moon = Sprite(camera, "Moon", new Vector3(5.4f, 3.3f, 10f), new Vector2(2.5f, 2.5f), "moon", -98);
        fade.DaySprites.Add(fade.Sun);
        fade.NightSprites.Add(fade.Moon);

        // The four drifting layers, slowest to fastest.
        var mountain = new SceneObject("Mountain", camera) { LocalPosition = new Vector3(StripLength / 2f - 12f, y(horizon + 2.2f), 10f) };
        MeshPair(fade, mountain, Vector3.Zero, new Vector2(StripLength, 4f), "mountains.day", "mountains.night", new Vector2(StripLength / 16f, 1f), -95);
        var bigcloud = new SceneObject("BigCloud", camera) { LocalPosition = new Vector3(-3.5f, 3.1f, 10f) };
        Pair(fade, bigcloud, Vector3.Zero, new Vector2(6f, 2f), "clouds.big", "clouds.big", -94, nightTint: new Color(0.42f, 0.45f, 0.62f));
        var smallcloud = new SceneObject("SmallClouds", camera) { LocalPosition = new Vector3(StripLength / 2f - 12f, 2.2f, 10f) };
        MeshPair(fade, smallcloud, Vector3.Zero, new Vector2(StripLength, 1.6f), "clouds.strip", "clouds.strip", new Vector2(StripLength / 24f, 1f), -89, nightTint: new Color(0.4f, 0.43f, 0.6f));
        var grass = new SceneObject("Meadow", camera) { LocalPosition = new Vector3(StripLength / 2f - 12f, y(horizon + 0.6f), 10f) };
        MeshPair(fade, grass, Vector3.Zero, new Vector2(StripLength, 1.5f), "meadow.day", "meadow.night", new Vector2(StripLength / RowWidth, 1f), -88);
        camera.AddComponent(new BackGroundSprite { grass = grass, mountain = mountain, bigcloud = bigcloud, smallcloud = smallcloud });

        // Rows in the world, each following a share of the camera's travel: the nearer, the less.
        Row(scene, fade, camera, "FarHills", horizon + 1.3f, 3f, "hills.far", 0.9f, -90);
        Row(scene, fade, camera, "Town", horizon + 1.7f, 4f, "town", 0.78f, -85);
        Row(scene, fade, camera, "TreeLine", horizon + 1.6f, 4f, "forest", 0.6f, -80);
        return fade;
    }

    /// <summary>The timeline a dusk or dawn piece starts: it sets where the fade goes, then switches itself off to be ready for the next.</summary>
    public static SceneObject FadeTimeline(Scene scene, string name, DayNight fade, float target)
    {
        var o = scene.Add(new SceneObject(name));
        o.AddComponent(new TimelinePlayback
        {
            PlayOnActivate = true,
            Timeline = new Timeline(name, DayNight.FadeSeconds,
            [
                new TimelineAction(0f, _ => fade.Target = target),
                new TimelineAction(DayNight.FadeSeconds, p => p.SceneObject.SetActive(false)),
            ]),
        });
        o.SetActive(false);
        return o;
    }

    private static void Row(Scene scene, DayNight fade, SceneObject camera, string name, float centreY, float height, string picture, float share, int order)
    {
        var row = scene.Add(new SceneObject(name) { Position = new Vector3(camera.Position.X, centreY, 0f) });
        var size = new Vector2(RowWidth, height);
        // The row's own picture is the one it measures; its neighbours on either side come along with it.
        var own = row.AddComponent(new SpriteRenderer { PictureName = picture + ".day", Size = size, SortingOrder = order });
        fade.DaySprites.Add(own);
        foreach (float dx in new[] { -RowWidth, RowWidth })
            fade.DaySprites.Add(Sprite(row, "Day", new Vector3(dx, 0f, 0f), size, picture + ".day", order));
        foreach (float dx in new[] { -RowWidth, 0f, RowWidth })
            fade.NightSprites.Add(Sprite(row, "Night", new Vector3(dx, 0f, 0f), size, picture + ".night", order));
        row.AddComponent(new Parallax { cam = camera, parallaxEffect = share });
    }

    private static void Pair(DayNight fade, SceneObject parent, Vector3 at, Vector2 size, string day, string night, int order, Color? nightTint = null)
    {
        fade.DaySprites.Add(Sprite(parent, "Day", at, size, day, order));
        fade.NightSprites.Add(Sprite(parent, "Night", at, size, night, order, nightTint ?? Color.White));
    }

    private static void MeshPair(DayNight fade, SceneObject parent, Vector3 at, Vector2 size, string day, string night, Vector2 tiling, int order, Color? nightTint = null)
    {
        fade.DayMeshes.Add(Mesh(parent, "Day", at, size, day, tiling, order));
        var n = Mesh(parent, "Night", at, size, night, tiling, order);
        n.Material.Color = nightTint ?? Color.White;
        fade.NightMeshes.Add(n);
    }

    private static SpriteRenderer Sprite(SceneObject parent, string name, Vector3 at, Vector2 size, string picture, int order, Color? tint = null) =>
        new SceneObject(name, parent) { LocalPosition = at }.AddComponent(new SpriteRenderer { PictureName = picture, Size = size, SortingOrder = order, Tint = tint ?? Color.White });

    private static MeshRenderer Mesh(SceneObject parent, string name, Vector3 at, Vector2 size, string picture, Vector2 tiling, int order) =>
        new SceneObject(name, parent) { LocalPosition = at }.AddComponent(new MeshRenderer { Size = size, SortingOrder = order, Material = new Material { PictureName = picture, Tiling = tiling } });
}
