namespace Hashiru.Engine.Core;

/// <summary>
/// The behaviour types and message names one game has met. Owned by the game rather than kept in statics,
/// so that games running side by side in one test process share nothing.
/// </summary>
internal sealed class TypeCatalog
{
    private readonly Dictionary<Type, BehaviourType> _types = [];
    private readonly Dictionary<string, int> _messageIds = new(StringComparer.Ordinal);
    private string? _lastName;
    private int _lastId;

    public BehaviourType Of(Type type)
    {
        if (!_types.TryGetValue(type, out var info)) _types[type] = info = new BehaviourType(type);
        return info;
    }

    /// <summary>A small id for a message name; names come from nameof, so the same string instance repeats.</summary>
    public int MessageId(string name)
    {
        if (ReferenceEquals(name, _lastName)) return _lastId;
        if (!_messageIds.TryGetValue(name, out int id)) _messageIds[name] = id = _messageIds.Count;
        _lastName = name;
        _lastId = id;
        return id;
    }
}
