using Hashiru.Engine.Audio;
using Hashiru.Engine.Core;
using Hashiru.Engine.UI;
using Hashiru.Game.Tests.Support;
using Hashiru.Testing;

namespace Hashiru.Game.Tests.UI;

[Collection(AllocationChecks.Name)]
public class SoundTests
{
    /// <summary>
    /// Volumes are built from steps such as 0.1 and from frame times, which floats cannot hold
    /// exactly, so most checks allow this much difference.
    /// </summary>
    private const float Tolerance = 1e-4f;

    /// <summary>Writes the volume setting at its start, as the profile does, from a lower run order.</summary>
    [RunOrder(-100)]
    private sealed class ProfileStandIn : GameBehaviour
    {
        public int Setting;

        protected override void Start() => Shared.Sound.VOLUME = Setting;
    }

    /// <summary>The music object of a scene with both songs, both gauges and both pairs of buttons.</summary>
    private sealed class SoundStage
    {
        /// <summary>
        /// The two volumes are where the songs stand before any fade, and the two flags preset
        /// Sound's fade state as a scene's content could. The callback runs again on a reload and
        /// replaces the objects behind the properties.
        /// </summary>
        public SoundStage(int setting, float menuVolume = 0f, float mainVolume = 0f, bool fadeout = false, bool fadein = false)
        {
            Test = new TestGame(scene =>
            {
                var music = scene.Add(new SceneObject("Music"));
                Main = music.AddComponent(new AudioSource { Clip = Clip("MainSong"), Volume = mainVolume });
                var menu = new SceneObject("MenuMusic", music);
                Menu = menu.AddComponent(new AudioSource { Clip = Clip("MenuSong"), Volume = menuVolume, Loop = true });
                Gauge = scene.Add(new SceneObject("Gauge")).AddComponent(new UiImage());
                Gauge2 = scene.Add(new SceneObject("Gauge2")).AddComponent(new UiImage());
                Buttons = [scene.Add(new SceneObject("On")), scene.Add(new SceneObject("Off")), scene.Add(new SceneObject("On2")), scene.Add(new SceneObject("Off2"))];
                Sound = music.AddComponent(new Sound
                {
                    MainSong = Main, Menu = Menu, volume = Gauge, volume2 = Gauge2,
                    BouttonVolume = Buttons[0], ButtonVolumeOFF = Buttons[1], BouttonVolume2 = Buttons[2], ButtonVolumeOFF2 = Buttons[3],
                    Fadeout = fadeout, Fadein = fadein,
                });
                // Added after the music, so only the run order puts its start first. A reload keeps the setting, as a save would.
                int stored = Loads == 0 ? setting : scene.Game.Values<Shared>().Sound.VOLUME;
                scene.Add(new SceneObject("Profile")).AddComponent(new ProfileStandIn { Setting = stored });
                // Counted after the setting is chosen: the first build must still see 0 to take
                // the constructor's setting, while later builds keep the one in the shared values.
                Loads++;
            });
            Test.Frames(1);
        }

        public TestGame Test { get; }

        public Sound Sound { get; private set; } = null!;

        public AudioSource Main { get; private set; } = null!;

        public AudioSource Menu { get; private set; } = null!;

        public UiImage Gauge { get; private set; } = null!;

        public UiImage Gauge2 { get; private set; } = null!;

        public SceneObject[] Buttons { get; private set; } = [];

        public int Loads { get; private set; }

        public int Setting => Test.Shared.Sound.VOLUME;

        /// <summary>
        /// The value the game has set, which can lie outside 0 to 1 for a frame; Heard is what
        /// reached the recording output, expected within that range.
        /// </summary>
        public float Master => Test.Game.Audio.MasterVolume;

        public float Heard => Test.Game.Audio.Recording!.MasterVolume;

        /// <summary>Whether the sound-on pattern shows; each pair must show exactly one button.</summary>
        public bool ShowsSoundOn
        {
            // Reading this also asserts the pattern, so a pair that shows both buttons or none
            // fails the test at the read instead of returning a wrong answer.
            get
            {
                bool on = Buttons[0].ActiveSelf;
                Assert.Equal((on, !on, on, !on), (Buttons[0].ActiveSelf, Buttons[1].ActiveSelf, Buttons[2].ActiveSelf, Buttons[3].ActiveSelf));
                return on;
            }
        }

