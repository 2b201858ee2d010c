using BenchmarkDotNet.Attributes;
using Hashiru.Content;
using Hashiru.Content.Level;
using Hashiru.Engine;

namespace Hashiru.Benchmarks;

/// <summary>What the level costs at start: reading and checking every map, and building the run scene from them.</summary>
[MemoryDiagnoser]
public class LevelBenchmarks
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "hashiru-bench-level");

    /// <summary>Every map built into the program, parsed from JSON and checked against the schema.</summary>
    [Benchmark]
    public LevelMaps ReadEveryMap() => LevelMaps.ReadShipped();

    /// <summary>A new game with the content registered and the run scene "Test" built and live (the maps already read).</summary>
    [Benchmark]
    public Engine.Game BuildTheRunScene()
    {
        var game = new Engine.Game(new GameOptions { DataDirectory = _data });
        HashiruContent.Register(game);
        game.LoadScene(HashiruContent.FirstScene);
        return game;
    }
}
