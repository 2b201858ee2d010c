namespace Hashiru.Engine.Randomness;

/// <summary>Uniform random integers. One seeded source per game, so that a run replays from its seed.</summary>
public interface IRandomSource
{
    /// <summary>A uniform integer from <paramref name="minInclusive"/> to <paramref name="maxExclusive"/> − 1;
    /// <paramref name="minInclusive"/> when the range is empty.</summary>
    int Range(int minInclusive, int maxExclusive);
}
