namespace Hashiru.Engine.Physics;

/// <summary>Two colliders by id, the lower first, so a pair found from either side is the same key.</summary>
internal readonly record struct ColliderPair
{
    public ColliderPair(int a, int b) => (Low, High) = a < b ? (a, b) : (b, a);

    public int Low { get; }

    public int High { get; }
}
