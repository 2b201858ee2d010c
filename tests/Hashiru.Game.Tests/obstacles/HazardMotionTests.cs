using System.Numerics;
using Hashiru.Engine.Animation;
using Hashiru.Engine.Core;
using Hashiru.Engine.Hosting;
using Hashiru.Engine.Logging;
using Hashiru.Engine.Physics;
using Hashiru.Engine.Timing;
using Hashiru.Game.Tests.Support;

namespace Hashiru.Game.Tests.Obstacles;

public class HazardMotionTests
{
    /// <summary>Degrees from a turn about z to the object's rotation (which only turns about z), between −180 and 180.</summary>
    private static float Off(SceneObject o, float degrees) => ((o.EulerAngles.Z - degrees) % 360f + 540f) % 360f - 180f;

    /// <summary>
    /// The far end lies a whole number of degrees counter-clockwise of the near one. The last row crosses ±180 and
    /// gives the far end as −150: the blade gets there as a quaternion of the opposite sign, which is the same rotation.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 90)]
    [InlineData(-45f, 45f, 90)]
    [InlineData(150f, -150f, 60)]
    public void A_blade_swings_from_its_near_end_to_its_far_end_and_back_one_degree_per_frame_step_for_ever(float fromDegrees, float toDegrees, int half)
    {
        SceneObject blade = null!;
        var h = new HazardScene((scene, o) =>
        {
            blade = o;
            o.EulerAngles = new Vector3(0f, 0f, fromDegrees);
            var from = scene.Add(new SceneObject("From") { EulerAngles = new Vector3(0f, 0f, fromDegrees) });
            var to = scene.Add(new SceneObject("To") { EulerAngles = new Vector3(0f, 0f, toDegrees) });
            return o.AddComponent(new Trap_2 { from = from, to = to });
        });

        for (int swing = 0; swing < 10; swing++)
        {
            for (int i = 1; i <= half; i++)
            {
                h.Test.Frames(1);
                Assert.True(Math.Abs(Off(blade, fromDegrees + i)) < 0.01f, $"swing {swing}, out: frame step {i}");
            }
            for (int i = 1; i <= half; i++)
            {
                h.Test.Frames(1);
                Assert.True(Math.Abs(Off(blade, toDegrees - i)) < 0.01f, $"swing {swing}, back: frame step {i}");
            }
        }
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_saw_turns_a_full_circle_every_36_frame_steps_whatever_the_frame_rate(int framesPerSecond)
    {
        var h = new HazardScene((_, o) => o.AddComponent(new TrapSaw()));
        var host = new FrameLoop(h.Test.Game, Flicks.PerSecond / framesPerSecond);

        host.RunFrames(9);
        Assert.Equal(0f, Off(h.HazardObject, 90f), 2);
        host.RunFrames(27);
        Assert.Equal(0f, Off(h.HazardObject, 0f), 2);
        host.RunFrames(360 - 36);
        Assert.Equal(0f, Off(h.HazardObject, 0f), 2);
    }

    private static (HazardScene scene, Animator anim) FlameTrap(float timer)
    {
        Animator anim = null!;
        var h = new HazardScene((_, o) =>
        {
            anim = o.AddComponent(new Animator(new AnimationSet("flame", [], [new AnimationState("Idle", ["x"], 1f), new AnimationState("Trap_Fire", ["x"], 1f)], [], "Idle")));
            return o.AddComponent(new Trap_3 { timer = timer });
        });
        return (h, anim);
    }

    /// <summary>Seconds after the trap's start at which "Trap_Fire" was entered from its beginning.</summary>
    private static List<float> Firings(HazardScene h, Animator anim, int frames)
    {
        var at = new List<float>();
        h.Test.Frames(1); // the start
        long start = h.Test.Game.Time.Now;
        for (int i = 0; i < frames; i++)
        {
            h.Test.Frames(1);
            if (anim.StateName == "Trap_Fire" && anim.StateTime == 0f) at.Add((float)Flicks.ToSeconds(h.Test.Game.Time.Now - start));
        }
        return at;
    }

    [Fact]
    public void A_flame_trap_with_the_default_timer_fires_one_second_after_its_start_and_then_every_two()
    {
        var (h, anim) = FlameTrap(timer: 2f);

        Assert.Equal([1f, 3f, 5f, 7f], Firings(h, anim, 7 * 60 + 30));
        Assert.Same(anim, ((Trap_3)h.Hazard).anim);
    }

    /// <summary>The engine refuses a period of 0 or less for a repeating call: it logs why and runs the call once.</summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_flame_trap_without_a_positive_timer_fires_once_and_the_game_goes_on(float timer)
    {
        var (h, anim) = FlameTrap(timer);

        Assert.Equal([1f], Firings(h, anim, 300));
        Assert.Contains(h.Test.Game.Log.Memory.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("Anima", StringComparison.Ordinal));
    }

    [Fact]
    public void A_shuriken_is_thrown_up_then_left_at_its_start_and_spins_a_fixed_step_per_frame()
    {
        var h = new HazardScene((_, o) =>
        {
            o.AddComponent(new RigidBody { Mass = 1f });
            return o.AddComponent(new Shuriken { _up = 3f, _left = 4f, _rotate = 15f });
        });

        h.Test.Frames(1);
        var shuriken = (Shuriken)h.Hazard;
        Assert.Equal(-4f, shuriken._rb.Velocity.X, 3);
        Assert.Equal(3f - 9.81f / 60f, shuriken._rb.Velocity.Y, 2);

        h.Test.Frames(5);
        Assert.Equal(0f, Off(h.HazardObject, 90f), 2);
        h.Test.Frames(18);
        Assert.Equal(0f, Off(h.HazardObject, 0f), 2);
        Assert.Equal(-4f * 24f / 60f, h.HazardObject.Position.X, 2); // 24 frames at 4 u/s: nothing slows it
    }
}
