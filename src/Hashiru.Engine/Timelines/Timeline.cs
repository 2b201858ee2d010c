using Hashiru.Engine.Timing;

namespace Hashiru.Engine.Timelines;

/// <summary>A shot the content scripts: actions at set times (move the camera, show a title, start a sound) and a length.</summary>
public sealed class Timeline
{
    private readonly TimelineAction[] _actions;
    private readonly long[] _times;

    /// <param name="name">The shot's name in the content.</param>
    /// <param name="duration">Seconds it plays; never less than its last action's time.</param>
    /// <param name="actions">Actions in any order; those at the same time keep the order given.</param>
    public Timeline(string name, float duration, IReadOnlyList<TimelineAction> actions)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(actions);
        Name = name;
        _actions = [.. actions.OrderBy(a => a.Time)];
        _times = new long[_actions.Length];
        long end = Flicks.FromSeconds(Math.Max(duration, 0f));
        for (int i = 0; i < _actions.Length; i++)
        {
            if (!float.IsFinite(_actions[i].Time) || _actions[i].Time < 0f) throw new ArgumentOutOfRangeException(nameof(actions), _actions[i].Time, $"Timeline {name} has an action at a time before its start.");
            ArgumentNullException.ThrowIfNull(_actions[i].Run, nameof(actions));
            _times[i] = Flicks.FromSeconds(_actions[i].Time);
            end = Math.Max(end, _times[i]);
        }
        DurationFlicks = end;
    }

    public string Name { get; }

    /// <summary>The actions in the order they run.</summary>
    public IReadOnlyList<TimelineAction> Actions => _actions;

    public float Duration => (float)Flicks.ToSeconds(DurationFlicks);

    public override string ToString() => Name;

    internal long DurationFlicks { get; }

    internal long TimeOf(int action) => _times[action];
}
