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

    private HeadlessHost Open()
    {
        var game = new Engine.Game(new GameOptions { RethrowStepExceptions = true, DataDirectory = _data });
        HashiruContent.Register(game);
        game.LoadScene(HashiruContent.FirstScene);
        return new HeadlessHost(game);
    }

    [Fact]
    public void The_scene_opens_in_the_menu_state_and_the_play_button_starts_the_runner()
    {
        var host = Open();
        host.RunFrames(30);
        var scene = host.Game.Scene!;
        Assert.Null(scene.FindWithTag(Tags.Player)); // switched off: only active objects are found by tag
        Assert.True(scene.Find("PlayerFake")!.ActiveInHierarchy);

        MenuDriver.Click(host, "English");
        host.RunFrame(); // the tutorial was waiting behind the language choice
        MenuDriver.Click(host, "Skip");
        host.RunFrame();
        MenuDriver.Click(host, "Play");
        host.RunFrame();

        Assert.NotNull(scene.FindWithTag(Tags.Player));
        Assert.False(scene.Find("PlayerFake")!.ActiveInHierarchy);
    }

    [Fact]
    public void The_runner_runs_the_course_at_six_units_a_second_standing_on_the_floor()
    {
        var host = Open();
        MenuDriver.StartFirstRun(host);
        var runner = host.Game.Scene!.FindWithTag(Tags.Player)!;

        host.RunFrames(120);

        // The speed was set while the menu showed, so every one of the 120 physics steps moves the runner 0.1.
        Assert.Equal(12f, runner.Position.X, 2);
        Assert.InRange(runner.Position.Y, 0.5f, 0.53f);
        Assert.True(runner.GetComponent<PlayerMovement>()!._jump);
    }

    [Fact]
    public void A_frame_of_the_run_scene_allocates_nothing_once_warm()
    {
        var host = Open();
        MenuDriver.StartFirstRun(host);
        // Into the step, against it, and back to the start; past the second bird's arrival (20 s), whose spawn allocates.
        host.RunFrames(1220);

        using var noGc = NoGarbageCollection.Start();

        long before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(600);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
