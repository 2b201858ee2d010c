namespace Hashiru.Engine.Audio;

/// <summary>
/// Remembers every play and stop, in order, each source's last volume and the master volume, so a test can
/// assert "the kick sound played". It is every game's backend until a host plugs in another.
/// </summary>
/// <remarks>It keeps references to the sources it heard of: a long-running program plugs in a real or a silent backend.</remarks>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly List<AudioEvent> _events = [];
    private readonly Dictionary<AudioSource, float> _volumes = [];

    /// <summary>Plays and stops in the order they came.</summary>
    public IReadOnlyList<AudioEvent> Events => _events;

    /// <summary>The last master volume handed over, 0 to 1.</summary>
    public float MasterVolume { get; private set; } = 1f;

    /// <summary>How many times a clip of that name was played.</summary>
    public int PlayCount(string clipName) => Count(AudioEventKind.Play, clipName);

    /// <summary>How many times a source playing a clip of that name was stopped.</summary>
    public int StopCount(string clipName) => Count(AudioEventKind.Stop, clipName);

    /// <summary>The last volume handed over for the source, or null when none was.</summary>
    public float? VolumeOf(AudioSource source) => _volumes.TryGetValue(source, out float v) ? v : null;

    /// <summary>Forgets everything recorded so far.</summary>
    public void Clear()
    {
        _events.Clear();
        _volumes.Clear();
    }

    void IAudioBackend.Play(AudioSource source) => _events.Add(new AudioEvent(AudioEventKind.Play, source, source.Clip!));

    void IAudioBackend.Stop(AudioSource source) => _events.Add(new AudioEvent(AudioEventKind.Stop, source, source.Clip!));

    void IAudioBackend.SetVolume(AudioSource source, float volume) => _volumes[source] = volume;

    void IAudioBackend.SetMasterVolume(float volume) => MasterVolume = volume;

    private int Count(AudioEventKind kind, string clipName)
    {
        int n = 0;
        foreach (var e in _events)
            if (e.Kind == kind && e.Clip.Name == clipName) n++;
        return n;
    }
}
