using Hashiru.Engine.Audio;
using Hashiru.Engine.Core;
using Hashiru.Engine.UI;

namespace Hashiru.Game;

/// <summary>
/// The music and the master volume: cross-fades from the menu music to the run's main song, stops the song when
/// the runner dies, and keeps the master volume, the two gauges and the two pairs of sound-on and sound-off
/// buttons in step with the volume. The setting is kept twice: the game-wide <c>Sound.VOLUME</c> in tenths (the
/// profile loads and saves it) and <see cref="_Volume"/> from 0 to 1 (what is heard and shown).
/// </summary>
/// <remarks>
/// The profile publishes <c>Sound.VOLUME</c> at its start with a lower run order; this one keeps the default
/// order, stated here so that the start reading it comes after.
/// A gauge, button or music source the scene lacks is skipped; without any of them the master volume is still driven.
/// </remarks>
[RunOrder(StartOrder)]
public sealed class Sound : GameBehaviour
{
    /// <summary>Run order of this behaviour: after the profile's.</summary>
    public const int StartOrder = 0;

    /// <summary>Volume change of the menu music per second, in and out.</summary>
    public const float MenuFadeRate = 0.2f;

    /// <summary>Volume gain of the main song per second while it fades in.</summary>
    public const float MainSongFadeRate = 0.5f;

    /// <summary>What a step of <c>Sound.VOLUME</c> is worth in <see cref="_Volume"/>.</summary>
    public const float VolumePerStep = 0.1f;

    /// <summary>Where unmuting puts the volume, whatever it was before.</summary>
    public const float UnmutedVolume = 0.5f;

    public AudioSource? MainSong;
    public AudioSource? Menu;

    /// <summary>Master volume, 0 to 1 once a frame step has clamped it.</summary>
    public float _Volume;
    public UiImage? volume;
    public UiImage? volume2;
    public SceneObject? BouttonVolume;
    public SceneObject? ButtonVolumeOFF;
    public SceneObject? BouttonVolume2;
    public SceneObject? ButtonVolumeOFF2;

    /// <summary>False: the menu music fades in; true: it fades out.</summary>
    public bool Fadeout;

    /// <summary>The main song fades in.</summary>
    public bool Fadein;

    protected override void Start() => _Volume = Shared.Sound.VOLUME * VolumePerStep;

    protected override void FrameStep()
    {
        // The master and the gauges take the value before the clamp, so a step past either end is heard for one frame.
        Game.Audio.MasterVolume = _Volume;
        volume?.FillAmount = _Volume;
        volume2?.FillAmount = _Volume;

        if (_Volume > 1f)
        {
            _Volume = 1f;
        }
        else if (_Volume <= 0f)
        {
            _Volume = 0f;
            ShowSoundOn(false);
        }

        if (Game.Audio.MasterVolume > 0f) ShowSoundOn(true);

        // Audio sources clamp their volume, so both fades stop by themselves; frame time halts them while paused.
        float dt = Time.DeltaTime;
        Menu?.Volume += (Fadeout ? -MenuFadeRate : MenuFadeRate) * dt;
        if (Fadein) MainSong?.Volume += MainSongFadeRate * dt;
    }

    /// <summary>Starts the run's music: the menu music fades out while the main song fades in from its start.</summary>
    public void PlayMainSong()
    {
        Fadeout = true;
        Fadein = true;
        MainSong?.Play();
    }

    public void Plus()
    {
        Shared.Sound.VOLUME++;
        _Volume += VolumePerStep;
    }

    public void Moins()
    {
        Shared.Sound.VOLUME--;
        _Volume -= VolumePerStep;
    }

    /// <summary>The sound-off button: sound back on at half volume; the stored setting stays as it was.</summary>
    public void BouttonOFF() => _Volume = UnmutedVolume;

    /// <summary>The sound-on button: sound off; the stored setting stays as it was.</summary>
    public void BouttonON() => _Volume = 0f;

    /// <summary>The runner's end of run.</summary>
    public void Dead() => MainSong?.Stop();

    private void ShowSoundOn(bool on)
    {
        BouttonVolume?.SetActive(on);
        ButtonVolumeOFF?.SetActive(!on);
        BouttonVolume2?.SetActive(on);
        ButtonVolumeOFF2?.SetActive(!on);
    }
}