        /// <summary>
        /// 44100 * 30 samples at 44100 a second last thirty seconds as one channel, longer than any
        /// test here plays, so a song stops only when it is told to.
        /// </summary>
        private static AudioClip Clip(string name) => new(name, new float[44100 * 30], 44100);
    }

    /// <summary>
    /// Setting 11 gives 11 * 0.1 = 1.1. The master gets that value in the first frame and the
    /// output hears 1, then the volume is clamped to 1 for gauges and buttons. The setting itself
    /// stays 11.
    /// </summary>
    [Theory]
    [InlineData(5, 0.5f, 0.5f, true)]
    [InlineData(0, 0f, 0f, false)]      // silence from the first frame step: the sound-off pattern
    [InlineData(10, 1f, 1f, true)]
    [InlineData(11, 1.1f, 1f, true)]    // beyond full: heard at full, clamped after one frame step
    [InlineData(-2, -0.2f, 0f, false)]  // a stored setting below zero is silence
    public void The_start_reads_the_profiles_setting_in_tenths_and_the_first_frame_step_clamps_it(int setting, float masterFirstFrame, float volume, bool soundOn)
    {
        var s = new SoundStage(setting);

        Assert.Equal(masterFirstFrame, s.Master, Tolerance);
        Assert.Equal(Math.Clamp(masterFirstFrame, 0f, 1f), s.Heard, Tolerance);
        Assert.Equal(volume, s.Sound._Volume, Tolerance);
        Assert.Equal(volume, s.Gauge.FillAmount, Tolerance);
        Assert.Equal(volume, s.Gauge2.FillAmount, Tolerance);
        Assert.Equal(soundOn, s.ShowsSoundOn);
        Assert.Equal(setting, s.Setting);
    }

    /// <summary>
    /// Plus at full moves the setting from 10 to 11 and the volume from 1 to 1.1. The next frame
    /// hands 1.1 to the master before it clamps the volume to 1, so the master is back in range one
    /// frame later. Moins at silence does the same below zero.
    /// </summary>
    [Theory]
    [InlineData(10, true, 11, 1.1f, 1f, true)]     // Plus at full: the setting runs ahead of what is heard
    [InlineData(0, false, -1, -0.1f, 0f, false)]   // Moins at silence: the setting runs below zero
    [InlineData(5, true, 6, 0.6f, 0.6f, true)]
    [InlineData(1, false, 0, 0f, 0f, false)]
    public void Plus_and_Moins_step_setting_and_volume_and_the_master_hears_one_frame_outside_the_range(
        int setting, bool plus, int settingAfter, float masterOneFrame, float volumeAfter, bool soundOn)
    {
        var s = new SoundStage(setting);

        if (plus) s.Sound.Plus();
        else s.Sound.Moins();
        s.Test.Frames(1);

        Assert.Equal(settingAfter, s.Setting);
        Assert.Equal(masterOneFrame, s.Master, Tolerance);
        Assert.Equal(volumeAfter, s.Sound._Volume, Tolerance);
        Assert.Equal(soundOn, s.ShowsSoundOn);
        s.Test.Frames(1);
        Assert.Equal(volumeAfter, s.Master, Tolerance);
    }

    [Fact]
    public void The_next_scene_starts_from_the_setting_even_when_it_ran_ahead_of_the_volume()
    {
        var s = new SoundStage(10);
        // Both presses come before a frame step, so the volume reaches 1.2 unclamped and one step
        // brings it back to 1, while the setting stays at 12.
        s.Sound.Plus();
        s.Sound.Plus();
        s.Test.Frames(1);
        Assert.Equal((12, 1f), (s.Setting, s.Sound._Volume));

        s.Test.Game.LoadScene(SceneNames.Test);
        // Two frames cover the load and the new scene's start with its first clamp, so 12 * 0.1 =
        // 1.2 already reads as 1 below.
        s.Test.Frames(2);

        Assert.Equal(2, s.Loads);
        Assert.Equal((12, 1f), (s.Setting, s.Sound._Volume));
        s.Sound.Moins(); // steps down from the clamped volume, not from the setting
        s.Test.Frames(1);
        Assert.Equal((11, 0.9f), (s.Setting, s.Sound._Volume), new ToleranceComparer());
    }

