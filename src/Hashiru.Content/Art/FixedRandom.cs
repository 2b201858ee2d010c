namespace Hashiru.Content.Art;

/// <summary>
/// A small generator with a fixed seed (SplitMix64): the same seed gives the same stars, grass and noise on every
/// machine, so pictures and sounds never change between runs.
/// </summary>
public sealed class FixedRandom(ulong seed)
{
    private ulong _state = seed;

    public ulong NextBits()
    {
        var z = _state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float Next() => (NextBits() >> 40) / (float)(1UL << 24);

    /// <summary>Uniform in [min, max).</summary>
    public float Range(float min, float max) => min + (max - min) * Next();

    /// <summary>Uniform in [-1, 1): white noise for sounds.</summary>
    public float Signed() => Next() * 2f - 1f;
}
