/*
 * Checks the sign that marks the record distance: when and where WRPlace spawns it, and how
 * WRpanneau fills and moves its label. RecordStage builds a scene with a placer and a sign
 * template, and seeds two separate shared values: WRPlace.WRdistance decides the position,
 * WRpanneau._Wr the text. The tests then step frames. The sign is placed in frame 121 and starts
 * in frame 122, so checks on its label have to wait for the latter.
 */
using System.Globalization;
using System.Numerics;
using Hashiru.Engine.Core;
using Hashiru.Engine.Rendering;
using Hashiru.Engine.UI;
using Hashiru.Game.Tests.Support;
using Hashiru.Testing;

namespace Hashiru.Game.Tests.Score;

/// <summary>
/// xUnit does not run tests of one collection in parallel, so the allocation measurement here
/// cannot overlap the one in ScoreKeeperTests, which shares the collection.
/// </summary>
[Collection(AllocationChecks.Name)]
public class RecordSignTests
{
    private const float BoardHeight = 1.25f;

    /// <summary>A run scene with a camera, a sign placer and a sign template that carries its board and label.</summary>
    private sealed class RecordStage
    {
        public RecordStage(int record)
        {
            Sign = new ObjectTemplate("RecordSign", sign =>
            {
                // The builder runs when a sign is spawned, so this counts signs, including a
                // second one that the lookup by name in PlacedSign would not reveal.
                Spawned++;
                var board = new SceneObject("Board", sign) { LocalPosition = new Vector3(0f, BoardHeight, 0f) };
                var label = new SceneObject("Label", sign).AddComponent(new TextLabel { Rect = new ScreenRect(0f, 0f, 200f, 40f) });
                sign.AddComponent(new WRpanneau { _distanceWr = label, _panneau = board });
            });
            Test = new TestGame(scene =>
            {
                var values = scene.Game.Values<Shared>();
                values.WRPlace.WRdistance = record;
                values.WRpanneau._Wr = record;
                Camera = scene.Add(new SceneObject("Camera") { Position = new Vector3(0f, 15f, -10f) }).AddComponent(new Camera { ViewHeight = 10f });
                Placer = scene.Add(new SceneObject("WRPlace")).AddComponent(new WRPlace { WR = Sign });
            });
        }

        public TestGame Test { get; }

        public ObjectTemplate Sign { get; }

        /// <summary>
        /// Assigned in the scene callback, where the compiler cannot see it as part of
        /// construction, hence the null! here and on Placer.
        /// </summary>
        public Camera Camera { get; private set; } = null!;

        public WRPlace Placer { get; private set; } = null!;

        public int Spawned { get; private set; }

        /// <summary>
        /// Finds the sign by its template's name. Once a test spawns another sign from the same
        /// template the name is ambiguous, so keep the object that Spawn returns instead.
        /// </summary>
        public SceneObject? PlacedSign => Test.Scene.Find("RecordSign");
    }

    /// <summary>
    /// Distance 0 lies at x = 33, so the sign's x is the record plus 33: 250 gives 283.
    /// </summary>
    [Theory]
    [InlineData(0, 33f)]     // no stored record: where the distance reads 0
    [InlineData(250, 283f)]
    [InlineData(1, 34f)]
    public void The_sign_stands_where_the_distance_reads_the_record_two_seconds_after_the_start(int record, float x)
    {
        var s = new RecordStage(record);

        // The placer starts in the first frame, so its two seconds end in frame 121.
        s.Test.Frames(120);
        Assert.Equal(0, s.Spawned);
        s.Test.Frames(1);

        var sign = Assert.IsType<SceneObject>(s.PlacedSign);
        Assert.Equal(new Vector3(x, 15.5f, 0f), sign.Position);
        Assert.Equal(Quaternion.Identity, sign.Rotation);
        // Ten more seconds would expose a placer that spawns again every two seconds.
        s.Test.Frames(600);
        Assert.Equal(1, s.Spawned);
    }

