using BenchmarkDotNet.Attributes;
using Hashiru.Content;
using Hashiru.Content.Demo;
using Hashiru.Engine;
using Hashiru.Engine.Audio;
using Hashiru.Engine.Hosting;

namespace Hashiru.Benchmarks;

/// <summary>A real run: the program's first scene with the demo player at the keys, after the runner is well under way.</summary>
[MemoryDiagnoser]
public class DemoRunBenchmarks
{
    private FrameLoop _host = null!;
    private DemoPlayer _demo = null!;
    private string _directory = null!;

    [GlobalSetup]
    public void Setup()
    {
        _directory = Path.Combine(Path.GetTempPath(), "hashiru-bench-" + Guid.NewGuid().ToString("N"));
        var game = new Engine.Game(new GameOptions { DataDirectory = _directory });
        HashiruContent.Register(game);
        game.Audio.Backend = new SilentAudioBackend();
        game.LoadScene(HashiruContent.FirstScene);
        _demo = new DemoPlayer();
        _host = new FrameLoop(game) { FeedInput = _demo.BeforeFrame };
        _host.RunFrames(60 * 60);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (Directory.Exists(_directory)) Directory.Delete(_directory, recursive: true);
    }

    /// <summary>One frame of play: the demo player's look and choice, then the game's frame.</summary>
    [Benchmark]
    public void RunFrame() => _host.RunFrame();

    /// <summary>The demo player's part alone: its look at the scene and its choice of key for the frame.</summary>
    [Benchmark]
    public void DemoPlayerLook()
    {
        var game = _host.Game;
        game.Input.BeginFrame();
        _demo.BeforeFrame(game);
    }
}
