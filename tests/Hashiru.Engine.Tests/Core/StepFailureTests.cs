/*
 * Checks that an exception in one behaviour's step is logged and holds up neither the other
 * behaviours nor its own later steps. Four steppers, two of which throw in both kinds of step,
 * share a scene that a FrameLoop runs for three frames.
 */
using Hashiru.Engine.Core;
using Hashiru.Engine.Hosting;
using Hashiru.Engine.Logging;

namespace Hashiru.Engine.Tests.Core;

public class StepFailureTests
{
    private sealed class Stepper(bool fails) : Behaviour
    {
        public int Frames;
        public int PhysicsSteps;

        protected internal override void FrameStep()
        {
            // Counted before the throw, so failing steppers show their calls too.
            Frames++;
            if (fails) throw new InvalidOperationException("broken frame");
        }

        protected internal override void PhysicsStep()
        {
            PhysicsSteps++;
            if (fails) throw new InvalidOperationException("broken physics");
        }
    }

    [Fact]
    public void A_step_that_throws_is_logged_and_every_other_behaviour_still_steps()
    {
        var steppers = new[] { new Stepper(false), new Stepper(true), new Stepper(false), new Stepper(true) };
        var game = new Game(new GameOptions { DataDirectory = Path.GetTempPath() });
        game.Scenes.Register("Test", scene =>
        {
            for (int i = 0; i < steppers.Length; i++) scene.Add(new SceneObject("s" + i)).AddComponent(steppers[i]);
        });
        game.LoadScene("Test");

        new FrameLoop(game).RunFrames(3);

        // A stepper dropped after its first failure would stop at 1.
        Assert.All(steppers, s => Assert.Equal(3, s.Frames));
        Assert.All(steppers, s => Assert.Equal(3, s.PhysicsSteps));
        var errors = game.Log.Memory.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();
        // Two failing steppers × two kinds of step × three frames = 12, so repeated failures are
        // each logged.
        Assert.Equal(12, errors.Count);
        Assert.Contains("Stepper.FrameStep on s1 failed: InvalidOperationException: broken frame", errors);
        Assert.Contains("Stepper.PhysicsStep on s3 failed: InvalidOperationException: broken physics", errors);
    }
}
