/*
 * Tests what happens from the moment the runner is hurt until the restart panel appears. Most
 * tests build a DeathScene, hurt the runner, step the game frame by frame and then compare the
 * runner's fields with the messages the scene recorded. Frame counts stand for time at 60 frames a
 * second, so steps must not be added or dropped between a hurt and the assertion that follows it.
 * The creeping and allocation tests use a bare RunnerScene instead, and the advert test builds its
 * own game around ScriptedAdverts.
 */
using System.Numerics;
using Hashiru.Engine.Services;
using Hashiru.Game.Tests.Support;
using Hashiru.Testing;

namespace Hashiru.Game.Tests.PlayerControl;

/// <summary>
/// xUnit runs the classes of one collection one after another, which keeps the others in it from
/// running beside the allocation measurement below.
/// </summary>
[Collection(AllocationChecks.Name)]
public class DeathAndRestartTests
{
    /// <summary>An advertising service whose readiness the test sets, noting what it was told.</summary>
    private sealed class ScriptedAdverts : IAdvertisingService
    {
        public bool Ready = true;
        /// <summary>
        /// Stays null until Initialize is called, as does TestMode, so a missing call can be told
        /// from a wrong argument.
        /// </summary>
        public string? GameId;
        public bool? TestMode;
        public readonly List<string> Shown = [];

        public void Initialize(string gameId, bool testMode) => (GameId, TestMode) = (gameId, testMode);

        public bool IsReady(string placementId) => Ready;

        public void Show(string placementId) => Shown.Add(placementId);
    }

    [Fact]
    public void One_hurt_takes_the_only_life_and_a_second_one_is_ignored_entirely()
    {
        var d = new DeathScene();
        var r = d.Scene;
        var sound = r.Test.Game.Audio.Recording!;

        r.Hurt();
        Assert.Equal((0, true, true), (d.Runner.Life, d.Runner._hurt, d.Runner.Aie));
        Assert.True(r.Body.GetBool("Ouille") && r.Head.GetBool("Ouille"));
        Assert.Equal("ChekyCam", r.Camera.StateName);
        Assert.Equal(1, sound.PlayCount("hurt"));

        // 119 + 1 frames bracket the 120 frames of 2 s: the flag must still be set one frame
        // before the end and be cleared in the last one.
        r.Frames(119);
        Assert.True(d.Runner._hurt);
        r.Frames(1); // FellBetter, 2 s after the hurt
        Assert.False(d.Runner._hurt);
        Assert.False(r.Body.GetBool("Ouille") || r.Head.GetBool("Ouille"));
        Assert.True(d.Runner.ColliderRun.ActiveSelf);

        // The recovery is over, so the hurt flag no longer blocks a second hurt; what refuses it
        // is that no life is left. Life must stay at 0 and not drop to -1.
        r.Hurt();
        r.Frames(1);

        Assert.Equal((0, false), (d.Runner.Life, d.Runner._hurt));
        Assert.False(r.Body.GetBool("Ouille"));
        Assert.Equal(1, sound.PlayCount("hurt"));
        Assert.Single(d.Messages, m => m == "Score.ScoreMoins");
        Assert.Equal("UI_Score", d.Keeper.Pop.StateName);
    }

    [Fact]
    public void The_countdown_lasts_four_seconds_sends_Deadmort_every_frame_and_the_runner_slides_about_four_units_to_a_halt()
    {
        var d = new DeathScene();
        float x = d.Scene.RunnerObject.Position.X;
        d.Test.Shared.PlayerMovement.Speed = 6f; // the generator's speed no longer moves a dying runner

        int frames = d.HurtAndRunToTheEnd();

        // 4 s × 60 = 240 frames, with one more allowed for rounding in the repeated float
        // subtraction.
        Assert.InRange(frames, 240, 241);
        Assert.Equal(frames, d.To("Score").Count(m => m == "Score.Deadmort"));
        Assert.True(d.Runner.DeathCounter);
        Assert.True(d.Scene.Body.GetBool("Dead") && d.Scene.Head.GetBool("Dead"));
        Assert.InRange(d.Scene.RunnerObject.Position.X - x, 3.95f, 4.05f);
        Assert.True(d.Runner.DeathTime <= 0f);
    }

