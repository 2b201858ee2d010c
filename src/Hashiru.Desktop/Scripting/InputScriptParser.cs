/*
 * Turns the text of an input script into an InputScript whose events carry frame numbers instead
 * of seconds. Parse walks the lines in order: each is stripped of its comment, split into words,
 * timed by ParseTime and FrameAt, built by ParseEvent and then checked by PointerCheck against the
 * presses before it. The first bad line ends the parse with an InputScriptException, so a caller
 * gets a whole script or none. Lines after a quit are still parsed and checked.
 */
using System.Globalization;
using System.Numerics;
using Hashiru.Engine.Input;
using Hashiru.Engine.Logging;
using Hashiru.Engine.Rendering;
using Hashiru.Engine.Timing;

namespace Hashiru.Desktop.Scripting;

/// <summary>
/// Reads input scripts: one event per line, <c>&lt;seconds&gt; &lt;event&gt; [args]</c>, <c>#</c> starts a comment.
/// Times never go back; positions are virtual-screen pixels, y down, inside the screen.
/// </summary>
internal static class InputScriptParser
{
    private const string Events = "swipe, mouse, touch, key, click or quit";

    public static InputScript Parse(string fileName, string text)
    {
        var events = new List<ScriptEvent>();
        // Lives for the whole parse, because whether a press or release is allowed depends on the
        // lines before it.
        var pointer = new PointerCheck();
        double lastTime = 0;
        int lineNumber = 0;
        using var reader = new StringReader(text);
        while (reader.ReadLine() is { } raw)
        {
            // Counted before blank and comment lines are skipped, so the number in a message
            // matches the line in the file.
            lineNumber++;
            int hash = raw.IndexOf('#', StringComparison.Ordinal);
            string line = (hash >= 0 ? raw[..hash] : raw).Trim();
            if (line.Length == 0) continue;

            // The line is trimmed and not empty here, so there is at least one word and words[0]
            // exists.
            string[] words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            var fail = new Failure(fileName, lineNumber);
            double time = ParseTime(words[0], fail);
            // Equal times are allowed: several lines may share a moment, and the player keeps
            // their order within a frame.
            if (time < lastTime)
                throw fail.Because($"time {Cut(words[0])} comes before the previous line's {lastTime.ToString(CultureInfo.InvariantCulture)}; keep the lines in time order");
            lastTime = time;
            if (words.Length < 2) throw fail.Because($"an event must follow the time ({Events})");
            var e = ParseEvent(FrameAt(time), lineNumber, words, line, fail);
            pointer.Follow(e, fail);
            events.Add(e);
        }
        return new InputScript(fileName, events);
    }

    /// <summary>The first 1/60 s frame that starts at or after <paramref name="seconds"/>.</summary>
    public static long FrameAt(double seconds)
    {
        long flicks = Flicks.FromSeconds(seconds, roundToMicroseconds: true);
        // Integer division rounded up: 0.5 s is exactly 30 frames and gives 30, while 0.51 s is
        // 30.6 frames and gives 31, so an event never plays before its time. Time 0 gives frame 0.
        return (flicks + GameTime.FrameFlicks60 - 1) / GameTime.FrameFlicks60;
    }

    /// <summary>
    /// Only digits and a decimal point are accepted, so a sign or an exponent such as "1e3" fails
    /// to parse. The result is finite and between 0 and MaxSeconds, both included, which FrameAt
    /// and the order check rely on.
    /// </summary>
    private static double ParseTime(string word, Failure fail)
    {
        // "NaN" and "Infinity" parse as numbers, and a NaN would slip past the time-order check.
        if (!double.TryParse(word, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double time)
            || !double.IsFinite(time) || time < 0 || time > CommandLine.CommandLineParser.MaxSeconds)
            throw fail.Because($"\"{Cut(word)}\" is not a time; a line starts with the seconds (0 to {CommandLine.CommandLineParser.MaxSeconds.ToString(CultureInfo.InvariantCulture)}) at which its event happens, e.g. 1.5");
        return time;
    }

