/*
 * Turns the argument list into a LaunchOptions record or a one-line reason for refusing it.
 * TryParse walks the arguments once: it splits off an inline value, lets IsOption say whether the
 * name is known and wants a value, and hands both to Apply, which converts the value and replaces
 * the record with a changed copy. Check runs last, on the finished record, for options that
 * exclude each other. The first problem ends the parse, and Launcher then prints the reason with
 * the usage text and ignores the options.
 */
using System.Globalization;
using Hashiru.Engine.Logging;

namespace Hashiru.Desktop.CommandLine;

/// <summary>Reads the program's arguments. Every option is spelt in full and given at most once; a value follows as the next argument or after '='.</summary>
internal static class CommandLineParser
{
    /// <summary>The longest run that --seconds accepts: one day of game time.</summary>
    public const double MaxSeconds = 86_400;

    /// <summary>Parses the arguments; false with a one-line reason when one of them is wrong.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out LaunchOptions options, out string error)
    {
        options = new LaunchOptions();
        error = "";
        // Holds names after "-h" has become "--help", so "-h --help" counts as the same option
        // given twice.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? inlineValue = null;
            int eq = arg.IndexOf('=', StringComparison.Ordinal);
            // Only a long option with at least one character before '=' is split, and at the first
            // '=': "--input=a=b" gives the name "--input" and the value "a=b". "--=5" has eq at 2,
            // so it stays whole and is refused as unknown.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                name = arg[..eq];
                inlineValue = arg[(eq + 1)..];
            }
            if (name == "-h") name = "--help";
            if (!IsOption(name, out bool takesValue))
            {
                error = arg.StartsWith('-') ? $"unknown option {MessageText.Cut(name)}" : $"unexpected argument \"{MessageText.Cut(arg)}\"";
                return false;
            }
            if (!seen.Add(name))
            {
                error = $"{name} is given twice";
                return false;
            }
            string value = "";
            if (takesValue)
            {
                // An inline value is taken as it stands, even when empty or starting with "--". A
                // separate one may not start with "--", so "--trace --stats" reports a missing
                // value instead of writing to a file called "--stats". The ++i steps over the
                // value, which would otherwise be read as the next option.
                if (inlineValue is not null) value = inlineValue;
                else if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) value = args[++i];
                else
                {
                    error = $"{name} needs a value";
                    return false;
                }
            }
            else if (inlineValue is not null)
            {
                error = $"{name} takes no value";
                return false;
            }
            if (!Apply(name, value, ref options, out error)) return false;
        }
        return Check(options, out error);
    }

    /// <summary>
    /// The names here and the cases in Apply must stay in step: a name known here but without a
    /// case there would be accepted and change nothing.
    /// </summary>
    private static bool IsOption(string name, out bool takesValue)
    {
        switch (name)
        {
            case "--data-dir" or "--seed" or "--seconds" or "--frames" or "--input" or "--trace" or "--screenshot" or "--check-image" or "--chunk":
                takesValue = true;
                return true;
            case "--fullscreen" or "--headless" or "--help" or "--print-profile" or "--stats" or "--autoplay" or "--verbose":
                takesValue = false;
                return true;
            default:
                takesValue = false;
                return false;
        }
    }

    private static bool Apply(string name, string value, ref LaunchOptions options, out string error)
    {
        error = "";
        // The "or" patterns group before &&, so the blank test applies to all five path options.
        // The value itself is stored untrimmed.
        if (name is "--data-dir" or "--input" or "--trace" or "--screenshot" or "--check-image" && value.Trim().Length == 0)
        {
            error = $"{name} needs a path, got an empty one";
            return false;
        }
        switch (name)
        {
            case "--data-dir": options = options with { DataDirectory = value }; break;
            case "--input": options = options with { InputScript = value }; break;
            case "--trace": options = options with { TracePath = value }; break;
            case "--screenshot": options = options with { ScreenshotPath = value }; break;
            case "--check-image": options = options with { CheckImage = value }; break;
            // This guarded case has to stand before the plain "--chunk" case, which would
            // otherwise take blank names too.
            case "--chunk" when value.Trim().Length == 0:
                error = "--chunk needs the name of a chunk";
                return false;
            case "--chunk": options = options with { Chunk = value }; break;
            case "--fullscreen": options = options with { Fullscreen = true }; break;
            case "--headless": options = options with { Headless = true }; break;
            case "--help": options = options with { Help = true }; break;
            case "--print-profile": options = options with { PrintProfile = true }; break;
            case "--stats": options = options with { Stats = true }; break;
            case "--autoplay": options = options with { Autoplay = true }; break;
            case "--verbose": options = options with { Verbose = true }; break;
            case "--seed":
                // NumberStyles.None allows digits alone: a sign, a space or a separator fails, and
                // so does a number too large for ulong.
                if (!ulong.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out ulong seed))
                {
                    error = $"--seed needs a whole number from 0 to {ulong.MaxValue.ToString(CultureInfo.InvariantCulture)}, got \"{MessageText.Cut(value)}\"";
                    return false;
                }
                options = options with { Seed = seed };
                break;
            // AllowDecimalPoint alone rules out signs, spaces and exponents such as "1e3". The
            // rounding is the one Launcher uses to turn seconds into frames: 0.01 gives 0.6, so
            // one frame, while 0.005 gives 0.3, so none, and is refused.
            case "--seconds":
                // "NaN" and "Infinity" parse as numbers; a NaN would run no frame at all.
                if (!double.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double seconds)
                    || !double.IsFinite(seconds) || seconds <= 0 || seconds > MaxSeconds || Math.Round(seconds * 60) < 1)
                {
                    error = $"--seconds needs a number of seconds above 0 and at most {MaxSeconds.ToString(CultureInfo.InvariantCulture)} (at least one frame), got \"{MessageText.Cut(value)}\"";
                    return false;
                }
                options = options with { Seconds = seconds };
                break;
            case "--frames":
                // A number above int.MaxValue fails to parse and gets the same message as 0.
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1)
                {
                    error = $"--frames needs a whole number of at least 1, got \"{MessageText.Cut(value)}\"";
                    return false;
                }
                options = options with { Frames = frames };
                break;
        }
        return true;
    }

    /// <summary>
    /// Works on the complete record, so the order in which the options were typed doesn't matter.
    /// When several conflicts exist, the first one tested is reported.
    /// </summary>
    private static bool Check(LaunchOptions options, out string error)
    {
        error = "";
        if (options.Seconds is not null && options.Frames is not null) error = "--seconds and --frames cannot be used together";
        else if (options.Headless && options.ScreenshotPath is not null) error = "--screenshot needs a window; leave out --headless";
        else if (options.Autoplay && options.InputScript is not null) error = "--autoplay and --input cannot be used together: both would play";
        return error.Length == 0;
    }
}
