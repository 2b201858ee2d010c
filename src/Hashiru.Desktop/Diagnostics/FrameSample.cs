namespace Hashiru.Desktop.Diagnostics;

/// <summary>
/// One frame as <c>--stats</c> saw it: when it began (seconds after the first frame), the milliseconds since the
/// frame before, of work, of logic outside the physics, of physics and of drawing, its draw calls, its bytes allocated
/// and the garbage collections that happened in it.
/// </summary>
internal readonly record struct FrameSample(double At, float Interval, float Work, float Logic, float Physics, float Draw, int DrawCalls, long Allocated, int Collections);
