/*
 * Drives an audio source through a small test game and checks both its own state and the events a
 * recording backend notes. The Sound helper builds a scene with one source holding a half-second
 * clip, and hands back the game, the source and the recording. Each test then sets properties,
 * plays or stops, and runs frames where the outcome depends on time or on a scene load.
 */
using Hashiru.Engine.Audio;
using Hashiru.Engine.Core;
using Hashiru.Engine.Tests.Support;

namespace Hashiru.Engine.Tests.Audio;

public class AudioSourceTests
{
    // Half a second of silence at 1000 frames per second: ends exactly at frame 30 of 60 per second.
    private static AudioClip Clip(string name) => new(name, new float[500], 1000);

    /// <summary>
    /// The source is assigned inside the scene callback, which the TestGame constructor runs, so it
    /// is set before the return. setUp runs in that callback too, before the scene's objects are
    /// activated, so it can set what matters at activation.
    /// </summary>
    private static (TestGame Game, AudioSource Source, RecordingAudioBackend Recording) Sound(Action<AudioSource>? setUp = null)
    {
        AudioSource source = null!;
        var game = new TestGame(scene =>
        {
            source = scene.Add(new SceneObject("runner")).AddComponent(new AudioSource { Clip = Clip("kick") });
            setUp?.Invoke(source);
        });
        return (game, source, game.Game.Audio.Recording!);
    }

    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.5f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void Volume_is_kept_within_0_and_1_and_the_backend_hears_the_kept_value(float set, float kept)
    {
        var (_, source, recording) = Sound();
        // Starts from a volume that differs from each expected result, so a setter that ignored
        // the new value would fail.
        source.Volume = 0.5f;

        source.Volume = set;

        Assert.Equal(kept, source.Volume);
        Assert.Equal(kept, recording.VolumeOf(source));
    }

    [Fact]
    public void A_fade_by_frame_time_stops_by_itself_at_full_volume_and_at_silence()
    {
        var (game, source, _) = Sound();
        source.Volume = 0f;
        // At 0.5 per second full volume takes about 120 frames; 400 would lead to about 3.3
        // without the limit. The exact compare holds because the limit yields 1 itself, not a
        // rounded sum.
        for (int i = 0; i < 400; i++)
        {
            source.Volume += 0.5f * game.Game.Time.DeltaTime;
            game.Frames(1);
        }
        Assert.Equal(1f, source.Volume);

        for (int i = 0; i < 400; i++) source.Volume -= 0.2f * (1 / 60f);
        Assert.Equal(0f, source.Volume);
    }

    [Fact]
    public void Plays_and_stops_reach_the_backend_in_order_and_a_stop_of_a_silent_source_sends_nothing()
    {
        var (_, source, recording) = Sound();

        source.Play();
        source.Play();
        source.Stop();
        source.Stop();

        // The second Play is sent although the source is already playing; only the second Stop is
        // dropped.
        Assert.Equal([AudioEventKind.Play, AudioEventKind.Play, AudioEventKind.Stop], recording.Events.Select(e => e.Kind));
        Assert.All(recording.Events, e => Assert.Same(source, e.Source));
        Assert.Equal((2, 1), (recording.PlayCount("kick"), recording.StopCount("kick")));
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_clip_ends_on_real_time_even_while_the_game_is_paused_and_a_looping_one_plays_on()
    {
        var (game, source, _) = Sound();
        game.Game.Time.TimeScale = 0f;
        source.Play();

        // 29 frames are about 0.483 s of the 0.5 s clip, so the next frame ends it, though scaled
        // time stands still.
        game.Frames(29);
        Assert.True(source.IsPlaying);
        game.Frames(1);
        Assert.False(source.IsPlaying);

        source.Loop = true;
        source.Play();
        // Two seconds, four times the clip's length.
        game.Frames(120);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void An_inactive_source_does_not_play_and_switching_a_playing_one_off_or_leaving_the_scene_stops_it()
    {
        var (game, source, recording) = Sound();
        source.SceneObject.SetActive(false);
        source.Play();
        Assert.Empty(recording.Events);

        source.SceneObject.SetActive(true);
        source.Play();
        source.SceneObject.SetActive(false);
        Assert.False(source.IsPlaying);

        source.SceneObject.SetActive(true);
        source.Play();
        game.Game.LoadScene("Test");
        // The load waits for the end of a frame, so the old source is stopped only once this frame
        // has run.
        game.Frames(1);

        Assert.Equal([AudioEventKind.Play, AudioEventKind.Stop, AudioEventKind.Play, AudioEventKind.Stop], recording.Events.Select(e => e.Kind));
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_source_set_to_play_on_activation_plays_at_the_scene_load_and_at_each_activation()
    {
        var (_, source, recording) = Sound(s => s.PlayOnActivate = true);
        Assert.True(source.IsPlaying);

        source.SceneObject.SetActive(false);
        source.SceneObject.SetActive(true);

        Assert.Equal(2, recording.PlayCount("kick"));
    }

    [Fact]
    public void Changing_the_clip_stops_the_old_one_and_a_source_without_a_clip_stays_silent()
    {
        var (_, source, recording) = Sound();
        source.Play();

        // This stops "kick". Setting null afterwards stops nothing, since "ouch" was never played,
        // and the Play without a clip sends nothing.
        source.Clip = Clip("ouch");
        source.Clip = null;
        source.Play();

        Assert.Equal([(AudioEventKind.Play, "kick"), (AudioEventKind.Stop, "kick")], recording.Events.Select(e => (e.Kind, e.Clip.Name)));
    }
}
