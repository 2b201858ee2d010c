/*
 * Runs small scenes in a real game and checks the JSON lines that TraceWriter produces for them.
 * The Trace helper adds the sections, loads the scene, and hooks two FrameLoop callbacks: one
 * notes the time before a frame, the other writes the line after it. The stream's text comes back
 * as one string per frame. Logger and CounterSection give output that changes predictably from
 * frame to frame, while KeyedSection only supplies a key to be refused.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;
using Hashiru.Desktop.Tracing;
using Hashiru.Engine;
using Hashiru.Engine.Core;
using Hashiru.Engine.Diagnostics;
using Hashiru.Engine.Hosting;
using Hashiru.Game;

namespace Hashiru.Desktop.Tests.Tracing;

public class TraceWriterTests
{
    [Fact]
    public void Each_frame_is_one_line_with_frame_time_scene_runner_log_and_the_sections()
    {
        var lines = Trace(
            scene =>
            {
                var runner = new SceneObject("Runner") { Tag = Tags.Player, LocalPosition = new Vector3(1.5f, -2f, 0f) };
                runner.AddComponent(new Logger());
                scene.Add(runner);
            },
            frames: 2,
            new CounterSection());

        Assert.Equal(
            [
                """{"frame":0,"t":0.0,"scene":"Test","runner":{"x":1.5,"y":-2.0,"vy":0.0,"active":true},"log":["start","frame 1"],"counter":1}""",
                """{"frame":1,"t":0.016666666666666666,"scene":"Test","runner":{"x":1.5,"y":-2.0,"vy":0.0,"active":true},"log":["frame 2"],"counter":2}""",
            ],
            lines);
    }

    [Fact]
    public void The_runner_is_null_without_an_object_tagged_Player_and_inactive_when_switched_off()
    {
        Assert.Contains("\"runner\":null", Trace(scene => scene.Add(new SceneObject("Ground")), frames: 1)[0], StringComparison.Ordinal);

        // Switching the object off must not hide it from the trace: a tagged but inactive runner
        // is still written, unlike a missing one, which gives null.
        var off = Trace(
            scene =>
            {
                var runner = new SceneObject("Runner") { Tag = Tags.Player };
                runner.SetActive(false);
                scene.Add(runner);
            },
            frames: 1);
        Assert.Contains("\"active\":false", off[0], StringComparison.Ordinal);
    }

    [Fact]
    public void Numbers_are_invariant_whatever_the_culture()
    {
        var culture = CultureInfo.CurrentCulture;
        // French writes a decimal comma, so culture-aware formatting would turn 0.25 into 0,25 and
        // break the JSON.
        CultureInfo.CurrentCulture = new CultureInfo("fr-FR");
        try
        {
            var line = Trace(scene => scene.Add(new SceneObject("R") { Tag = Tags.Player, LocalPosition = new Vector3(0.25f, 1e-7f, 0f) }), frames: 1)[0];

            using var json = JsonDocument.Parse(line);
            Assert.Equal(0.25, json.RootElement.GetProperty("runner").GetProperty("x").GetDouble());
            // The coordinate must be written as a float: widened to double first, 1e-7f would
            // print a long run of digits before its exponent.
            Assert.Contains("\"y\":1E-07", line, StringComparison.Ordinal);
        }
        finally
        {
            // The culture stays with the thread, which may go on to run other tests, so it is
            // restored even when an assertion fails.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void A_section_cannot_take_a_key_already_written()
    {
        var sections = new TraceSections();
        sections.Add(new CounterSection());

        // The second counter clashes with a section added before it, whereas "runner" clashes with
        // a field the writer puts on each line itself.
        Assert.Throws<ArgumentException>(() => sections.Add(new CounterSection()));
        Assert.Throws<ArgumentException>(() => sections.Add(new KeyedSection("runner")));
        Assert.Throws<ArgumentException>(() => sections.Add(new KeyedSection("")));
    }

    private static List<string> Trace(Action<Scene> build, int frames, params ITraceSection[] sections)
    {
        var game = new Engine.Game(new GameOptions { RethrowStepExceptions = true, DataDirectory = Path.GetTempPath() });
        foreach (var section in sections) game.Trace.Add(section);
        game.Scenes.Register("Test", build);
        game.LoadScene("Test");
        var stream = new MemoryStream();
        using (var writer = new TraceWriter(stream))
        {
            // Shared by the two callbacks: FeedInput stores the clock before the frame steps, and
            // AfterFrame passes that value on, so t is the time at which the frame began.
            double start = 0;
            long frame = 0;
            var host = new FrameLoop(game)
            {
                FeedInput = g => start = g.Time.TimeSinceStart,
                AfterFrame = g => writer.WriteFrame(frame++, start, g),
            };
            host.RunFrames(frames);
            // The writer is still open here, so this also requires WriteFrame to have pushed each
            // line to the stream by the time it returns.
            string text = Encoding.UTF8.GetString(stream.ToArray());
            Assert.EndsWith("\n", text, StringComparison.Ordinal);
            // The final newline is trimmed first, or the split would add an entry with no JSON in
            // it.
            return [.. text.TrimEnd('\n').Split('\n')];
        }
    }

    private sealed class Logger : Behaviour
    {
        private int _frames;

        protected override void Start() => Log.Info("start");

        protected override void FrameStep() => Log.Info($"frame {++_frames}");
    }

    private sealed class CounterSection : ITraceSection
    {
        private int _calls;

        public string Key => "counter";

        /// <summary>
        /// The value is the number of calls so far, so 1 then 2 shows that each frame asks the
        /// section exactly once.
        /// </summary>
        public void WriteValue(Utf8JsonWriter json, Engine.Game game) => json.WriteNumberValue(++_calls);
    }

    private sealed class KeyedSection(string key) : ITraceSection
    {
        public string Key => key;

        public void WriteValue(Utf8JsonWriter json, Engine.Game game) => json.WriteNullValue();
    }
}
