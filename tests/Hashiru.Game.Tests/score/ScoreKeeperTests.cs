/*
 * Checks how PlayerCollectible turns the runner's position, gold pieces and messages into shared
 * values, labels, sounds and animations. Stage builds the scene and runs one frame, so the keeper
 * has started before a test acts. A test then moves the runner with RunnerAt, drops gold or calls
 * Send, and reads the results from Shared and Parts. Order matters: the distance, which is the
 * runner's x minus 33, is measured during a frame, so RunnerAt has to come before a Deadmort
 * message that judges it.
 */
using System.Globalization;
using System.Numerics;
using Hashiru.Engine.Core;
using Hashiru.Game.Tests.Support;
using Hashiru.Testing;

namespace Hashiru.Game.Tests.Score;

/// <summary>
/// Shares its xUnit collection with RecordSignTests, so the two allocation measurements do not run
/// at the same time.
/// </summary>
[Collection(AllocationChecks.Name)]
public class ScoreKeeperTests
{
    private sealed class Stage
    {
        /// <summary>
        /// The before action writes shared values ahead of the keeper's first frame. Values set
        /// after construction come too late to be seen by its start.
        /// </summary>
        public Stage(Action<Shared>? before = null)
        {
            Test = new TestGame(scene =>
            {
                before?.Invoke(scene.Game.Values<Shared>());
                Runner = scene.Add(new SceneObject("Runner") { Tag = Tags.Player });
                Parts = new ScoreKeeperParts(scene, Runner);
            });
            Test.Frames(1);
        }

        public TestGame Test { get; }

        public SceneObject Runner { get; private set; } = null!;

        public ScoreKeeperParts Parts { get; private set; } = null!;

        public Shared Shared => Test.Shared;

        /// <summary>Puts the runner at x and runs a frame, so the keeper has measured the distance.</summary>
        public void RunnerAt(float x)
        {
            Runner.Position = new Vector3(x, 0, 0);
            Test.Frames(1);
        }

        /// <summary>
        /// Delivers the message by method name, which is why callers pass nameof: a renamed method
        /// then breaks the build and not just the test.
        /// </summary>
        public void Send(string message) => Parts.Object.SendMessage(message);
    }

    [Fact]
    public void The_start_clears_the_last_runs_gold_and_pending_record()
    {
        // Leftovers of an earlier run have to be in place before the keeper starts, so they go
        // through the before action.
        var s = new Stage(before: v => (v.PlayerCollectible._or, v.PlayerCollectible._distanceWR) = (35, 120f));

        Assert.Equal((0, 0f), (s.Shared.PlayerCollectible._or, s.Shared.PlayerCollectible._distanceWR));
        Assert.Equal(": 0", s.Parts.GoldText.Text);
    }

    [Theory]
    [InlineData(100f, 133f, false)]     // equal to the record: not a record
    [InlineData(100f, 133.01f, true)]   // a hundredth more is
    [InlineData(0f, 33.5f, true)]       // no stored record: any run past x = 33
    [InlineData(0f, 33f, false)]        // distance 0 does not beat a record of 0
    [InlineData(0f, 20f, false)]        // died before x = 33
    public void A_run_is_a_record_only_when_its_distance_is_strictly_greater_than_the_stored_one(float stored, float runnerX, bool record)
    {
        // The stored record is set after the start and before the message: at x = 133 the distance
        // is 100, which does not beat a stored 100.
        var s = new Stage();
        s.Shared.PlayerCollectible.HIGHWR = stored;
        s.RunnerAt(runnerX);

        s.Send(nameof(PlayerCollectible.Deadmort));
        s.Test.Frames(1);

        Assert.Equal(record, s.Parts.Keeper._HighScore);
        Assert.Equal(record, s.Shared.PlayerMovement._highScoreBeat);
        // The expected value repeats the keeper's subtraction in float, so exact equality holds
        // even for 133.01.
        Assert.Equal(record ? runnerX - 33f : 0f, s.Shared.PlayerCollectible._distanceWR);
    }

    [Fact]
    public void The_pending_record_follows_the_sliding_runner_and_a_record_stays_a_record()
    {
        // First death: 44 - 33 = 11 beats 10. The runner slides on to 46.5, and the second message
        // raises the pending record to 13.5.
        var s = new Stage();
        s.Shared.PlayerCollectible.HIGHWR = 10f;
        s.RunnerAt(44f);
        s.Send(nameof(PlayerCollectible.Deadmort));
        s.RunnerAt(46.5f);
        s.Send(nameof(PlayerCollectible.Deadmort));
        Assert.Equal(13.5f, s.Shared.PlayerCollectible._distanceWR);

        s.Shared.PlayerCollectible.HIGHWR = 50f; // the profile republishes; the run has already beaten the old one
        // 13.5 would lose against 50, yet a run already judged a record must keep its flag and its
        // distance.
        s.Send(nameof(PlayerCollectible.Deadmort));
        s.Test.Frames(1);

        Assert.Equal(13.5f, s.Shared.PlayerCollectible._distanceWR);
        Assert.True(s.Shared.PlayerMovement._highScoreBeat);
    }

