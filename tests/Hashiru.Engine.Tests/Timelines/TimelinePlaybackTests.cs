/*
 * Pins down when a timeline's actions run, in frame numbers of game time at 60 frames per second.
 * Shot builds a two-second timeline whose actions write their name and the current frame to a
 * Recorder, and the tests compare that log after stepping. The first frame after Play stands at
 * time 0, so an action at 0.5 s comes 30 frames after it.
 */
using Hashiru.Engine.Core;
using Hashiru.Engine.Tests.Support;
using Hashiru.Engine.Timelines;

namespace Hashiru.Engine.Tests.Timelines;

public class TimelinePlaybackTests
{
    private static (TestGame Game, TimelinePlayback Playback, Recorder Log) Shot(bool playOnActivate = false)
    {
        var log = new Recorder();
        TimelinePlayback playback = null!;
        // The actions are listed out of time order on purpose; the logs expect them by time.
        var shot = new Timeline("RunStart", 2f,
        [
            new TimelineAction(1f, t => log.Add($"title@{t.Game.Time.FrameCount}")),
            new TimelineAction(0f, t => log.Add($"zoom@{t.Game.Time.FrameCount}")),
            new TimelineAction(0.5f, t => log.Add($"pan@{t.Game.Time.FrameCount}")),
        ]);
        var game = new TestGame(scene =>
        {
            playback = scene.Add(new SceneObject("PD")).AddComponent(new TimelinePlayback { Timeline = shot, PlayOnActivate = playOnActivate });
            // Switched off while the scene is still being built, so that the later SetActive(true)
            // is what starts the playback.
            if (playOnActivate) playback.SceneObject.SetActive(false);
        });
        return (game, playback, log);
    }

    [Fact]
    public void Actions_run_once_each_in_the_frame_the_playback_reaches_their_game_time_and_wait_while_paused()
    {
        var (game, playback, log) = Shot();
        game.Frames(1);
        playback.Play();

        game.Frames(1);  // frame 2: the action at 0
        game.Frames(30); // frame 32: 0.5 s
        game.Game.Time.TimeScale = 0f;
        // The frame count goes on to 132 while the playback stays at 0.5 s. The next 30 frames
        // bring it to 1 s, hence title@162.
        game.Frames(100);
        Assert.Equal(["zoom@2", "pan@32"], log.Events);

        game.Game.Time.TimeScale = 1f;
        game.Frames(30);
        Assert.Equal(["zoom@2", "pan@32", "title@162"], log.Events);
        Assert.True(playback.IsPlaying);
        // Reaches frame 222, 220 frames minus the 100 paused ones after the start, which is
        // exactly 2 s: the playback ends and its time stays at the end.
        game.Frames(60);
        Assert.False(playback.IsPlaying);
        Assert.Equal(2f, playback.Time, 5);
    }

    [Fact]
    public void Play_starts_again_from_the_beginning_and_stop_drops_what_was_still_to_come()
    {
        var (game, playback, log) = Shot();
        playback.Play();
        game.Frames(40);

        // The first run is at 39 / 60 = 0.65 s here, so its title action is still to come and must
        // never appear. Zoom runs again because the restart goes back to 0.
        playback.Play();
        game.Frames(1);
        playback.Stop();
        game.Frames(120);

        Assert.Equal(["zoom@1", "pan@31", "zoom@41"], log.Events);
        // Stopping does not take back a start that was counted.
        Assert.Equal(2, playback.PlayCount);
    }

    [Fact]
    public void A_playback_set_to_play_on_activation_starts_when_its_object_is_switched_on()
    {
        var (game, playback, log) = Shot(playOnActivate: true);
        game.Frames(5);
        Assert.Empty(log.Events);

        playback.SceneObject.SetActive(true);
        game.Frames(1);

        Assert.Equal(["zoom@6"], log.Events);
    }
}
