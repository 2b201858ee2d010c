using Hashiru.Content.Level;
using Hashiru.Content.Run;
using Hashiru.Content.Tests.Support;
using Hashiru.Engine;
using Hashiru.Engine.Core;
using Hashiru.Engine.Hosting;
using Hashiru.Engine.Input;
using Hashiru.Game;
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

    private FrameLoop Open(string? chunk = null)
    {
        var game = new Engine.Game(new GameOptions { RethrowStepExceptions = true, DataDirectory = _data });
        HashiruContent.Register(game, chunk);
        game.LoadScene(HashiruContent.FirstScene);
        return new FrameLoop(game);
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
    public void The_runner_starts_before_distance_0_and_runs_on_the_floor_at_the_start_speed()
    {
        var host = Open();
        MenuDriver.StartFirstRun(host);
        var runner = host.Game.Scene!.FindWithTag(Tags.Player)!;

        host.RunFrames(120);

        // The speed was handed over while the menu showed, so every one of the 120 physics steps moves the runner.
        Assert.Equal(RunScene.Start.X + 120 / 60f * RunScene.StartSpeed, runner.Position.X, 2);
        Assert.InRange(runner.Position.Y, RunScene.FloorTop + 0.5f, RunScene.FloorTop + 0.53f);
        Assert.True(runner.GetComponent<PlayerMovement>()!._jump);
    }

    // Without a hazard in the way the runner runs on for ever; the chunks ahead are laid in slots of 20 from x 60,
    // and the sweeper behind the camera takes away what is behind, so only a few live at once.
    [Fact]
    public void Chunks_are_laid_ahead_in_slots_and_cleared_behind_so_few_live_at_once()
    {
        var host = Open("day-meadow");
        MenuDriver.StartFirstRun(host);
        var scene = host.Game.Scene!;
        var seen = new HashSet<float>();
        int most = 0;
        for (int frame = 0; frame < 60 * 60; frame++)
        {
            host.RunFrame();
            var chunks = scene.Roots.Where(r => r.GetComponent<DestroyMM>() is not null && !r.IsDestroyed).ToList();
            most = Math.Max(most, chunks.Count);
            foreach (var c in chunks) seen.Add(c.Position.X);
        }

        var runner = scene.FindWithTag(Tags.Player)!;
        Assert.True(runner.Position.X > 400f, $"the runner stopped at {runner.Position.X}");
        Assert.Equal(Enumerable.Range(0, seen.Count).Select(i => 60f + 20f * i), seen.Order());
        Assert.InRange(most, 2, 5);
    }

    // Ten seconds of running lay and clear three chunks; every other frame allocates nothing: not the counters'
    // new figures, not a timeline switched on and off (dawn), not a walker's first turn at a ledge (meadow).
    [Theory]
    [InlineData("dawn")]
    [InlineData("day-meadow")]
    public void Steady_running_allocates_nothing_beyond_the_chunks_it_lays_and_clears(string chunk)
    {
        var host = Open(chunk);
        MenuDriver.StartFirstRun(host);
        var scene = host.Game.Scene!;
        host.RunFrames(900);

        using var noGc = NoGarbageCollection.Start();
        var (allocating, layingOrClearing) = FrameAllocations.Measure(host, scene, 600);

        Assert.Empty(allocating);
        Assert.InRange(layingOrClearing, 3, 30);
        Assert.True(scene.FindWithTag(Tags.Player)!.ActiveInHierarchy, "the run ended");
    }

    // The wall's hurt trigger reaches further than the runner goes in a physics step, so however fast it comes
    // and whether it runs or jumps into the wall, the hurt collider meets the trigger before the solid box.
    [Theory]
    [InlineData(6f, 0)]
    [InlineData(9f, 0)]
    [InlineData(12f, 0)]
    [InlineData(15f, 0)]
    [InlineData(7f, 20)]
    [InlineData(7f, 35)]
    [InlineData(11f, 25)]
    public void One_crash_into_a_whole_wall_is_one_hurt(float speed, int jumpFramesBefore)
    {
        var host = Open("day-wall");
        MenuDriver.StartFirstRun(host);
        var game = host.Game;
        var generator = game.Scene!.AllObjects().Select(o => o.GetComponent<Generator>()).First(g => g is not null)!;
        generator.Speed = speed;
        var runner = game.Scene.FindWithTag(Tags.Player)!;
        // The first wall stands at x 70: jump so as to come down onto its front.
        float jumpAt = 70f - 1f - speed * jumpFramesBefore / 60f;
        int aie = 0;
        var movement = runner.GetComponent<PlayerMovement>()!;
        for (int frame = 0; frame < 900 && !movement.DeathCounter; frame++)
        {
            bool jump = jumpFramesBefore > 0 && runner.Position.X >= jumpAt && runner.Position.X < jumpAt + speed / 60f + 0.01f;
            host.FeedInput = g => g.Input.SetKey(Key.Up, jump);
            host.RunFrame();
            aie += game.Log.Memory.Lines.Count(l => l.Text == "Aie");
            game.Log.Memory.Clear();
        }
        host.RunFrames(30);
        aie += game.Log.Memory.Lines.Count(l => l.Text == "Aie");

        // Each hit logs "Aie" as it sends the runner its Ouille.
        Assert.Equal(1, aie);
    }
}
