using Hashiru.Engine.Randomness;

namespace Hashiru.Game.Tests.Support;

/// <summary>
/// A random source that always gives the last value of the range asked for and remembers each range's size,
/// so a test sees which draws were made and that the last chunk of an array can be drawn.
/// </summary>
internal sealed class GeneratorDraws : IRandomSource
{
    public List<int> Sizes { get; } = [];

    public int Range(int minInclusive, int maxExclusive)
    {
        Sizes.Add(maxExclusive - minInclusive);
        return maxExclusive <= minInclusive ? minInclusive : maxExclusive - 1;
    }
}