    /// <summary>
    /// Builds the event for one line, where words[0] is the time and words[1] the event. Event
    /// words match in any case. Each branch checks its word count before it reads coordinates, and
    /// only the fields its kind uses are set; the others keep their defaults.
    /// </summary>
    private static ScriptEvent ParseEvent(long frame, int lineNumber, string[] words, string line, Failure fail)
    {
        string verb = words[1].ToLowerInvariant();
        switch (verb)
        {
            case "swipe":
                Expect(words, 3, "swipe up|down|left|right", fail);
                var direction = words[2].ToLowerInvariant() switch
                {
                    "up" => SwipeDirection.Up,
                    "down" => SwipeDirection.Down,
                    "left" => SwipeDirection.Left,
                    "right" => SwipeDirection.Right,
                    _ => throw fail.Because($"\"{Cut(words[2])}\" is not a swipe direction (up, down, left or right)"),
                };
                return new ScriptEvent(frame, lineNumber, ScriptEventKind.Swipe, Direction: direction);

            case "mouse":
                if (words.Length < 3) throw fail.Because("mouse needs down X Y, move X Y or up");
                switch (words[2].ToLowerInvariant())
                {
                    case "down":
                        Expect(words, 5, "mouse down X Y", fail);
                        return new ScriptEvent(frame, lineNumber, ScriptEventKind.MouseDown, ParsePoint(words, 3, fail));
                    case "move":
                        Expect(words, 5, "mouse move X Y", fail);
                        return new ScriptEvent(frame, lineNumber, ScriptEventKind.MouseMove, ParsePoint(words, 3, fail));
                    case "up":
                        Expect(words, 3, "mouse up", fail);
                        return new ScriptEvent(frame, lineNumber, ScriptEventKind.MouseUp);
                    default:
                        throw fail.Because($"\"{Cut(words[2])}\" is not a mouse event (down, move or up)");
                }

            case "touch":
                if (words.Length < 3) throw fail.Because("touch needs begin, move or end, then X Y");
                // The word is checked before the argument count, so a misspelt "touch begn" is
                // reported as an unknown touch event, not as missing arguments.
                var kind = words[2].ToLowerInvariant() switch
                {
                    "begin" => ScriptEventKind.TouchBegin,
                    "move" => ScriptEventKind.TouchMove,
                    "end" => ScriptEventKind.TouchEnd,
                    _ => throw fail.Because($"\"{Cut(words[2])}\" is not a touch event (begin, move or end)"),
                };
                Expect(words, 5, $"touch {Cut(words[2].ToLowerInvariant())} X Y", fail);
                return new ScriptEvent(frame, lineNumber, kind, ParsePoint(words, 3, fail));

            case "key":
                Expect(words, 3, "key NAME", fail);
                return new ScriptEvent(frame, lineNumber, ScriptEventKind.Key, Key: ParseKey(words[2], fail));

            // The name starts after the event word as typed, hence words[1] and not the lowercased
            // verb. The search can't stop inside the time, which holds only digits and a point by
            // now. "2 click Play  Again" gives "Play  Again", inner spaces kept; a "#" would
            // already have ended the line.
            case "click":
                if (words.Length < 3) throw fail.Because("click needs the name of a button's object");
                // The name is the rest of the line, so that object names with spaces work.
                string name = line[(line.IndexOf(words[1], StringComparison.Ordinal) + words[1].Length)..].Trim();
                return new ScriptEvent(frame, lineNumber, ScriptEventKind.Click, Name: name);

            case "quit":
                Expect(words, 2, "quit", fail);
                return new ScriptEvent(frame, lineNumber, ScriptEventKind.Quit);

            default:
                throw fail.Because($"unknown event \"{Cut(words[1])}\" (expected {Events})");
        }
    }

    private static string Cut(string word) => MessageText.Cut(word);

