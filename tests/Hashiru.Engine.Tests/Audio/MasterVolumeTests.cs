/*
 * Checks that the master volume keeps the value it was given, while the backend receives it
 * limited to 0 to 1, both when it is set and when a backend is plugged in afterwards.
 */
using Hashiru.Engine.Audio;

namespace Hashiru.Engine.Tests.Audio;

public class MasterVolumeTests
{
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1.1f, 1f)]
    [InlineData(-0.1f, 0f)]
    [InlineData(0f, 0f)]
    public void The_master_volume_reads_back_as_set_while_the_backend_hears_it_within_0_and_1(float set, float heard)
    {
        var game = new Game();

        game.Audio.MasterVolume = set;

        Assert.Equal(set, game.Audio.MasterVolume);
        Assert.Equal(heard, game.Audio.Recording!.MasterVolume);
    }

    [Fact]
    public void A_backend_plugged_in_later_hears_the_master_volume_already_set()
    {
        var game = new Game();
        game.Audio.MasterVolume = 1.3f;
        var later = new RecordingAudioBackend();

        // Assigning the backend passes the volume on: 1.3 arrives as 1.
        game.Audio.Backend = later;

        Assert.Equal(1f, later.MasterVolume);
        Assert.Equal(1.3f, game.Audio.MasterVolume);
    }
}
