using BenchmarkDotNet.Attributes;
using Hashiru.Engine.Logging;
using Hashiru.Game;

namespace Hashiru.Benchmarks;

/// <summary>
/// The profile's save file: the record encoded, then decoded in memory both ways (the game's own layout read off
/// the bytes, and the platform's MS-NRBF reader that takes every other file), a load from disk, a durable save.
/// </summary>
[MemoryDiagnoser]
public class SaveFileBenchmarks
{
    private readonly Log _log = new();
    private PlayerData _data = null!;
    private byte[] _file = null!;
    private string _directory = null!;

    [GlobalSetup]
    public void Setup()
    {
        var player = new Player { WR = 1234, Or = 56_789, FirstTime = 12, Number = 3, Vert = 1, Blue = 1, NumberHead = 2, Volume = 7, ENG = 1, PUB = 2 };
        _data = new PlayerData(player);
        _file = PlayerDataStream.Encode(_data);
        _directory = Path.Combine(Path.GetTempPath(), "hashiru-bench-" + Guid.NewGuid().ToString("N"));
        if (!SaveSystem.Save(_data, _directory, _log)) throw new InvalidOperationException("The first save failed: " + _log.Memory.Lines[^1].Text);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_directory, recursive: true);

    [Benchmark]
    public byte[] Encode() => PlayerDataStream.Encode(_data);

    /// <summary>What a load does with a file the game wrote: the exact layout, compared and read off the span.</summary>
    [Benchmark]
    public PlayerData? Decode() => PlayerDataStream.Decode(_file, out _);

    /// <summary>The same bytes through System.Formats.Nrbf, the path of files that other programs wrote.</summary>
    [Benchmark]
    public PlayerData? DecodeWithNrbfReader() => PlayerDataStream.DecodeAnyLayout(_file, out _);

    [Benchmark]
    public PlayerData? LoadFromDisk() => SaveSystem.LoadPlayer(_directory, _log);

    /// <summary>Temporary file, flush to the disk, replace: what a save at the end of a run costs.</summary>
    [Benchmark]
    public bool DurableSave() => SaveSystem.Save(_data, _directory, _log);
}
