/*
 * Feeds script text to InputScriptParser and checks both the events it yields and the errors it
 * raises. A line holds a time in seconds, an event and its arguments; the parser turns the time
 * into a frame number at 60 frames a second and keeps the source line with the event. Errors come
 * in two groups: a line that is wrong by itself, and a line that clashes with what earlier lines
 * set up, such as the last time, a held mouse button or a finger that is down.
 */
using System.Numerics;
using Hashiru.Desktop.Scripting;
using Hashiru.Engine.Input;

namespace Hashiru.Desktop.Tests.Scripting;

public class InputScriptParserTests
{
    [Fact]
    public void Reads_every_kind_of_event_with_comments_blank_lines_and_any_case()
    {
        const string text = """
            # a replay
            0 swipe up
            0.5 SWIPE Left   # trailing comment

            1 mouse down 10 20.5
            1 mouse move 1280 720
            1.25 mouse up
            2 touch begin 0 0
            2 touch move 5 6
            2 touch end 5 6
            3 key space
            3 click Play Button
            4 quit
            """;

        var events = InputScriptParser.Parse("r.txt", text).Events;

        Assert.Equal(
            [
                new ScriptEvent(0, 2, ScriptEventKind.Swipe, Direction: SwipeDirection.Up),
                new ScriptEvent(30, 3, ScriptEventKind.Swipe, Direction: SwipeDirection.Left),
                new ScriptEvent(60, 5, ScriptEventKind.MouseDown, new Vector2(10f, 20.5f)),
                new ScriptEvent(60, 6, ScriptEventKind.MouseMove, new Vector2(1280f, 720f)),
                new ScriptEvent(75, 7, ScriptEventKind.MouseUp),
                new ScriptEvent(120, 8, ScriptEventKind.TouchBegin, Vector2.Zero),
                new ScriptEvent(120, 9, ScriptEventKind.TouchMove, new Vector2(5f, 6f)),
                new ScriptEvent(120, 10, ScriptEventKind.TouchEnd, new Vector2(5f, 6f)),
                new ScriptEvent(180, 11, ScriptEventKind.Key, Key: Key.Space),
                new ScriptEvent(180, 12, ScriptEventKind.Click, Name: "Play Button"),
                new ScriptEvent(240, 13, ScriptEventKind.Quit),
            ],
            events);
    }

    /// <summary>
    /// The frame is the time multiplied by 60 and rounded up: 0.51 s gives 30.6, hence frame 31.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0)]
    [InlineData(0.5, 30)] // a time on a frame's start is that frame
    [InlineData(0.51, 31)] // otherwise the first frame after it
    [InlineData(0.6, 36)] // 0.6 is not exact in binary; it must not slip to 37
    [InlineData(5.0, 300)]
    public void A_time_maps_to_the_first_frame_starting_at_or_after_it(double seconds, long frame) =>
        Assert.Equal(frame, InputScriptParser.FrameAt(seconds));

    [Theory]
    [InlineData("abc swipe up", "\"abc\" is not a time")]
    [InlineData("-1 swipe up", "\"-1\" is not a time")]
    [InlineData("1,5 swipe up", "\"1,5\" is not a time")] // invariant culture only
    [InlineData("NaN swipe up", "\"NaN\" is not a time")] // a NaN would pass every time-order check
    [InlineData("Infinity swipe up", "\"Infinity\" is not a time")]
    [InlineData("-Infinity swipe up", "\"-Infinity\" is not a time")]
    [InlineData("1", "an event must follow the time")]
    [InlineData("1 jump", "unknown event \"jump\"")]
    [InlineData("1 swipe", "missing arguments")]
    [InlineData("1 swipe up now", "too many arguments")]
    [InlineData("1 swipe diagonal", "not a swipe direction")]
    [InlineData("1 mouse", "mouse needs")]
    [InlineData("1 mouse press 1 2", "not a mouse event")]
    [InlineData("1 mouse down 1", "missing arguments")]
    [InlineData("1 mouse down x 2", "x \"x\" is not a number")]
    [InlineData("1 mouse down 1281 2", "outside the 1280x720 screen")]
    [InlineData("1 mouse down 1 -2", "outside the 1280x720 screen")]
    [InlineData("1 mouse up", "mouse up without a mouse down")]
    [InlineData("1 touch begin 1 NaN", "is not a number")]
    [InlineData("1 touch lift 1 2", "not a touch event")]
    [InlineData("1 touch move 1 2", "no finger is down")]
    [InlineData("1 key jump", "unknown key \"jump\"")]
    [InlineData("1 key 3", "unknown key \"3\"")] // a number is not a key, though it would name one as an enum value
    [InlineData("1 click", "click needs")]
    [InlineData("1 quit now", "too many arguments")]
    public void A_bad_line_names_the_file_the_line_and_the_problem(string badLine, string problem)
    {
        var e = Assert.Throws<InputScriptException>(() => InputScriptParser.Parse("replay.txt", $"# header\n0 key space\n{badLine}\n"));

        Assert.Equal(3, e.Line);
        Assert.StartsWith("replay.txt:3: ", e.Message, StringComparison.Ordinal);
        Assert.Contains(problem, e.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("2 key space\n1 key space", 2, "comes before")]
    [InlineData("2 key space\nNaN key space\n1 key space", 2, "is not a time")]
    [InlineData("1 mouse down 1 1\n2 mouse down 1 1", 2, "already down")]
    [InlineData("1 mouse down 1 1\n2 swipe up", 2, "while the mouse button is held")]
    [InlineData("1 touch begin 1 1\n2 touch begin 1 1", 2, "already down")]
    [InlineData("1 touch begin 1 1\n2 touch end 1 1\n3 touch end 1 1", 3, "no finger is down")]
    public void Lines_that_contradict_earlier_ones_are_refused(string text, int line, string problem)
    {
        var e = Assert.Throws<InputScriptException>(() => InputScriptParser.Parse("s.txt", text));

        Assert.Equal(line, e.Line);
        Assert.Contains(problem, e.Problem, StringComparison.Ordinal);
    }
}
