/*
 * Times a single RunFrame call on a loop that BossPhaseScene.Create has already built and warmed
 * up in the global setup. Each instance gets its own GUID-named data directory, so runs never
 * share saved state.
 */
using BenchmarkDotNet.Attributes;
using Hashiru.Benchmarks.Support;
using Hashiru.Engine.Hosting;

namespace Hashiru.Benchmarks;

/// <summary>One headless frame of the busiest boss-phase scene (<see cref="BossPhaseScene"/>).</summary>
[MemoryDiagnoser]
public class BossPhaseBenchmarks
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "hashiru-bench-" + Guid.NewGuid().ToString("N"));
    private FrameLoop _loop = null!;

    [GlobalSetup]
    public void Setup() => _loop = BossPhaseScene.Create(_data);

    [GlobalCleanup]
    public void Cleanup()
    {
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    [Benchmark]
    public void BossPhaseFrame() => _loop.RunFrame();
}