    /// <summary>
    /// The count includes the time and the event word: "1.5 swipe up" is 3 words, "1.5 mouse down
    /// 10 20" is 5.
    /// </summary>
    private static void Expect(string[] words, int count, string form, Failure fail)
    {
        if (words.Length != count) throw fail.Because($"{(words.Length < count ? "missing" : "too many")} arguments: the form is \"<seconds> {form}\"");
    }

    /// <summary>
    /// Reads x from words[at] and y from the word after it; callers run Expect first, so both
    /// exist.
    /// </summary>
    private static Vector2 ParsePoint(string[] words, int at, Failure fail)
    {
        float x = ParseCoordinate(words[at], "x", VirtualScreen.Width, fail);
        float y = ParseCoordinate(words[at + 1], "y", VirtualScreen.Height, fail);
        return new Vector2(x, y);
    }

    /// <summary>
    /// A leading sign is accepted so that "-5" gets the message about the screen's bounds rather
    /// than "not a number".
    /// </summary>
    private static float ParseCoordinate(string word, string axis, int size, Failure fail)
    {
        if (!float.TryParse(word, NumberStyles.AllowDecimalPoint | NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out float value) || !float.IsFinite(value))
            throw fail.Because($"{axis} \"{Cut(word)}\" is not a number");
        // Both edges are inside: a coordinate equal to the width or height passes.
        if (value < 0 || value > size)
            throw fail.Because($"{axis} {Cut(word)} is outside the {VirtualScreen.Width}x{VirtualScreen.Height} screen (0 to {size.ToString(CultureInfo.InvariantCulture)})");
        return value;
    }

    private static Key ParseKey(string word, Failure fail)
    {
        // By name only: Enum.TryParse would also take "3" as the fourth key.
        foreach (var key in Enum.GetValues<Key>())
            if (string.Equals(key.ToString(), word, StringComparison.OrdinalIgnoreCase)) return key;
        throw fail.Because($"unknown key \"{Cut(word)}\" (one of {string.Join(", ", Enum.GetNames<Key>())})");
    }

    /// <summary>Catches a script that lifts a button or a finger it never put down, or presses one twice.</summary>
    private sealed class PointerCheck
    {
        private bool _mouseDown;
        private bool _touchDown;

        /// <summary>
        /// Follows the lines in script order, with mouse and finger tracked apart, so both may be
        /// down together. The guarded cases must stay above the plain ones of the same kind, or the
        /// plain case would take the event unchecked. A mouse move needs no button held.
        /// </summary>
        public void Follow(in ScriptEvent e, Failure fail)
        {
            switch (e.Kind)
            {
                case ScriptEventKind.MouseDown when _mouseDown: throw fail.Because("mouse down while the button is already down");
                case ScriptEventKind.MouseDown: _mouseDown = true; break;
                case ScriptEventKind.MouseUp when !_mouseDown: throw fail.Because("mouse up without a mouse down before it");
                case ScriptEventKind.MouseUp: _mouseDown = false; break;
                // The player turns a swipe into its own mouse press, drag and release, which would
                // clash with a button already held.
                case ScriptEventKind.Swipe when _mouseDown: throw fail.Because("swipe while the mouse button is held; put a mouse up before it");
                case ScriptEventKind.TouchBegin when _touchDown: throw fail.Because("touch begin while a finger is already down; end it first");
                case ScriptEventKind.TouchBegin: _touchDown = true; break;
                // The guard covers both kinds. With a finger down, a move matches no case and
                // changes nothing, while an end goes on to the next case.
                case ScriptEventKind.TouchMove or ScriptEventKind.TouchEnd when !_touchDown: throw fail.Because("no finger is down: a touch begin must come first");
                case ScriptEventKind.TouchEnd: _touchDown = false; break;
            }
        }
    }

    private readonly record struct Failure(string FileName, int Line)
    {
        /// <summary>
        /// Returns the exception instead of throwing it, so callers write "throw" themselves and
        /// the compiler knows the path ends there, also inside switch expressions.
        /// </summary>
        public InputScriptException Because(string problem) => new(FileName, Line, problem);
    }
}
