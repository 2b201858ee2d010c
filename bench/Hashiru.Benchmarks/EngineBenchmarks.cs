using BenchmarkDotNet.Attributes;
using Hashiru.Engine;
using Hashiru.Engine.Core;
using Hashiru.Engine.Hosting;
using Hashiru.Engine.Tests.Support;

namespace Hashiru.Benchmarks;

/// <summary>The engine's hot paths: a named message, a delayed call, and one headless frame of a busy scene.</summary>
[MemoryDiagnoser]
public class EngineBenchmarks
{
    private SceneObject _target = null!;
    private Receiver _receiver = null!;
    private FrameLoop _quiet = null!;
    private FrameLoop _busy = null!;

    private sealed class Receiver : Behaviour
    {
        public int Count;

        public void Demolish() => Count++;
    }

    [GlobalSetup]
    public void Setup()
    {
        var game = new Engine.Game(new GameOptions { DataDirectory = Path.GetTempPath() });
        game.Scenes.Register("Quiet", scene =>
        {
            _target = scene.Add(new SceneObject("wall"));
            _receiver = _target.AddComponent(new Receiver());
        });
        game.LoadScene("Quiet");
        _quiet = new FrameLoop(game);
        _quiet.RunFrames(2);
        _target.SendMessage(nameof(Receiver.Demolish));

        _busy = BusyScene.Create();
        _busy.RunFrames(600);
    }

    /// <summary>One send to an object whose behaviour has the method.</summary>
    [Benchmark]
    public void SendMessage() => _target.SendMessage(nameof(Receiver.Demolish));

    /// <summary>Scheduling a call with no delay and running the frame that calls it (a frame of a near-empty scene included).</summary>
    [Benchmark]
    public void InvokeAndRunFrame()
    {
        _receiver.Invoke(nameof(Receiver.Demolish), 0f);
        _quiet.RunFrame();
    }

    /// <summary>A frame of an empty-ish scene, to subtract from the line above.</summary>
    [Benchmark]
    public void QuietFrame() => _quiet.RunFrame();

    /// <summary>One frame of 500 objects with behaviours and 200 colliders, 50 of them moving.</summary>
    [Benchmark]
    public void BusyFrame() => _busy.RunFrame();
}