    /// <summary>
    /// BouttonON mutes and BouttonOFF unmutes, against what the names suggest. Unmuting gives 0.5
    /// whatever was heard before: with setting 2 the volume goes from 0.2 to 0 and then to 0.5.
    /// </summary>
    [Theory]
    [InlineData(8)]
    [InlineData(2)]
    [InlineData(0)]
    public void Muting_and_unmuting_leave_the_setting_and_unmuting_always_gives_half_volume(int setting)
    {
        var s = new SoundStage(setting);

        s.Sound.BouttonON();
        s.Test.Frames(1);
        Assert.Equal((0f, 0f, false), (s.Sound._Volume, s.Master, s.ShowsSoundOn));

        s.Sound.BouttonOFF();
        s.Test.Frames(1);
        Assert.Equal((0.5f, 0.5f, true), (s.Sound._Volume, s.Master, s.ShowsSoundOn));
        Assert.Equal(setting, s.Setting);

        // A new scene returns to the stored setting, so setting 2 is heard at 0.2 again and
        // neither the mute nor the half volume outlives the scene.
        s.Test.Game.LoadScene(SceneNames.Test);
        s.Test.Frames(2);
        Assert.Equal(setting * 0.1f, s.Sound._Volume, Tolerance);
    }

    [Fact]
    public void With_both_flags_false_the_menu_music_fades_in_and_the_main_song_is_left_alone()
    {
        var s = new SoundStage(5, menuVolume: 0f, mainVolume: 0.3f);

        s.Test.Frames(59); // with the first frame, one second of fading
        Assert.Equal(0.2f, s.Menu.Volume, Tolerance);
        // Together with the first sixty frames this makes six seconds, one more than the fade
        // needs, so the volume must stop at exactly 1.
        s.Test.Frames(300);

        Assert.Equal(1f, s.Menu.Volume);
        Assert.Equal(0.3f, s.Main.Volume);
        Assert.False(s.Main.IsPlaying);
    }

    /// <summary>
    /// The menu music loses 0.2 a second and the main song gains 0.5. After one second they stand
    /// at 0.8 and 0.5, after two at 0.6 and 1, and after six both have stopped at their limits. The
    /// fixture's first frame still fades the menu music in, which changes nothing because it begins
    /// at 1.
    /// </summary>
    [Fact]
    public void PlayMainSong_fades_the_menu_music_out_over_five_seconds_and_the_main_song_in_over_two()
    {
        var s = new SoundStage(5, menuVolume: 1f, mainVolume: 0f);

        s.Sound.PlayMainSong();
        Assert.True(s.Main.IsPlaying);
        Assert.Equal(1, s.Test.Game.Audio.Recording!.PlayCount("MainSong"));

        s.Test.Frames(60);
        Assert.Equal((0.8f, 0.5f), (s.Menu.Volume, s.Main.Volume), new ToleranceComparer());
        s.Test.Frames(60);
        Assert.Equal((0.6f, 1f), (s.Menu.Volume, s.Main.Volume), new ToleranceComparer());
        s.Test.Frames(240);
        Assert.Equal((0f, 1f), (s.Menu.Volume, s.Main.Volume));
    }

    /// <summary>
    /// Thirty frames take the menu music to 0.9 and the main song to 0.25. The 300 frames at time
    /// scale 0 must leave both there, and thirty more carry on from those values instead of
    /// catching up.
    /// </summary>
    [Fact]
    public void The_fades_halt_while_the_game_is_paused()
    {
        var s = new SoundStage(5, menuVolume: 1f, mainVolume: 0f);
        s.Sound.PlayMainSong();
        s.Test.Frames(30);

        s.Test.Game.Time.TimeScale = 0f;
        s.Test.Frames(300);
        Assert.Equal((0.9f, 0.25f), (s.Menu.Volume, s.Main.Volume), new ToleranceComparer());

        s.Test.Game.Time.TimeScale = 1f;
        s.Test.Frames(30);
        Assert.Equal((0.8f, 0.5f), (s.Menu.Volume, s.Main.Volume), new ToleranceComparer());
    }

