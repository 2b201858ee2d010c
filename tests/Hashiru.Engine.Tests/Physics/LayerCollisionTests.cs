/*
 * Checks the layer matrix, which decides by pairs of layers what collides, and which belongs to
 * the game and not to one scene. Two tests stand a box of layer 2 over a floor of layer 8, change
 * the pair through the game's physics settings and watch the box's height; the third calls the
 * settings alone with bad indices.
 */
using System.Numerics;
using Hashiru.Engine.Core;
using Hashiru.Engine.Physics;
using Hashiru.Engine.Tests.Support;
using static Hashiru.Engine.Tests.Physics.PhysicsFixtures;

namespace Hashiru.Engine.Tests.Physics;

public class LayerCollisionTests
{
    [Fact]
    public void A_resting_box_falls_through_when_its_layers_are_switched_apart_and_is_held_when_switched_back_while_overlapping()
    {
        SceneObject box = null!;
        var game = new TestGame(scene =>
        {
            Floor(scene, layer: 8);
            box = Box(scene, "box", new Vector2(0f, 0.5f), Vector2.One, RigidBodyType.Dynamic, layer: 2);
        });
        game.Frames(90);
        // The box must be asleep here, so that the switch is shown to reach a body the solver has
        // stopped moving.
        Assert.False(box.Body().Body!.Native.Awake);
        Assert.InRange(box.Position.Y, 0.49f, 0.52f);

        game.Game.Physics.SetLayerCollision(2, 8, false);
        // Asked with the layers the other way round, because a pair has no order.
        Assert.False(game.Game.Physics.GetLayerCollision(8, 2));
        // Stops at the first frame below 0.2, when the bottom of the box is at about -0.3. It is
        // then still inside the floor, which reaches down to -1, and has to be pushed out upwards
        // after the switch back.
        Assert.True(game.Host.RunUntil(_ => box.Position.Y < 0.2f, 60), "the box stayed on the floor");

        game.Game.Physics.SetLayerCollision(2, 8, true);
        game.Frames(60);

        Assert.InRange(box.Position.Y, 0.45f, 0.55f);
        Assert.InRange(box.Body().Velocity.Y, -0.1f, 0.1f);
    }

    [Fact]
    public void The_switch_is_game_wide_and_reaches_the_next_scene()
    {
        SceneObject box = null!;
        var game = new TestGame(scene => Floor(scene, layer: 8));
        game.Game.Scenes.Register("Next", scene =>
        {
            Floor(scene, layer: 8);
            box = Box(scene, "box", new Vector2(0f, 0.5f), Vector2.One, RigidBodyType.Dynamic, layer: 2);
        });
        game.Game.Physics.SetLayerCollision(8, 2, false);

        game.Game.LoadScene("Next");
        // Thirty steps of free fall cover about 1.27, from 0.5 to about -0.77, well past the limit
        // below.
        game.Frames(31);

        Assert.True(box.Position.Y < -0.5f, $"the box is still on the floor: {box.Position}");
        Assert.True(game.Game.Scene!.Physics.Raycast(new Vector2(0f, 3f), -Vector2.UnitY, 5f, out _), "ray casts do not follow the layer matrix");
    }

    /// <summary>
    /// The bad index stands once in each position, one step beyond either end of the range.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 32)]
    public void Layers_outside_0_to_31_are_refused(int a, int b)
    {
        var settings = new PhysicsSettings();
        Assert.Throws<ArgumentOutOfRangeException>(() => settings.SetLayerCollision(a, b, false));
        Assert.Throws<ArgumentOutOfRangeException>(() => settings.GetLayerCollision(a, b));
    }
}
