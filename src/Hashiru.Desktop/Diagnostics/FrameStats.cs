using System.Diagnostics;
using Hashiru.Engine.Diagnostics;

namespace Hashiru.Desktop.Diagnostics;

/// <summary>
/// What <c>--stats</c> collects: for every drawn frame (every game frame, headless) its interval, its work and the
/// logic, physics and drawing inside it, the draw calls and the bytes the main thread allocated, and the garbage
/// collections of the whole run. Samples go into arrays made before the run, so recording them allocates nothing.
/// </summary>
internal sealed class FrameStats : IFrameProfiler
{
    /// <summary>Room for an hour at 60 frames a second; frames beyond it are counted but not kept.</summary>
    public const int Capacity = 60 * 60 * 60;

    private readonly FrameSample[] _samples = new FrameSample[Capacity];
    private readonly int[] _collectionsAtStart = new int[3];
    private long _firstFrameStart;
    private long _frameStart;
    private long _previousFrameStart;
    private long _logicStart;
    private long _physicsStart;
    private long _drawStart;
    private long _allocatedAtFrameStart;
    private int _collectionsAtFrameStart;
    private double _logicMs;
    private double _physicsMs;
    private double _drawMs;

    public FrameStats(bool windowed)
    {
        Windowed = windowed;
        for (int g = 0; g < 3; g++) _collectionsAtStart[g] = GC.CollectionCount(g);
    }

    public bool Windowed { get; }

    /// <summary>Frames measured, including those past <see cref="Capacity"/>.</summary>
    public long Frames { get; private set; }

    /// <summary>Real seconds from the first frame's start to the last frame's end.</summary>
    public double Seconds { get; private set; }

    /// <summary>From the process's start to the end of its first drawn frame (null headless).</summary>
    public TimeSpan? FirstFrameAfterStart { get; private set; }

    public ReadOnlySpan<FrameSample> Samples => _samples.AsSpan(0, (int)Math.Min(Frames, Capacity));

    /// <summary>The latest frame measured in full; null before the first one ends.</summary>
    public FrameSample? Last { get; private set; }

    /// <summary>Garbage collections since the stats began, by generation (a gen 1 collection also counts as gen 0's).</summary>
    public int Collections(int generation) => GC.CollectionCount(generation) - _collectionsAtStart[generation];

    public void BeginFrame()
    {
        _previousFrameStart = _frameStart;
        _frameStart = Stopwatch.GetTimestamp();
        _logicMs = _physicsMs = _drawMs = 0;
        _allocatedAtFrameStart = GC.GetAllocatedBytesForCurrentThread();
        _collectionsAtFrameStart = GC.CollectionCount(0);
    }

    public void BeginLogic() => _logicStart = Stopwatch.GetTimestamp();

    public void EndLogic() => _logicMs += Milliseconds(_logicStart, Stopwatch.GetTimestamp());

    public void PhysicsBegins() => _physicsStart = Stopwatch.GetTimestamp();

    public void PhysicsEnds() => _physicsMs += Milliseconds(_physicsStart, Stopwatch.GetTimestamp());

    public void BeginDraw() => _drawStart = Stopwatch.GetTimestamp();

    public void EndDraw() => _drawMs += Milliseconds(_drawStart, Stopwatch.GetTimestamp());

    /// <summary>The frame's work is done (before any wait for the next one).</summary>
    public void EndFrame(int drawCalls)
    {
        long allocated = GC.GetAllocatedBytesForCurrentThread() - _allocatedAtFrameStart;
        long end = Stopwatch.GetTimestamp();
        if (Frames == 0)
        {
            _firstFrameStart = _frameStart;
            if (Windowed) FirstFrameAfterStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        }
        double interval = Frames == 0 ? 0 : Milliseconds(_previousFrameStart, _frameStart);
        var sample = new FrameSample(
            Milliseconds(_firstFrameStart, _frameStart) / 1000.0,
            (float)interval,
            (float)Milliseconds(_frameStart, end),
            (float)(_logicMs - _physicsMs),
            (float)_physicsMs,
            (float)_drawMs,
            drawCalls,
            allocated,
            GC.CollectionCount(0) - _collectionsAtFrameStart);
        if (Frames < Capacity) _samples[Frames] = sample;
        Last = sample;
        Frames++;
        Seconds = Milliseconds(_firstFrameStart, end) / 1000.0;
    }

    private static double Milliseconds(long from, long to) => (to - from) * 1000.0 / Stopwatch.Frequency;
}
