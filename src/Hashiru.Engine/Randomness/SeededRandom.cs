namespace Hashiru.Engine.Randomness;

/// <summary>
/// PCG32 (O'Neill): small, fast, and the same sequence for a seed on every platform and .NET version,
/// which the platform's own generator does not promise.
/// </summary>
public sealed class SeededRandom : IRandomSource
{
    private const ulong Multiplier = 6364136223846793005UL;
    private const ulong Increment = 1442695040888963407UL;
    private ulong _state;

    public SeededRandom(ulong seed)
    {
        _state = 0;
        NextUInt();
        _state += seed;
        NextUInt();
    }

    public uint NextUInt()
    {
        ulong old = _state;
        _state = old * Multiplier + Increment;
        uint xorShifted = (uint)(((old >> 18) ^ old) >> 27);
        int rot = (int)(old >> 59);
        return (xorShifted >> rot) | (xorShifted << (-rot & 31));
    }

    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        uint bound = (uint)((long)maxExclusive - minInclusive);
        // Reject the low values that would make some results more likely than others.
        uint threshold = unchecked(0u - bound) % bound;
        uint r;
        do r = NextUInt(); while (r < threshold);
        return (int)(minInclusive + (long)(r % bound));
    }
}
