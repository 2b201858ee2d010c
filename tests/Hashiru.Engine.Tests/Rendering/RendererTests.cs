/*
 * Checks the width a sprite reports once turned, and the back-to-front order in which a scene
 * hands out interface elements and visible renderers. The order tests add objects in a sequence
 * that differs from the expected one, so a list in plain joining order would fail. Nothing is
 * drawn; the tests read the scene's Presentation directly.
 */
using System.Numerics;
using Hashiru.Engine.Core;
using Hashiru.Engine.Rendering;
using Hashiru.Engine.Tests.Support;
using Hashiru.Engine.UI;

namespace Hashiru.Engine.Tests.Rendering;

public class RendererTests
{
    [Theory]
    [InlineData(0f, 0f, 4f)]
    [InlineData(0f, 90f, 2f)]
    [InlineData(180f, 0f, 4f)] // a walker turned to face left is as wide as before
    [InlineData(0f, 45f, 4.2426f)]
    public void A_sprite_width_is_the_width_of_its_turned_world_bounds(float aboutY, float aboutZ, float width)
    {
        var o = new SceneObject("mountain") { EulerAngles = new Vector3(0f, aboutY, aboutZ) };
        var sprite = o.AddComponent(new SpriteRenderer { Size = new Vector2(4f, 2f) });

        // The width is 4 * |cos z| + 2 * |sin z|: at 45 degrees 6 * 0.7071 = 4.2426, at 90 degrees
        // just the height, 2.
        Assert.Equal(width, sprite.Width, 3);
    }

    // A sign's number spawned in the world later than the panels still goes under them.
    [Fact]
    public void Interface_elements_come_back_to_front_by_sorting_order_then_in_the_order_they_joined()
    {
        TextLabel hud = null!, panel = null!;
        var game = new TestGame(scene =>
        {
            hud = scene.Add(new SceneObject("hud")).AddComponent(new TextLabel());
            panel = scene.Add(new SceneObject("panel")).AddComponent(new TextLabel());
        });
        // Joins third but comes first through its order of -100. The popup shares the default
        // order with hud and panel, so it stays behind them in the list, which puts it on top.
        var sign = game.Scene.Add(new SceneObject("sign")).AddComponent(new TextLabel { SortingOrder = -100 });
        var popup = game.Scene.Add(new SceneObject("popup")).AddComponent(new TextLabel());

        Assert.Equal<UiElement>([sign, hud, panel, popup], game.Scene.Presentation.UiElements);
    }

    [Fact]
    public void Visible_renderers_come_back_to_front_by_sorting_order_then_in_the_order_they_joined()
    {
        SpriteRenderer sky = null!, hidden = null!, grassA = null!, grassB = null!;
        MeshRenderer back = null!;
        var game = new TestGame(scene =>
        {
            grassA = scene.Add(new SceneObject("grassA")).AddComponent(new SpriteRenderer { SortingOrder = 5 });
            sky = scene.Add(new SceneObject("sky")).AddComponent(new SpriteRenderer { SortingOrder = -10 });
            hidden = scene.Add(new SceneObject("hidden")).AddComponent(new SpriteRenderer());
            // An inactive object's renderer must be missing from the result, whatever its sorting
            // order.
            hidden.SceneObject.SetActive(false);
            grassB = scene.Add(new SceneObject("grassB")).AddComponent(new SpriteRenderer { SortingOrder = 5 });
            back = scene.Add(new SceneObject("background")).AddComponent(new MeshRenderer { SortingOrder = -5 });
        });
        // Used for both collections: the second must clear the first one's entries, or the final
        // assert would see seven renderers.
        var drawn = new List<Renderer>();

        game.Scene.Presentation.CollectVisibleRenderers(drawn);
        Assert.Equal<Renderer>([sky, back, grassA, grassB], drawn);

        game.Scene.Destroy(grassA.SceneObject);
        // A frame runs between the destroy and the next look, so the test makes no claim about the
        // list within the same frame.
        game.Frames(1);
        game.Scene.Presentation.CollectVisibleRenderers(drawn);
        Assert.Equal<Renderer>([sky, back, grassB], drawn);
    }
}