    [Fact]
    public void While_the_game_is_paused_the_countdown_and_the_slide_stand_still()
    {
        var d = new DeathScene();
        d.Scene.Hurt();
        d.Scene.Frames(30);
        float time = d.Runner.DeathTime, x = d.Scene.RunnerObject.Position.X;

        d.Test.Game.Time.TimeScale = 0f;
        // 600 frames would be 10 s of running time, well past the 4 s countdown, so a countdown
        // that ignored the time scale would end here.
        d.Scene.Frames(600);

        Assert.Equal(time, d.Runner.DeathTime);
        Assert.Equal(x, d.Scene.RunnerObject.Position.X);
        Assert.True(d.Scene.RunnerObject.ActiveSelf);
        Assert.Empty(d.To("PlayerData"));

        d.Test.Game.Time.TimeScale = 1f;
        // 30 of the 240 frames were spent before the pause, which leaves about 210.
        Assert.InRange(d.HurtAndRunToTheEnd(), 209, 212); // the hurt is ignored now; the rest of the countdown runs
    }

    [Fact]
    public void A_countdown_that_lands_on_exactly_zero_ends_the_run_once()
    {
        var d = new DeathScene();
        // Each countdown step takes half a frame's time. Doubling a float is exact, so subtracting
        // halfStep twice leaves 0 with no rounding remainder, which tests the boundary itself.
        float halfStep = 0.5f * d.Test.Game.Time.DeltaTime;
        d.Runner.DeathTime = 2f * halfStep; // two countdown steps reach 0 exactly

        int frames = d.HurtAndRunToTheEnd();
        // Two more seconds give a repeated ending the chance to add messages, and give the restart
        // panel the one second it needs.
        d.Scene.Frames(120);

        Assert.Equal(2, frames);
        Assert.Equal(0f, d.Runner.DeathTime);
        // Score messages are filtered out because Deadmort arrives in every countdown frame; what
        // remains must match in order as well as in number.
        Assert.Equal(["Sound.Dead", "PlayerData.SaveData", "PlayerData.FirstSkin", "Ads.ShowVids"], d.Messages.Where(m => !m.StartsWith("Score.", StringComparison.Ordinal)));
        Assert.True(d.Runner.Restart!.ActiveSelf);
    }

