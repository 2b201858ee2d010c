/*
 * Checks that a level marker reacts when a box tagged as the full collider enters its trigger, and
 * does nothing for another tag. Each case builds a scene with one marker, lets a frame pass with
 * the boxes apart, then moves the tagged box onto the level piece and steps once more. The outcome
 * is read from the marker's target: the destroyed level piece, the loaded scene or the activated
 * timeline.
 */
using System.Numerics;
using Hashiru.Engine.Core;
using Hashiru.Engine.Physics;
using Hashiru.Game.Tests.Support;

namespace Hashiru.Game.Tests.Level;

public class LevelTriggerTests
{
    public enum Marker { DestroyMM, FinLevel, TimelimeActivated }

    /// <summary>
    /// A level object with a trigger box and a child, carrying one of the three markers; a kinematic box with
    /// the given tag is carried onto it. Whether the marker acted is read from what it acts on.
    /// </summary>
    [Theory]
    [InlineData(Marker.DestroyMM, Tags.ColliderFull, true)]
    [InlineData(Marker.DestroyMM, Tags.Player, false)]
    [InlineData(Marker.DestroyMM, "colliderFull", false)]
    [InlineData(Marker.FinLevel, Tags.ColliderFull, true)]
    [InlineData(Marker.FinLevel, Tags.Hurt, false)]
    [InlineData(Marker.TimelimeActivated, Tags.ColliderFull, true)]
    [InlineData(Marker.TimelimeActivated, Tags.Generate, false)]
    public void A_level_marker_acts_on_the_full_collider_only(Marker kind, string tag, bool acts)
    {
        SceneObject level = null!, child = null!, timeline = null!, mover = null!;
        var test = new TestGame(scene =>
        {
            timeline = scene.Add(new SceneObject("Timeline"));
            // Starts inactive so that a later active state can only come from the marker.
            timeline.SetActive(false);
            level = scene.Add(new SceneObject("LevelPiece") { Position = new Vector3(10f, 0f, 0f) });
            level.AddComponent(new BoxCollider { Size = new Vector2(1f, 4f), IsTrigger = true });
            child = new SceneObject("Decor", level);
            level.AddComponent<GameBehaviour>(kind switch
            {
                Marker.DestroyMM => new DestroyMM(),
                Marker.FinLevel => new FinLevel(),
                _ => new TimelimeActivated { Timeline = timeline },
            });
            mover = scene.Add(new SceneObject("Mover") { Tag = tag });
            mover.AddComponent(new RigidBody(RigidBodyType.Kinematic));
            mover.AddComponent(new BoxCollider { Size = Vector2.One });
        });
        // FinLevel loads this scene by name, so the name has to be registered; an empty builder is
        // enough because only the scene's name is checked.
        test.Game.Scenes.Register(SceneNames.Menu, _ => { });
        test.Frames(1);

        // The first frame ran with the boxes 9 units apart, edges at 0.5 and 9.5, so the overlap
        // begins in the next step.
        mover.Position = level.Position;
        test.Frames(1);

        switch (kind)
        {
            case Marker.DestroyMM:
                Assert.Equal(acts, level.IsDestroyed);
                Assert.Equal(acts, child.IsDestroyed);
                Assert.Equal(!acts, test.Scene.Roots.Contains(level));
                break;
            case Marker.FinLevel:
                Assert.Equal(acts ? SceneNames.Menu : SceneNames.Test, test.Scene.Name);
                break;
            default:
                Assert.Equal(acts, timeline.ActiveSelf);
                break;
        }
    }
}
