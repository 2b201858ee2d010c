/*
 * Moves the runner's two probes, a hurt collider and a full one, into each kind of hazard and
 * counts the results. Make builds the hazard with the parts it needs, HazardScene hosts it, and
 * Touch brings the probes in; Ouilles counts what the runner is told, while Aies rises even
 * without a runner. Three patterns come out: Hurt answers only the hurt probe, Shuriken only the
 * full one, and the traps answer both.
 */
using System.Numerics;
using Hashiru.Engine.Animation;
using Hashiru.Engine.Core;
using Hashiru.Engine.Physics;
using Hashiru.Game.Tests.Support;

namespace Hashiru.Game.Tests.Obstacles;

public class HazardHitTests
{
    public enum Kind { Hurt, Trap_0, Trap_2, Trap_3, TrapSaw, Shuriken }

    internal static Hazard Make(Kind kind, Scene scene, SceneObject o)
    {
        // Parts go on before the hazard that uses them: Trap_2 swings between the turns of two
        // further objects, Trap_3 plays Trap_Fire on the Animator beside it, and a Shuriken is
        // thrown through its RigidBody.
        switch (kind)
        {
            case Kind.Hurt: return o.AddComponent(new Hurt());
            case Kind.Trap_0: return o.AddComponent(new Trap_0());
            case Kind.Trap_2:
                var from = scene.Add(new SceneObject("From"));
                var to = scene.Add(new SceneObject("To") { EulerAngles = new Vector3(0f, 0f, 90f) });
                return o.AddComponent(new Trap_2 { from = from, to = to });
            case Kind.Trap_3:
                o.AddComponent(new Animator(new AnimationSet("flame", [], [new AnimationState("Idle", ["x"], 1f), new AnimationState("Trap_Fire", ["x"], 1f)], [], "Idle")));
                return o.AddComponent(new Trap_3());
            case Kind.TrapSaw: return o.AddComponent(new TrapSaw());
            default:
                o.AddComponent(new RigidBody { Mass = 1f });
                return o.AddComponent(new Shuriken());
        }
    }

    /// <summary>Each entry is touched twice, with the probes leaving in between: no hit uses a hazard up.</summary>
    [Theory]
    [InlineData(Kind.Hurt, true, false, 1, 0, false)]
    [InlineData(Kind.Hurt, false, true, 0, 0, true)]
    [InlineData(Kind.Trap_0, true, false, 1, 1, false)]
    [InlineData(Kind.Trap_0, false, true, 1, 1, false)]
    [InlineData(Kind.Trap_0, true, true, 2, 2, false)]
    [InlineData(Kind.Trap_2, true, true, 2, 2, false)]
    [InlineData(Kind.Trap_3, true, true, 2, 2, false)]
    [InlineData(Kind.TrapSaw, true, true, 2, 2, false)]
    [InlineData(Kind.Shuriken, true, false, 0, 0, true)]
    [InlineData(Kind.Shuriken, false, true, 1, 0, true)]
    [InlineData(Kind.Shuriken, true, true, 1, 0, true)]
    public void An_entering_collider_is_a_hit_by_its_tag(Kind kind, bool hurt, bool full, int ouilles, int aies, bool runnerStillMeetsObstacles)
    {
        var h = new HazardScene((scene, o) => Make(kind, scene, o));
        var probes = new List<SceneObject>();
        if (hurt) probes.Add(h.HurtProbe);
        if (full) probes.Add(h.FullProbe);
        h.Test.Frames(1);

        h.Touch([.. probes]);

        // With both probes in, a trap counts 2 and 2, one hit per collider, and the runner stops
        // meeting the obstacles; Hurt makes that last change without an Aie, and a Shuriken makes
        // neither.
        Assert.Equal((ouilles, aies, runnerStillMeetsObstacles), (h.Ouilles, h.Aies, h.RunnerMeetsObstacles));

        // The probes must leave first, since it is entering that counts as a hit.
        foreach (var p in probes) p.Position = new Vector3(0f, 10f, 0f);
        h.Test.Frames(1);
        h.Touch([.. probes]);

        Assert.Equal((2 * ouilles, 2 * aies), (h.Ouilles, h.Aies));
        Assert.False(h.HazardObject.IsDestroyed || h.HazardObject.IsDestroyPending);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_shuriken_hit_leaves_the_runner_s_collisions_with_the_obstacles_as_they_were(bool before)
    {
        var h = new HazardScene((scene, o) => Make(Kind.Shuriken, scene, o));
        // Starting from false as well shows that the hit does not switch the collision back on.
        h.Test.Game.Physics.SetLayerCollision(Layers.IgnoreProbes, Layers.Obstacles, before);

        h.Touch(h.FullProbe);

        Assert.Equal(1, h.Ouilles);
        Assert.Equal(before, h.RunnerMeetsObstacles);
    }

    [Theory]
    [InlineData(Kind.Hurt)]
    [InlineData(Kind.Trap_0)]
    [InlineData(Kind.Trap_2)]
    [InlineData(Kind.Trap_3)]
    [InlineData(Kind.TrapSaw)]
    [InlineData(Kind.Shuriken)]
    public void Without_a_runner_in_the_scene_a_hit_tells_no_one_and_does_the_rest(Kind kind)
    {
        var h = new HazardScene((scene, o) => Make(kind, scene, o), withRunner: false);

        h.Touch(h.HurtProbe, h.FullProbe);

        // Traps still give an Aie for each of the two probes, and Hurt still cuts the runner off
        // from the obstacles; only the telling is lost.
        bool trap = kind is not (Kind.Hurt or Kind.Shuriken);
        Assert.Equal(trap ? 2 : 0, h.Aies);
        Assert.Equal(kind == Kind.Shuriken, h.RunnerMeetsObstacles);
    }
}
