using Hashiru.Engine.Audio;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Hashiru.Desktop.Audio;

/// <summary>
/// Plays the game's sources on the sound device: each clip becomes one raylib sound, and each source that plays it
/// an alias of that sound, so two sources can play one clip at once. Only made when the device is ready; a sound
/// that fails to load stays silent (an alias is never made of an invalid sound, which would crash raylib).
/// </summary>
internal sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> _sounds = [];
    private readonly Dictionary<AudioSource, Voice> _voices = [];
    private readonly List<AudioSource> _gone = [];

    public void Play(AudioSource source)
    {
        if (source.Clip is not { } clip || VoiceFor(source, clip) is not { } sound) return;
        SetSoundVolume(sound, source.Volume);
        PlaySound(sound);
    }

    public void Stop(AudioSource source)
    {
        if (_voices.TryGetValue(source, out var voice)) StopSound(voice.Sound);
    }

    public void SetVolume(AudioSource source, float volume)
    {
        if (_voices.TryGetValue(source, out var voice)) SetSoundVolume(voice.Sound, volume);
    }

    public void SetMasterVolume(float volume) => Raylib.SetMasterVolume(volume);

    /// <summary>
    /// Makes the sound and the voice of every source in the scene before the frames that play them: turning a clip
    /// into a device sound the first time it plays (the first hurt, the first wall) would stall that frame.
    /// </summary>
    public void Prepare(Engine.Core.Scene? scene)
    {
        if (scene is null) return;
        foreach (var o in scene.AllObjects())
            foreach (var component in o.Components)
                if (component is AudioSource { Clip: { } clip } source) VoiceFor(source, clip);
    }

    /// <summary>Once per monitor frame: restarts looping sources that reached their end and lets go of sources that are gone.</summary>
    public void Update()
    {
        foreach (var (source, voice) in _voices)
        {
            if (source.SceneObject.IsDestroyed || source.SceneObject.Scene is null) _gone.Add(source);
            else if (source.IsPlaying && source.Loop && !IsSoundPlaying(voice.Sound)) PlaySound(voice.Sound);
        }
        foreach (var source in _gone)
        {
            var sound = _voices[source].Sound;
            StopSound(sound);
            UnloadSoundAlias(sound);
            _voices.Remove(source);
        }
        _gone.Clear();
    }

    public void Dispose()
    {
        foreach (var voice in _voices.Values) UnloadSoundAlias(voice.Sound);
        _voices.Clear();
        foreach (var sound in _sounds.Values) UnloadSound(sound);
        _sounds.Clear();
    }

    private Sound? VoiceFor(AudioSource source, AudioClip clip)
    {
        if (_voices.TryGetValue(source, out var voice))
        {
            if (ReferenceEquals(voice.Clip, clip)) return voice.Sound;
            StopSound(voice.Sound);
            UnloadSoundAlias(voice.Sound);
            _voices.Remove(source);
        }
        if (!_sounds.TryGetValue(clip, out var sound))
        {
            var wave = LoadWaveFromMemory(".wav", WaveBytes.From(clip.Samples, clip.SampleRate, clip.Channels));
            sound = LoadSoundFromWave(wave);
            UnloadWave(wave);
            _sounds[clip] = sound;
        }
        if (!IsSoundValid(sound)) return null;
        var alias = LoadSoundAlias(sound);
        _voices[source] = new Voice(clip, alias);
        return alias;
    }

    private readonly record struct Voice(AudioClip Clip, Sound Sound);
}
