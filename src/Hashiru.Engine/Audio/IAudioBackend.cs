namespace Hashiru.Engine.Audio;

/// <summary>
/// Where sound goes: the desktop plugs in its audio device, tests a <see cref="RecordingAudioBackend"/>. An
/// implementation must not throw: a game without a sound card runs silent.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Start the source's clip from its beginning, with its present volume and loop flag; restarts it if it is playing.</summary>
    void Play(AudioSource source);

    void Stop(AudioSource source);

    /// <summary>The source's volume changed, 0 to 1.</summary>
    void SetVolume(AudioSource source, float volume);

    /// <summary>The listener's volume for every sound, already clamped to 0..1.</summary>
    void SetMasterVolume(float volume);
}
