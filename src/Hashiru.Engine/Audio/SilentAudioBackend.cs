namespace Hashiru.Engine.Audio;

/// <summary>Hears nothing and keeps nothing: for a program without a sound card, or a long headless run.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public void Play(AudioSource source)
    {
    }

    public void Stop(AudioSource source)
    {
    }

    public void SetVolume(AudioSource source, float volume)
    {
    }

    public void SetMasterVolume(float volume)
    {
    }
}
