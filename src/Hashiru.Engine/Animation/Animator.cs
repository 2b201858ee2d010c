using Hashiru.Engine.Rendering;
using Hashiru.Engine.Timing;

namespace Hashiru.Engine.Animation;

/// <summary>
/// A state machine that picks the look of its object from named flags, on scaled game time (it stands still
/// while the game is paused or its object is inactive). A host draws <see cref="FrameName"/>.
/// </summary>
/// <remarks>
/// The set's rules are applied once per frame, after the frame steps and delayed calls: the state changes when
/// the state the rules pick changes, so a flag set again to the value it has, or switched off and on within one
/// frame, does not restart a look. <see cref="Play"/> enters a state at once; the rules take over again at their
/// next change of mind. Unknown parameter and state names are ignored. The animator shows its picture through
/// the first <see cref="SpriteRenderer"/> of its object, when it has one.
/// </remarks>
public sealed class Animator : PresentationComponent
{
    private AnimationSet? _set;
    private bool[] _values = [];
    private int _state = -1;
    private int _chosen = -1;
    private long _stateFlicks;
    private bool _enteredThisFrame;
    private SpriteRenderer? _sprite;

    public Animator(AnimationSet? animationSet = null) => AnimationSet = animationSet;

    /// <summary>
    /// The set of looks. Swapping sets keeps the flag values the new set also has; when the new set has a state of
    /// the current state's name it carries on there at the same moment (a skin changes colour without a jolt),
    /// otherwise it enters the state the rules pick, from its beginning.
    /// </summary>
    public AnimationSet? AnimationSet
    {
        get => _set;
        set
        {
            if (ReferenceEquals(_set, value)) return;
            var old = _set;
            var oldValues = _values;
            string? oldState = _state >= 0 ? old!.State(_state).Name : null;
            _set = value;
            if (value is null)
            {
                _values = [];
                _state = _chosen = -1;
                return;
            }
            _values = new bool[value.Parameters.Count];
            if (old is not null)
                for (int i = 0; i < _values.Length; i++)
                    if (old.ParameterIndex(value.Parameters[i]) is var j and >= 0) _values[i] = oldValues[j];
            _chosen = value.Choose(_values);
            int same = oldState is null ? -1 : value.StateIndex(oldState);
            if (same >= 0) _state = same;
            else Enter(_chosen);
        }
    }

    /// <summary>The current state's name, or "" without a set.</summary>
    public string StateName => _state >= 0 ? _set!.State(_state).Name : "";

    /// <summary>Seconds of game time spent in the current state.</summary>
    public float StateTime => (float)Flicks.ToSeconds(_stateFlicks);

    /// <summary>Index of the picture shown within the current state, or −1 without a set.</summary>
    public int FrameIndex => _state >= 0 ? _set!.State(_state).FrameAt(_stateFlicks) : -1;

    /// <summary>The picture to draw now, or null without a set.</summary>
    public string? FrameName => _state >= 0 ? _set!.State(_state).Frames[FrameIndex] : null;

    public void SetBool(string name, bool value)
    {
        int i = _set?.ParameterIndex(name) ?? -1;
        if (i >= 0) _values[i] = value;
    }

    /// <summary>A flag's value; false for a name the set does not have.</summary>
    public bool GetBool(string name)
    {
        int i = _set?.ParameterIndex(name) ?? -1;
        return i >= 0 && _values[i];
    }

    /// <summary>Writes the names of the flags that are true, in the set's order, into <paramref name="into"/>; returns how many it wrote.</summary>
    public int TrueParameters(Span<string> into)
    {
        if (_set is null) return 0;
        int n = 0;
        for (int i = 0; i < _values.Length && n < into.Length; i++)
            if (_values[i]) into[n++] = _set.Parameters[i];
        return n;
    }

    /// <summary>Enters the state from its beginning (time 0), even when it is the current one. An unknown name does nothing.</summary>
    public void Play(string stateName)
    {
        int i = _set?.StateIndex(stateName) ?? -1;
        if (i < 0) return;
        _chosen = _set!.Choose(_values);
        Enter(i);
        ShowFrame();
    }

    internal override bool AdvancesWithTime => true;

    internal override void Advance(GameTime time)
    {
        if (_set is null) return;
        int chosen = _set.Choose(_values);
        if (chosen != _chosen)
        {
            _chosen = chosen;
            Enter(chosen);
        }
        // A state entered in this frame shows its first picture now and starts counting from the next frame.
        if (!_enteredThisFrame)
        {
            _stateFlicks += time.DeltaFlicks;
            int next = _set.NextOf(_state);
            if (next >= 0 && _set.State(_state).HasRunItsCourse(_stateFlicks)) Enter(next);
        }
        _enteredThisFrame = false;
        ShowFrame();
    }

    private void ShowFrame()
    {
        if (!HasSceneObject) return;
        _sprite ??= SceneObject.GetComponent<SpriteRenderer>();
        if (_sprite is not null) _sprite.PictureName = FrameName;
    }

    private void Enter(int state)
    {
        _state = state;
        _stateFlicks = 0;
        _enteredThisFrame = true;
    }
}
