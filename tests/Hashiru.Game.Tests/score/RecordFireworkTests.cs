/*
 * Checks in which frames a firework fires its particle effects. FireworkStage builds a firework
 * template and a running game; a test spawns from it, steps the game with Test.Frames and reads
 * the play counts through Plays. The last test builds its scene by hand, because it needs a
 * firework with effects left out. The numbers rest on 60 frames to a second, with the first frame
 * after a spawn as time 0.
 */
using System.Numerics;
using Hashiru.Engine.Core;
using Hashiru.Engine.Particles;
using Hashiru.Game.Tests.Support;

namespace Hashiru.Game.Tests.Score;

public class RecordFireworkTests
{
    private sealed class FireworkStage
    {
        public FireworkStage(float start, float repeat)
        {
            Template = new ObjectTemplate("FireWork1", o =>
            {
                var effects = new[] { Effect(o, "PS"), Effect(o, "PS1"), Effect(o, "PS2") };
                o.AddComponent(new FireWork { PS = effects[0], PS1 = effects[1], PS2 = effects[2], start = start, repeat = repeat });
            });
            Test = new TestGame(_ => { });
            Test.Frames(1);
        }

        public TestGame Test { get; }

        public ObjectTemplate Template { get; }

        private static ParticleEffect Effect(SceneObject firework, string name) => new SceneObject(name, firework).AddComponent(new ParticleEffect { Count = 4 });

        public SceneObject Spawn() => Test.Scene.Spawn(Template, new Vector3(10f, 20f, 0f), Quaternion.Identity);
    }

    private static int[] Plays(SceneObject firework) =>
        [.. firework.Children.Select(c => c.GetComponent<ParticleEffect>()!.PlayCount)];

    [Fact]
    public void With_no_start_delay_a_firework_fires_all_three_effects_in_its_first_frame()
    {
        var s = new FireworkStage(start: 0f, repeat: 1f);
        var firework = s.Spawn();

        s.Test.Frames(1);

        Assert.Equal([1, 1, 1], Plays(firework));
    }

    /// <summary>
    /// Firing frames are seconds times 60: a start of 1 and a repeat of 2 give 60, then 60 + 120 =
    /// 180, 300 and 420.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f, new[] { 60, 180, 300, 420 })]
    [InlineData(0.5f, 0.5f, new[] { 30, 60, 90, 120 })]
    public void A_firework_fires_after_its_start_delay_and_then_every_period(float start, float repeat, int[] firingFrames)
    {
        var s = new FireworkStage(start, repeat);
        var firework = s.Spawn();

        // The spawn's start runs in the next frame: that frame is the firework's time 0.
        s.Test.Frames(1);
        int frame = 0;
        for (int i = 0; i < firingFrames.Length; i++)
        {
            // Stops one frame short of the shot, 59 frames for a first shot at 60 and 180 - 60 - 1
            // = 119 for the next, so a shot that comes a frame early or late fails.
            s.Test.Frames(firingFrames[i] - frame - 1);
            Assert.Equal(i, Plays(firework)[0]);
            s.Test.Frames(1);
            Assert.Equal([i + 1, i + 1, i + 1], Plays(firework));
            frame = firingFrames[i];
        }
    }

    [Fact]
    public void A_destroyed_firework_stops_firing_and_others_go_on()
    {
        var s = new FireworkStage(start: 0f, repeat: 0.5f);
        var first = s.Spawn();
        var second = s.Spawn();
        s.Test.Frames(1);

        s.Test.Scene.Destroy(first);
        // 120 frames are two seconds: the second firework adds shots at 30, 60, 90 and 120 to the
        // one at time 0, which makes 5.
        s.Test.Frames(120);

        Assert.True(first.IsDestroyed);
        Assert.Equal([5, 5, 5], Plays(second));
    }

    [Fact]
    public void A_firework_missing_an_effect_still_fires_the_others()
    {
        var test = new TestGame(scene =>
        {
            var o = scene.Add(new SceneObject("FireWork2"));
            o.AddComponent(new FireWork { PS1 = new SceneObject("PS1", o).AddComponent(new ParticleEffect()), repeat = 1f });
        });

        // Frame 1 is time 0 and frame 61 is one second later, so PS1 plays twice while PS and PS2
        // stay null.
        test.Frames(61);

        Assert.Equal(2, test.Scene.Find("PS1")!.GetComponent<ParticleEffect>()!.PlayCount);
    }
}
