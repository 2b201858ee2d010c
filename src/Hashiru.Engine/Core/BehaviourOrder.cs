namespace Hashiru.Engine.Core;

/// <summary>Run order first, then the scene's object order.</summary>
internal sealed class BehaviourOrder : IComparer<Behaviour>
{
    public static readonly BehaviourOrder Instance = new();

    public int Compare(Behaviour? x, Behaviour? y)
    {
        int c = x!.TypeInfo!.RunOrder.CompareTo(y!.TypeInfo!.RunOrder);
        return c != 0 ? c : x.Sequence.CompareTo(y.Sequence);
    }
}
