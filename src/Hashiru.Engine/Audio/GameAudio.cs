using Hashiru.Engine.Rendering;

namespace Hashiru.Engine.Audio;

/// <summary>The game's sound output: the backend every source plays through and the listener's master volume.</summary>
public sealed class GameAudio
{
    private IAudioBackend _backend = new RecordingAudioBackend();
    private float _masterVolume = 1f;

    /// <summary>Where sound goes; a <see cref="RecordingAudioBackend"/> until the host plugs in its device.</summary>
    public IAudioBackend Backend
    {
        get => _backend;
        set
        {
            _backend = value ?? throw new ArgumentNullException(nameof(value));
            _backend.SetMasterVolume(UnitInterval.Clamp(_masterVolume));
        }
    }

    /// <summary>
    /// The listener's volume for every sound. It reads back exactly as it was set, even outside 0..1 (the volume
    /// screen tests what it set before clamping its own copy); the backend gets it clamped to 0..1.
    /// </summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            float heard = UnitInterval.Clamp(value);
            bool changed = heard != UnitInterval.Clamp(_masterVolume);
            _masterVolume = value;
            if (changed) _backend.SetMasterVolume(heard);
        }
    }

    /// <summary>The recording backend when that is the one plugged in (tests), otherwise null.</summary>
    public RecordingAudioBackend? Recording => _backend as RecordingAudioBackend;
}
