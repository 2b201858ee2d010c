using Hashiru.Engine.Rendering;
using Hashiru.Engine.Timing;

namespace Hashiru.Engine.Audio;

/// <summary>
/// Plays one clip at a time through the game's audio backend. Sound runs on real time, so a paused game still
/// hears its music; a source that is switched off, destroyed or left behind by a scene load falls silent, and an
/// inactive one does not play.
/// </summary>
public sealed class AudioSource : PresentationComponent
{
    private AudioClip? _clip;
    private float _volume = 1f;
    private long _playedFlicks;

    /// <summary>The clip to play. Changing it stops the source.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            Stop();
            _clip = value;
        }
    }

    /// <summary>0 to 1: values outside are clamped (NaN is 0), so a fade stops by itself at silence and at full volume.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            float v = UnitInterval.Clamp(value);
            if (v == _volume) return;
            _volume = v;
            if (InScene) Game.Audio.Backend.SetVolume(this, v);
        }
    }

    /// <summary>Start the clip again at its end; read when it is played.</summary>
    public bool Loop { get; set; }

    /// <summary>Plays each time the object becomes active (the menu music).</summary>
    public bool PlayOnActivate { get; set; }

    /// <summary>Playing and not yet at the end of a clip that does not loop.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Plays the clip from its beginning, restarting it if it is playing. Nothing happens without a clip or while inactive.</summary>
    public void Play()
    {
        if (_clip is null || !IsActive || !InScene) return;
        IsPlaying = true;
        _playedFlicks = 0;
        Game.Audio.Backend.Play(this);
    }

    public void Stop()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        Game.Audio.Backend.Stop(this);
    }

    internal override bool AdvancesWithTime => true;

    internal override void Advance(GameTime time)
    {
        if (!IsPlaying || Loop) return;
        _playedFlicks += time.UnscaledDeltaFlicks;
        if (_playedFlicks >= _clip!.DurationFlicks) IsPlaying = false;
    }

    internal override void OnActiveChanged(bool active)
    {
        if (!active) Stop();
        else if (PlayOnActivate) Play();
    }

    internal override void OnDetached()
    {
        Stop();
        base.OnDetached();
    }
}