    [Theory]
    [InlineData(5f, true)]
    [InlineData(100f, false)]
    public void The_end_of_a_run_saves_offers_the_advert_celebrates_only_a_record_and_shows_the_restart_panel_a_second_later(float storedRecord, bool record)
    {
        // The run ends a little beyond x = 40, which beats a stored record of 5 but not one of
        // 100.
        var d = new DeathScene(runnerX: 40f, record: storedRecord);

        d.HurtAndRunToTheEnd();
        // Taken as soon as the run ends, because the record sign must stand exactly where the
        // runner stopped.
        var stop = d.Scene.RunnerObject.Position;

        string[] expected = record
            ? ["Sound.Dead", "PlayerData.SaveData", "PlayerData.FirstSkin", "Ads.ShowVids"]
            : ["Sound.Dead", "PlayerData.SaveData", "Ads.ShowVids"];
        Assert.Equal(expected, d.Messages.Where(m => !m.StartsWith("Score.", StringComparison.Ordinal)));
        Assert.False(d.Runner.Mort);
        Assert.Equal(record, d.Test.Shared.PlayerMovement._highScoreBeat);

        var signs = d.Spawned("WR");
        var first = d.Spawned("FireWork1");
        var second = d.Spawned("FireWork2");
        Assert.Equal(record, d.Runner.WorldRecordHiglight!.ActiveSelf);
        if (record)
        {
            Assert.Equal(stop, Assert.Single(signs).Position);
            // The order of spawning is checked too. Together the two lists use the points 1 to 9
            // once each.
            Assert.Equal([1, 9, 8, 5, 4], first.Select(SpawnIndex));
            Assert.Equal([2, 3, 6, 7], second.Select(SpawnIndex));
            // Two unit quaternions for the same turn have a dot product of 1, so the difference
            // from 1 is compared with 0 to five decimals instead of matching the components
            // exactly.
            Assert.All(first.Concat(second), f => Assert.Equal(0f, Quaternion.Dot(f.Rotation, DeathScene.SpawnTurn(SpawnIndex(f))) - 1f, 5));
        }
        else
        {
            Assert.Empty(signs.Concat(first).Concat(second));
        }

        // 59 + 1 frames make the one second: the panel is still hidden just before it and visible
        // on it.
        d.Scene.Frames(59);
        Assert.False(d.Runner.Restart!.ActiveSelf);
        d.Scene.Frames(1);
        Assert.True(d.Runner.Restart.ActiveSelf);
        Assert.False(d.Scene.RunnerObject.ActiveSelf);

        d.Scene.Frames(120);
        Assert.Equal(expected.Length, d.Messages.Count(m => !m.StartsWith("Score.", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(2, true, true)]
    [InlineData(2, false, false)]
    [InlineData(1, true, false)]
    [InlineData(0, true, false)]
    [InlineData(3, true, false)]
    public void The_advert_is_shown_only_on_the_second_run_and_only_when_the_video_is_ready(int pub, bool ready, bool shown)
    {
        var adverts = new ScriptedAdverts { Ready = ready };
        Ads ads = null!;
        var game = new TestGame(scene =>
        {
            // The scripted service goes in before the component is added, so whatever the
            // component does on starting already reaches it.
            scene.Game.Ads = adverts;
            ads = scene.Add(new Engine.Core.SceneObject("Ads")).AddComponent(new Ads());
        });
        game.Frames(1);
        // Set after the first frame, so nothing done at the start can overwrite the case's value.
        game.Shared.Ads.PUB = pub;

        ads.SceneObject.SendMessage(nameof(Ads.ShowVids));

        // The service is initialised in every case, including those that show no advert.
        Assert.Equal((BuildSettings.AdvertisingGameId, true), (adverts.GameId, adverts.TestMode));
        Assert.Equal(shown ? ["video"] : [], adverts.Shown);
    }

    [Fact]
    public void Gold_that_arrives_after_the_run_has_ended_still_counts()
    {
        var d = new DeathScene();
        d.HurtAndRunToTheEnd();

        d.Keeper.DropPiece();
        d.Scene.Frames(1);

        Assert.Equal(5, d.Shared.PlayerCollectible._or);
    }

    [Fact]
    public void Hurt_but_alive_the_runner_creeps_at_the_hurt_speed_which_climbs_to_maximum_in_a_second_and_a_quarter()
    {
        var r = new RunnerScene(speed: 6f);
        // Setting the flag directly avoids Hurt(), which would take the only life and start the
        // death countdown.
        r.Runner._hurt = true;
        float x = r.RunnerObject.Position.X;
        Assert.Equal(0.2f, r.Runner._hurtTime);

        // 75 frames are 1.25 s, in which the speed climbs by 4.8, or 3.84 a second.
        r.Frames(75);
        Assert.Equal(5f, r.Runner._hurtTime, 4);
        float crept = r.RunnerObject.Position.X - x;
        r.Frames(60);

        Assert.InRange(crept, 3.15f, 3.3f); // the ramp from 0.2 to 5 over 1.25 s: about (0.2 + 5) / 2 × 1.25
        // The 60 later frames run at the full speed of 5, which adds 5 units in one second.
        Assert.Equal(crept + 5f, r.RunnerObject.Position.X - x, 1);
    }

    [Fact]
    public void A_frame_of_the_countdown_allocates_nothing()
    {
        // A real score keeper takes the Deadmort of every frame; the runner is short of the distance origin, so
        // the keeper's labels keep their texts.
        var r = new RunnerScene(furnish: (scene, runner) => _ = new ScoreKeeperParts(scene, runner.SceneObject));
        r.Hurt();
        r.Frames(120); // warm: the first frames of the countdown reach code for the first time

        using var noGc = NoGarbageCollection.Start();

        // The counter covers the calling thread alone, so work on other threads does not disturb
        // the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Frames 121 to 180 of about 240: the countdown is still running throughout the
        // measurement.
        r.Frames(60);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Maps a firework back to the number of its spawn point by exact position. A position that
    /// matches none gives 0, which is in neither expected list, so the order assertion fails.
    /// </summary>
    private static int SpawnIndex(Engine.Core.SceneObject firework)
    {
        for (int k = 1; k <= 9; k++)
            if (firework.Position == DeathScene.SpawnPoint(k)) return k;
        return 0;
    }
}
