/*
 * Tests the two ways a wall meets the runner: a collider tagged Tags.Hurt entering it, which
 * hurts, and a Demolish message, which breaks it. Visitor plays the runner's hurt collider and is
 * moved by setting its position, while the receivers in ObstacleScene collect the messages that
 * the wall sends. The fake flag links the two ways: breaking sets it, and a wall with it set hurts
 * no one. The last test repeats both without receivers.
 */
using System.Numerics;
using Hashiru.Engine.Core;
using Hashiru.Engine.Physics;
using Hashiru.Game.Tests.Support;

namespace Hashiru.Game.Tests.Obstacles;

public class DemolitionTests
{
    private const float WallX = 2f;

    // Where the runner's hurt collider ends up when its run collider is stopped by the wall: inside the wall's
    // trigger, clear of its solid collider (a trigger overlapping both would be two entries, as with any pair).
    private const float AgainstWall = WallX - 0.5f;

    /// <summary>A collider shaped like the runner's hurt collider, on the runner's layer, waiting left of the wall.</summary>
    private static SceneObject Visitor(Scene scene, string tag)
    {
        var o = scene.Add(new SceneObject("Visitor") { Tag = tag, Layer = Layers.IgnoreProbes, Position = new Vector3(-3f, 0.75f, 0f) });
        o.AddComponent(new RigidBody(RigidBodyType.Kinematic));
        o.AddComponent(new BoxCollider { Size = new Vector2(0.5f, 1.3f), IsTrigger = true });
        return o;
    }

    [Theory]
    [InlineData(Tags.Hurt, false, false, true)]
    [InlineData("hurt", false, false, false)]
    [InlineData(Tags.Player, false, false, false)]
    [InlineData("", false, false, false)]
    [InlineData(Tags.Hurt, true, false, false)]
    [InlineData(Tags.Hurt, false, true, false)]
    public void Only_the_hurt_collider_entering_a_whole_wall_hurts_and_only_once(string tag, bool fakeInScene, bool brokenFirst, bool hurts)
    {
        Demolition wall = null!;
        SceneObject visitor = null!;
        var s = new ObstacleScene(scene =>
        {
            wall = ObstacleParts.Wall(scene, WallX, fake: fakeInScene);
            visitor = Visitor(scene, tag);
        });
        s.Frames(2);
        if (brokenFirst) wall.SceneObject.SendMessage("Demolish");

        // In, out and in again: the second entry must add nothing, so the counts below stay at 1
        // after two entries by the right tag.
        visitor.Position = new Vector3(AgainstWall, 0.75f, 0f);
        s.Frames(10);
        visitor.Position = new Vector3(-3f, 0.75f, 0f);
        s.Frames(2);
        visitor.Position = new Vector3(AgainstWall, 0.75f, 0f);
        s.Frames(2);

        Assert.Equal(hurts ? ["Ouille"] : [], s.Runner.Received);
        Assert.Equal(hurts ? 1 : 0, s.Logged("Aie"));
        // A hurt switches off the collision that ProbeLayersCollide reads, while a row without one
        // must leave it on.
        Assert.Equal(!hurts, s.ProbeLayersCollide);
    }

    [Fact]
    public void Demolish_takes_the_wall_out_of_the_probes_throws_its_debris_where_it_stands_sounds_and_reports_it()
    {
        Demolition wall = null!;
        var s = new ObstacleScene(scene => wall = ObstacleParts.Wall(scene, WallX, angleDegrees: 15f));
        s.Frames(1);
        var sprite = wall._Sprite;
        // A ray from x 0 at height 0.5 runs 5 units to the right and so crosses the wall at x 2;
        // the same ray must find nothing after the break.
        var origin = new Vector2(0f, 0.5f);
        Assert.True(s.Scene.Physics.Raycast(origin, Vector2.UnitX, 5f, out _));

        wall.SceneObject.SendMessage("Demolish");

        // No frame runs between the message and these checks, so a wall breaks at once, unlike a
        // bank, which waits for its frame step.
        Assert.False(wall._collider.Enabled);
        Assert.False(s.Scene.Physics.Raycast(origin, Vector2.UnitX, 5f, out _));
        Assert.True(wall.fake);
        var debris = Assert.Single(s.Scene.Roots, o => o.Name == ObstacleParts.WallDebris);
        Assert.Equal(wall.SceneObject.Position, debris.Position);
        Assert.Equal(wall.SceneObject.Rotation, debris.Rotation);
        Assert.Equal(1, s.Test.Game.Audio.Recording!.PlayCount(ObstacleParts.WallSound));
        Assert.Equal(["Mur"], s.Score.Received);
        Assert.Equal(["Wall"], s.WallTrack.Received);
        Assert.Empty(s.Runner.Received);
        Assert.Empty(s.BankTrack.Received);

        s.Frames(1);
        Assert.True(sprite.IsDestroyed);
        Assert.False(wall.SceneObject.IsDestroyed); // a broken wall stays where it is
    }

    [Fact]
    public void Without_the_runner_score_keeper_and_tracks_in_the_scene_walls_banks_and_gold_still_work_and_tell_no_one()
    {
        Demolition kicked = null!;
        Cat bank = null!;
        SceneObject visitor = null!, gold = null!;
        var s = new ObstacleScene(scene =>
        {
            kicked = ObstacleParts.Wall(scene, WallX);
            // A second wall is needed for the hurt, since the kicked one is fake by then; the
            // visitor goes to -6.5, the same half unit left of the wall as in AgainstWall.
            ObstacleParts.Wall(scene, -6f);
            bank = ObstacleParts.Bank(scene, 6f);
            visitor = Visitor(scene, Tags.Hurt);
            gold = scene.Add(new SceneObject("Gold") { Position = new Vector3(1f, 1f, 1f) });
            gold.AddComponent(new GoldPath());
        }, withReceivers: false);
        s.Frames(1);

        kicked.SceneObject.SendMessage("Demolish");
        bank.SceneObject.SendMessage("Demolish");
        visitor.Position = new Vector3(-6f - 0.5f, 0.75f, 0f);
        s.Frames(2);

        Assert.True(kicked.fake);
        Assert.Equal(1, ObstacleParts.Count(s.Scene, ObstacleParts.WallDebris));
        Assert.Equal(1, ObstacleParts.Count(s.Scene, ObstacleParts.BankDebris));
        Assert.True(bank.SceneObject.IsDestroyed);
        Assert.Equal(1, s.Logged("Aie"));
        Assert.False(s.ProbeLayersCollide);
        // With no score keeper to fly to, the piece does not move at all, and even its z of 1 is
        // kept instead of dropping to 0.
        Assert.Equal(new Vector3(1f, 1f, 1f), gold.Position);
    }
}
