namespace Hashiru.ProfileProof;

/// <summary>The faults a proof run found: all counted, the first few kept to print.</summary>
public sealed class ProofFailures
{
    private const int Kept = 10;

    private readonly List<string> _first = [];

    public int Count { get; private set; }

    public IReadOnlyList<string> First => _first;

    internal void Add(string what)
    {
        Count++;
        if (_first.Count < Kept) _first.Add(what);
    }

    public override string ToString() => string.Join("\n", _first);
}
