using Hashiru.Engine.Rendering;
using Hashiru.Engine.Timing;

namespace Hashiru.Engine.Timelines;

/// <summary>
/// Plays a <see cref="Timelines.Timeline"/> on scaled game time: each action runs once, in the frame in which the
/// playback reaches its time (an action at 0 runs in the frame of <see cref="Play"/>). It stands still while the
/// game is paused or its object is inactive.
/// </summary>
public sealed class TimelinePlayback : PresentationComponent
{
    private Timeline? _timeline;
    private long _elapsed;
    private int _nextAction;
    private bool _startedThisFrame;

    /// <summary>What to play. Changing it stops the playback.</summary>
    public Timeline? Timeline
    {
        get => _timeline;
        set
        {
            if (ReferenceEquals(_timeline, value)) return;
            IsPlaying = false;
            _timeline = value;
        }
    }

    /// <summary>Plays each time the object becomes active (a timeline switched on by a level trigger).</summary>
    public bool PlayOnActivate { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Times <see cref="Play"/> started the timeline.</summary>
    public int PlayCount { get; private set; }

    /// <summary>Seconds of game time since the timeline started.</summary>
    public float Time => (float)Flicks.ToSeconds(_elapsed);

    /// <summary>Plays from the beginning, restarting a timeline that is playing. Nothing happens without a timeline or while inactive.</summary>
    public void Play()
    {
        if (_timeline is null || !IsActive) return;
        PlayCount++;
        IsPlaying = true;
        _elapsed = 0;
        _nextAction = 0;
        _startedThisFrame = true;
    }

    /// <summary>Stops where it is; actions not yet reached never run.</summary>
    public void Stop() => IsPlaying = false;

    internal override bool AdvancesWithTime => true;

    internal override void Advance(GameTime time)
    {
        if (!IsPlaying) return;
        if (!_startedThisFrame) _elapsed += time.DeltaFlicks;
        _startedThisFrame = false;
        var timeline = _timeline!;
        int play = PlayCount;
        while (_nextAction < timeline.Actions.Count && timeline.TimeOf(_nextAction) <= _elapsed)
        {
            var action = timeline.Actions[_nextAction++];
            RunGuarded(action);
            // The action stopped or restarted this playback: what comes next is the new playback's business.
            if (!IsPlaying || PlayCount != play) return;
        }
        if (_nextAction == timeline.Actions.Count && _elapsed >= timeline.DurationFlicks) IsPlaying = false;
    }

    internal override void OnActiveChanged(bool active)
    {
        if (active && PlayOnActivate) Play();
    }

    private void RunGuarded(TimelineAction action)
    {
        try
        {
            action.Run(this);
        }
        catch (Exception e) when (!Game.Options.RethrowStepExceptions)
        {
            Game.Log.Error($"Timeline {_timeline!.Name} on {SceneObject.Name} failed at {action.Time.ToString(System.Globalization.CultureInfo.InvariantCulture)} s: {e.GetType().Name}: {e.Message}");
        }
    }
}
