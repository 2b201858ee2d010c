using Hashiru.Content.Demo;
using Hashiru.Engine;
using Hashiru.Engine.Core;
using Hashiru.Engine.Hosting;
using Hashiru.Engine.Logging;
using Hashiru.Game;
using Hashiru.Testing;

namespace Hashiru.Content.Tests.Demo;

/// <summary>
/// The demo player on the run scene for a few thousand frames, with a hurt every few seconds of running so that
/// runs end and the demo player presses the restart button again and again.
/// </summary>
[Collection(AllocationChecks.Name)]
public sealed class DemoSoakTests : IDisposable
{
    private const int Frames = 4000;
    private const int HurtAfterFrames = 8 * 60;

    private readonly string _data = Path.Combine(Path.GetTempPath(), "hashiru-soak-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    [Fact]
    public void Runs_restarts_and_runs_again_with_no_error_a_bounded_scene_and_no_allocation_of_its_own()
    {
        var game = new Engine.Game(new GameOptions { RethrowStepExceptions = true, DataDirectory = _data });
        HashiruContent.Register(game);
        game.LoadScene(HashiruContent.FirstScene);
        var demo = new DemoPlayer();
        long demoBytes = 0;
        bool measuring = false;
        var host = new FrameLoop(game)
        {
            FeedInput = g =>
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                demo.BeforeFrame(g);
                if (measuring) demoBytes += GC.GetAllocatedBytesForCurrentThread() - before;
            },
        };

        var troubles = new List<string>();
        int restarts = 0, running = 0, mostObjects = 0, firstObjects = 0;
        Scene? scene = null;
        using (NoGarbageCollection.Start())
        {
            for (int frame = 0; frame < Frames; frame++)
            {
                host.RunFrame();
                foreach (var line in game.Log.Memory.Lines)
                    if (line.Level >= LogLevel.Warning) troubles.Add(line.Text);
                game.Log.Memory.Clear();

                var current = game.Scene!;
                if (!ReferenceEquals(current, scene))
                {
                    scene = current;
                    if (firstObjects == 0) firstObjects = Count(current);
                    else restarts++;
                    // The first run has set everything up once; from the first restart on the demo player must not allocate.
                    measuring = restarts > 0;
                    running = 0;
                }
                mostObjects = Math.Max(mostObjects, Count(current));

                // A hazard strikes after a while of running: the run ends, and the restart panel comes.
                var runner = current.FindWithTag(Tags.Player)?.GetComponent<PlayerMovement>();
                if (runner is { Aie: false } && ++running == HurtAfterFrames) runner.Ouille();
            }
        }

        // The only line above information is the first launch's: there is no profile yet.
        Assert.Equal(["Save file not found" + _data + "/player.data"], troubles);
        Assert.True(restarts >= 3, $"{restarts} restarts");
        Assert.InRange(mostObjects, firstObjects, firstObjects + 100);
        Assert.Equal(0, demoBytes);
    }

    private static int Count(Scene scene) => scene.AllObjects().Count();
}