    [Fact]
    public void The_placer_reads_the_record_when_it_places_the_sign_not_at_its_start()
    {
        var s = new RecordStage(0);
        // The record changes halfway through the wait; 60 + 61 frames reach frame 121, where the
        // placer must use 250 and not the 0 it started with.
        s.Test.Frames(60);
        s.Test.Shared.WRPlace.WRdistance = 250; // the profile publishes every frame

        s.Test.Frames(61);

        Assert.Equal(283f, s.PlacedSign!.Position.X);
    }

    [Fact]
    public void The_label_reads_the_record_taken_at_the_signs_start_in_any_culture()
    {
        // A culture with its own minus sign and digit grouping must not leak into the label.
        var saved = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("sv-SE");
        try
        {
            var s = new RecordStage(250);
            s.Test.Frames(122); // placed in frame 121, started in the next
            var label = s.PlacedSign!.FindChild("Label")!.GetComponent<TextLabel>()!;
            Assert.Equal("250m", label.Text);

            // The sign has already started, so a new shared value must leave its text alone.
            s.Test.Shared.WRpanneau._Wr = 1200;
            s.Test.Frames(5);
            Assert.Equal("250m", label.Text);

            // A sign spawned later (the one a record run leaves behind) shows the value at its own start.
            s.Test.Shared.WRpanneau._Wr = -12345;
            var late = s.Test.Scene.Spawn(s.Sign, new Vector3(300f, 15.5f, 0f), Quaternion.Identity);
            s.Test.Frames(1);
            Assert.Equal("-12345m", late.FindChild("Label")!.GetComponent<TextLabel>()!.Text);
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void The_label_is_centred_on_the_board_as_the_camera_moves_without_allocating()
    {
        var s = new RecordStage(5); // sign at x = 38, board at y = 16.75
        s.Test.Frames(122);
        var label = s.PlacedSign!.FindChild("Label")!.GetComponent<TextLabel>()!;

        // With the camera at 30 the centre is x = 640 + 8 * 72 = 1216 and y = 360 - 1.75 * 72 =
        // 234. The 72 is the screen's 720 pixels over a ViewHeight of 10.
        foreach (float cameraX in new[] { 30f, 38f, 45f })
        {
            s.Camera.SceneObject.Position = new Vector3(cameraX, 15f, -10f);
            s.Test.Frames(1);

            // 72 pixels per unit on a 1280×720 screen, y down.
            var expected = new Vector2(640f + (38f - cameraX) * 72f, 360f - (15.5f + BoardHeight - 15f) * 72f);
            Assert.Equal(expected, label.Rect.Center);
            Assert.Equal((200f, 40f), (label.Rect.Width, label.Rect.Height));
        }

        // Starts before the baseline is read, so its own allocations are not counted; the loop
        // above has already run the label's code once, which keeps first-use allocations out too.
        using var noGc = NoGarbageCollection.Start();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++)
        {
            // The camera moves in each measured frame, so the label's place really has to change.
            s.Camera.SceneObject.Position += new Vector3(0.1f, 0f, 0f);
            s.Test.Frames(1);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_placer_without_a_template_and_a_sign_without_label_board_or_camera_do_nothing()
    {
        var test = new TestGame(scene =>
        {
            scene.Add(new SceneObject("WRPlace")).AddComponent(new WRPlace());
            scene.Add(new SceneObject("Bare")).AddComponent(new WRpanneau());
            var label = new TextLabel { Text = "content" };
            scene.Add(new SceneObject("Label")).AddComponent(label);
            scene.Add(new SceneObject("Unseen")).AddComponent(new WRpanneau { _distanceWr = label, _panneau = scene.Add(new SceneObject("Board")) });
        });

        // 180 frames go well past frame 121, when a placer with a template would have spawned its
        // sign.
        test.Frames(180);

        Assert.Equal(5, test.Scene.Roots.Count); // nothing was spawned
        // The scene has no camera to project the board with, so the label's rectangle must stay
        // untouched.
        Assert.Equal(default, test.Scene.Find("Label")!.GetComponent<TextLabel>()!.Rect);
    }
}
