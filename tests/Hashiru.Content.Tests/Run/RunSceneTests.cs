using Hashiru.Engine;
using Hashiru.Engine.Hosting;
using Hashiru.Game;
using Hashiru.Content.Tests.Support;
using Hashiru.Testing;

namespace Hashiru.Content.Tests.Run;

[Collection(AllocationChecks.Name)]
public sealed class RunSceneTests : IDisposable
{
    // Each test's own folder: the end of a run saves the profile there.
    private readonly string _data = Path.Combine(Path.GetTempPath(), "hashiru-run-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    private FrameLoop Open()
    {
        var game = new Engine.Game(new GameOptions { RethrowStepExceptions = true, DataDirectory = _data });
        HashiruContent.Register(game);
        game.LoadScene(HashiruContent.FirstScene);
        return new FrameLoop(game);
    }

    [Fact]
    public void The_runner_runs_the_course_at_six_units_a_second_standing_on_the_floor()
    {
        var host = Open();
        var runner = host.Game.Scene!.FindWithTag(Tags.Player)!;

        host.RunFrames(120);

        // The speed is set in the first frame's frame step, after that frame's physics step: 119 steps of 0.1.
        Assert.Equal(11.9f, runner.Position.X, 2);
        Assert.InRange(runner.Position.Y, 0.5f, 0.53f);
        Assert.True(runner.GetComponent<PlayerMovement>()!._jump);
    }

    [Fact]
    public void A_frame_of_the_run_scene_allocates_nothing_once_warm()
    {
        var host = Open();
        host.RunFrames(900); // into the step, against it, and back to the start

        using var noGc = NoGarbageCollection.Start();

        long before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(600);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