    [Fact]
    public void Dead_stops_the_main_song_and_only_PlayMainSong_starts_it_from_its_beginning_again()
    {
        // Both flags are set from the first frame, so the main song's volume rises without anyone
        // having called PlayMainSong.
        var s = new SoundStage(5, mainVolume: 0f, fadeout: true, fadein: true); // scene flags in the run state
        var recording = s.Test.Game.Audio.Recording!;
        s.Test.Frames(60);
        Assert.False(s.Main.IsPlaying); // the flags fade, they do not play

        s.Sound.PlayMainSong();
        s.Test.Frames(60);
        // Dead is sent by name to the object, so the test also depends on Sound sitting on the
        // Music object and on the method keeping a name that can be reached.
        s.Test.Scene.Find("Music")!.SendMessage(nameof(Sound.Dead));
        Assert.False(s.Main.IsPlaying);
        Assert.Equal(1, recording.StopCount("MainSong"));
        // Two more seconds with nothing called, to show that the frame steps do not start the song
        // again.
        s.Test.Frames(120);
        Assert.False(s.Main.IsPlaying);

        s.Sound.PlayMainSong();
        Assert.True(s.Main.IsPlaying);
        Assert.Equal(2, recording.PlayCount("MainSong"));
    }

    [Fact]
    public void A_scene_without_songs_gauges_or_buttons_still_keeps_the_master_volume()
    {
        var test = new TestGame(scene =>
        {
            scene.Game.Values<Shared>().Sound.VOLUME = 7;
            scene.Add(new SceneObject("Music")).AddComponent(new Sound());
        });
        var music = test.Scene.Find("Music")!;

        // The order decides the final value: 0.7 from the setting, 0 by muting, 0.5 by unmuting,
        // 0.6 by Plus and 0.5 by Moins. PlayMainSong and Dead do not touch it. The frame before
        // each press lets the previous one take effect with the references missing.
        foreach (string button in new[] { nameof(Sound.PlayMainSong), nameof(Sound.BouttonON), nameof(Sound.BouttonOFF), nameof(Sound.Plus), nameof(Sound.Moins), nameof(Sound.Dead) })
        {
            test.Frames(1);
            music.SendMessage(button);
        }
        test.Frames(1);

        Assert.Equal(0.5f, test.Game.Audio.MasterVolume, Tolerance);
    }

    [Fact]
    public void Frame_steps_allocate_nothing_once_warm()
    {
        // The menu music starts full so that PlayMainSong has something to fade. It reaches
        // silence about 300 frames later, inside the measured stretch, so the check covers frames
        // with a running fade and frames after it.
        var s = new SoundStage(5, menuVolume: 1f);
        s.Sound.PlayMainSong();
        s.Test.Frames(60);
        // Once through both patterns first, so the measured frames reach no code for the first time.
        s.Sound.BouttonON();
        s.Test.Frames(40);
        s.Sound.BouttonOFF();
        s.Test.Frames(40);

        using var noGc = NoGarbageCollection.Start();

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Each round mutes and unmutes with ten frames after each, so the button pattern changes
        // forty times in 400 frames and the switching is measured as well as the idle frames.
        for (int i = 0; i < 20; i++)
        {
            s.Sound.BouttonON();
            s.Test.Frames(10);
            s.Sound.BouttonOFF();
            s.Test.Frames(10);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Serves both tuple shapes used in this class. An int is a setting and must match exactly,
    /// while floats may differ by less than Tolerance.
    /// </summary>
    private sealed class ToleranceComparer : IEqualityComparer<(float, float)>, IEqualityComparer<(int, float)>
    {
        public bool Equals((float, float) x, (float, float) y) => Math.Abs(x.Item1 - y.Item1) < Tolerance && Math.Abs(x.Item2 - y.Item2) < Tolerance;

        public bool Equals((int, float) x, (int, float) y) => x.Item1 == y.Item1 && Math.Abs(x.Item2 - y.Item2) < Tolerance;

        /// <summary>
        /// Values that count as equal must share a hash code, and with a tolerance no hash of the
        /// numbers guarantees that, so a constant is returned.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;

        public int GetHashCode((int, float) obj) => 0;
    }
}