    /// <summary>
    /// 161.5 gives 128.5, which must read 129; .NET's default rounding to even would give 128.
    /// Likewise 33.5 gives 0.5 and must read 1, not 0.
    /// </summary>
    [Theory]
    [InlineData(161.4f, "128 m")]
    [InlineData(161.5f, "129 m")]    // halves away from zero
    [InlineData(33.5f, "1 m")]
    [InlineData(33.25f, "0 m")]      // past the origin, rounded down to 0
    [InlineData(1533f, "1500 m")]    // no thousands separator
    [InlineData(33f, ScoreKeeperParts.ContentDistanceText)]  // not past the origin: the content's text stays
    [InlineData(-50f, ScoreKeeperParts.ContentDistanceText)]
    public void The_distance_label_shows_whole_metres_once_the_runner_is_past_the_origin(float runnerX, string text)
    {
        var s = new Stage();

        // The label is written during the frame, so the frame itself has to run under the culture.
        // French groups thousands, which would show in the 1500 row.
        WithCulture("fr-FR", () => s.RunnerAt(runnerX));

        Assert.Equal(text, s.Parts.DistanceText.Text);
    }

    [Fact]
    public void The_distance_label_keeps_its_last_text_when_the_runner_is_back_behind_the_origin()
    {
        // At x = 40 the label reads 7 m. At x = 10 the measured distance goes on to -23, but the
        // text is left as it was.
        var s = new Stage();
        s.RunnerAt(40f);
        s.RunnerAt(10f);

        Assert.Equal("7 m", s.Parts.DistanceText.Text);
        Assert.Equal(-23f, s.Parts.Keeper._distance);
    }

    [Fact]
    public void Each_gold_piece_counts_five_plays_its_sound_and_pops_the_counter_and_other_tags_are_ignored()
    {
        var s = new Stage();
        var sound = s.Test.Game.Audio.Recording!;

        // A piece that carries the tag Player must add no gold and leave the counter's animation
        // idle.
        s.Parts.DropPiece("Player");
        s.Test.Frames(1);
        Assert.Equal((0, "Idle"), (s.Shared.PlayerCollectible._or, s.Parts.Gold.StateName));

        // Five pieces at five gold each make 25, with one frame run for each piece.
        for (int i = 0; i < 5; i++)
        {
            s.Parts.DropPiece();
            s.Test.Frames(1);
        }

        Assert.Equal(25, s.Shared.PlayerCollectible._or);
        Assert.Equal(5, sound.PlayCount("piece"));
        Assert.Equal("UI_Gold", s.Parts.Gold.StateName);
        Assert.Equal(": 25", s.Parts.GoldText.Text);
    }

    [Theory]
    [InlineData(0, ": 0")]
    [InlineData(35, ": 35")]
    [InlineData(1500, ": 1500")]
    [InlineData(1234567, ": 1234567")]
    public void The_gold_label_is_a_colon_a_space_and_plain_digits(int gold, string text)
    {
        var s = new Stage();
        s.Shared.PlayerCollectible._or = gold;

        WithCulture("fr-FR", () => s.Test.Frames(1));

        Assert.Equal(text, s.Parts.GoldText.Text);
    }

    /// <summary>
    /// The columns are the message, the clip it plays (null for none), the end states of the score
    /// pop and the camera, and whether a line is logged.
    /// </summary>
    [Theory]
    [InlineData(nameof(PlayerCollectible.PNJ), "ouch", "UI_Score", "ChekyCam", false)]
    [InlineData(nameof(PlayerCollectible.Mur), null, "UI_Score", "ChekyCam", false)]
    [InlineData(nameof(PlayerCollectible.CatOr), "casse", "Idle", "ChekyCam", true)]
    [InlineData(nameof(PlayerCollectible.ScoreMoins), null, "UI_Score", "Idle", false)]
    public void Each_victim_and_the_hurt_get_their_own_feedback(string message, string? clip, string pop, string camera, bool logged)
    {
        var s = new Stage();
        var sound = s.Test.Game.Audio.Recording!;

        s.Send(message);
        s.Test.Frames(1);

        // Counting all three clips also catches a wrong or extra sound, not just a missing one.
        foreach (string c in new[] { "ouch", "casse", "piece" })
            Assert.Equal(c == clip ? 1 : 0, sound.PlayCount(c));
        Assert.Equal((pop, camera), (s.Parts.Pop.StateName, s.Parts.Camera.StateName));
        Assert.Equal(logged ? 1 : 0, s.Test.Game.Log.Memory.Count("checkcatsignal"));
    }

    [Fact]
    public void A_frame_allocates_nothing_while_gold_and_the_rounded_distance_stay_the_same()
    {
        var s = new Stage();
        s.Shared.PlayerCollectible._or = 1500;
        s.RunnerAt(100.1f);
        // Lets the labels take their new texts before measuring, since building those strings
        // allocates.
        s.Test.Frames(10);

        using var noGc = NoGarbageCollection.Start();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 60; i++)
        {
            // The distance differs from frame to frame while the rounded value does not, so a
            // label that rebuilt its text on any change would allocate and fail.
            s.Runner.Position = new Vector3(100.1f + i * 0.005f, 0, 0); // 67.1 to 67.4 m: the label reads 67 m throughout
            s.Test.Frames(1);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(("67 m", ": 1500"), (s.Parts.DistanceText.Text, s.Parts.GoldText.Text));
    }

    /// <summary>
    /// Runs the action on the calling thread under the named culture, and restores the old one even
    /// when an assert inside throws, so later tests are not affected.
    /// </summary>
    private static void WithCulture(string name, Action action)
    {
        var saved = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);
        try
        {
            action();
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }
}
