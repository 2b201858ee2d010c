namespace Hashiru.Engine.Animation;

/// <summary>
/// What an animator shows, as the content describes it: its flag parameters, its states, and ordered rules that
/// pick a state from the flags (the first rule whose flag is true wins; with none, the default state). A runner's
/// look in another colour is another set of the same shape.
/// </summary>
public sealed class AnimationSet
{
    private readonly AnimationState[] _states;
    private readonly string[] _parameters;
    private readonly Dictionary<string, int> _stateIndex = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _parameterIndex = new(StringComparer.Ordinal);
    private readonly int[] _ruleParameter;
    private readonly int[] _ruleState;
    private readonly int[] _next;

    public AnimationSet(string name, IReadOnlyList<string> parameters, IReadOnlyList<AnimationState> states,
        IReadOnlyList<AnimationTransition> transitions, string defaultState)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(parameters);
        ArgumentNullException.ThrowIfNull(states);
        ArgumentNullException.ThrowIfNull(transitions);
        Name = name;
        _parameters = [.. parameters];
        _states = [.. states];
        Transitions = [.. transitions];
        for (int i = 0; i < _parameters.Length; i++)
            if (!_parameterIndex.TryAdd(_parameters[i], i)) throw new ArgumentException($"Animation set {name} names parameter {_parameters[i]} twice.", nameof(parameters));
        for (int i = 0; i < _states.Length; i++)
            if (!_stateIndex.TryAdd(_states[i].Name, i)) throw new ArgumentException($"Animation set {name} has two states named {_states[i].Name}.", nameof(states));
        DefaultState = defaultState;
        DefaultIndex = IndexOfState(defaultState, nameof(defaultState));
        _ruleParameter = new int[Transitions.Count];
        _ruleState = new int[Transitions.Count];
        for (int i = 0; i < Transitions.Count; i++)
        {
            var rule = Transitions[i];
            if (!_parameterIndex.TryGetValue(rule.Parameter, out _ruleParameter[i]))
                throw new ArgumentException($"Animation set {name} has a rule on the unknown parameter {rule.Parameter}.", nameof(transitions));
            _ruleState[i] = IndexOfState(rule.State, nameof(transitions));
        }
        _next = new int[_states.Length];
        for (int i = 0; i < _states.Length; i++)
            _next[i] = _states[i].Next is { } next ? IndexOfState(next, nameof(states)) : -1;
    }

    public string Name { get; }

    public IReadOnlyList<string> Parameters => _parameters;

    public IReadOnlyList<AnimationState> States => _states;

    /// <summary>The rules, in the order they are tried.</summary>
    public IReadOnlyList<AnimationTransition> Transitions { get; }

    /// <summary>The state shown while no rule's flag is true.</summary>
    public string DefaultState { get; }

    public bool HasState(string name) => StateIndex(name) >= 0;

    public bool HasParameter(string name) => ParameterIndex(name) >= 0;

    public override string ToString() => Name;

    internal int DefaultIndex { get; }

    internal AnimationState State(int index) => _states[index];

    /// <summary>The state index for a name, or −1.</summary>
    internal int StateIndex(string? name) => name is not null && _stateIndex.TryGetValue(name, out int i) ? i : -1;

    /// <summary>The parameter index for a name, or −1.</summary>
    internal int ParameterIndex(string? name) => name is not null && _parameterIndex.TryGetValue(name, out int i) ? i : -1;

    /// <summary>The state a held state goes on to, or −1.</summary>
    internal int NextOf(int state) => _next[state];

    /// <summary>The state the rules pick for these flag values (indexed like <see cref="Parameters"/>).</summary>
    internal int Choose(bool[] values)
    {
        for (int i = 0; i < _ruleParameter.Length; i++)
            if (values[_ruleParameter[i]]) return _ruleState[i];
        return DefaultIndex;
    }

    private int IndexOfState(string state, string paramName) =>
        _stateIndex.TryGetValue(state, out int i) ? i : throw new ArgumentException($"Animation set {Name} has no state {state}.", paramName);
}
