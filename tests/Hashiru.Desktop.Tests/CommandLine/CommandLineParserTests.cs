/*
 * Pins down what the command line accepts and what the user is told when it is refused. Most tests
 * call CommandLineParser.TryParse directly and compare either the resulting LaunchOptions or the
 * error text. The last three go through Launcher.Run with string writers in place of the console,
 * to check that a bad option, a bad script or an unwritable trace ends in an exit code and a
 * message.
 */
using Hashiru.Desktop.CommandLine;

namespace Hashiru.Desktop.Tests.CommandLine;

public class CommandLineParserTests
{
    [Fact]
    public void Reads_every_option_with_its_value_as_the_next_argument_or_after_an_equals_sign()
    {
        // Mixes both spellings on purpose: "--seconds 2.5" takes the next argument,
        // "--trace=t.jsonl" splits at the equals sign. The seed is 2^64 - 1, the largest a ulong
        // holds.
        string[] args =
        [
            "--data-dir", "/tmp/h", "--seed=18446744073709551615", "--fullscreen", "--headless", "--seconds", "2.5",
            "--input", "in.txt", "--trace=t.jsonl", "--stats",
        ];

        // The parser's own message is passed to the assertion, so a failure shows why the
        // arguments were refused.
        Assert.True(CommandLineParser.TryParse(args, out var o, out string error), error);

        // The options are compared as a whole, so one set by accident fails the test as much as
        // one that was missed.
        Assert.Equal(
            new LaunchOptions
            {
                DataDirectory = "/tmp/h", Seed = ulong.MaxValue, Fullscreen = true, Headless = true, Seconds = 2.5,
                InputScript = "in.txt", TracePath = "t.jsonl", Stats = true,
            },
            o);
    }

    [Fact]
    public void No_arguments_is_a_windowed_run_with_the_defaults()
    {
        Assert.True(CommandLineParser.TryParse([], out var o, out _));
        Assert.Equal(new LaunchOptions(), o);
    }

    /// <summary>
    /// Neither combination may bring in other options: autoplay alone must leave Headless unset.
    /// </summary>
    [Fact]
    public void Autoplay_goes_with_a_window_or_headless()
    {
        Assert.True(CommandLineParser.TryParse(["--autoplay"], out var windowed, out _));
        Assert.True(CommandLineParser.TryParse(["--headless", "--autoplay"], out var headless, out _));

        Assert.Equal(new LaunchOptions { Autoplay = true }, windowed);
        Assert.Equal(new LaunchOptions { Autoplay = true, Headless = true }, headless);
    }

    [Theory]
    [InlineData("--frames 7", 7)]
    [InlineData("--help", null)]
    [InlineData("-h", null)]
    public void Frames_and_help(string line, int? frames)
    {
        // The line is split at single spaces, so no argument in these rows can contain a space.
        Assert.True(CommandLineParser.TryParse(line.Split(' '), out var o, out _));
        Assert.Equal(frames, o.Frames);
        // A null frame count in a row doubles as the mark that the row asks for help.
        Assert.Equal(frames is null, o.Help);
    }

    /// <summary>
    /// Each row holds a command line and a piece of the message it must produce, often just the
    /// start. The rows mark out limits: a seed one above the ulong maximum is refused, and 0.001
    /// seconds is above 0 but shorter than a frame. A single dash still counts as a value, so
    /// "--seed -3" complains of the number, whereas "--seed --headless" complains that the value is
    /// missing.
    /// </summary>
    [Theory]
    [InlineData("--speed 3", "unknown option --speed")]
    [InlineData("game.exe", "unexpected argument \"game.exe\"")]
    [InlineData("--seed", "--seed needs a value")]
    [InlineData("--seed --headless", "--seed needs a value")]
    [InlineData("--seed -3", "--seed needs a whole number")]
    [InlineData("--seed 1.5", "--seed needs a whole number")]
    [InlineData("--seed 18446744073709551616", "--seed needs a whole number")]
    [InlineData("--seconds 0", "--seconds needs a number of seconds above 0")]
    [InlineData("--seconds 0.001", "at least one frame")]
    [InlineData("--seconds 1,5", "--seconds needs")] // invariant culture: a comma is not a decimal point
    [InlineData("--seconds 1e9", "--seconds needs")]
    [InlineData("--seconds NaN", "--seconds needs")]
    [InlineData("--seconds Infinity", "--seconds needs")]
    [InlineData("--seconds -Infinity", "--seconds needs")]
    [InlineData("--frames 0", "--frames needs a whole number of at least 1")]
    [InlineData("--frames 99999999999", "--frames needs")]
    [InlineData("--seconds 1 --frames 60", "cannot be used together")]
    [InlineData("--headless --screenshot s.png", "--screenshot needs a window")]
    [InlineData("--seed 1 --seed 2", "--seed is given twice")]
    [InlineData("--headless=yes", "--headless takes no value")]
    [InlineData("--stats=1", "--stats takes no value")]
    [InlineData("--trace=", "--trace needs a path")]
    [InlineData("--autoplay --input in.txt", "--autoplay and --input cannot be used together")]
    public void A_bad_option_or_value_says_what_is_wrong(string line, string problem)
    {
        Assert.False(CommandLineParser.TryParse(line.Split(' '), out _, out string error));
        Assert.Contains(problem, error, StringComparison.Ordinal);
    }

    /// <summary>
    /// The prefixes lead the long text into different messages: an unknown option, a stray
    /// argument, a bad seed and a bad frame count. Each has to shorten what it quotes.
    /// </summary>
    [Theory]
    [InlineData("--")]
    [InlineData("")]
    [InlineData("--seed=")]
    [InlineData("--frames=")]
    public void Outside_text_in_a_message_is_cut_to_a_readable_length(string prefix)
    {
        string huge = prefix + new string('x', 10_000_000);

        Assert.False(CommandLineParser.TryParse([huge], out _, out string error));

        // Ten million characters go in and at most 200 may come out, including the note that more
        // were left off.
        Assert.InRange(error.Length, 1, 200);
        Assert.Contains("more characters", error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_bad_option_exits_with_code_2_and_prints_the_problem_and_the_usage()
    {
        var output = new StringWriter();
        var error = new StringWriter();

        int code = Launcher.Run(["--bogus"], output, error);

        Assert.Equal(Launcher.UsageError, code);
        Assert.StartsWith("Hashiru: unknown option --bogus", error.ToString(), StringComparison.Ordinal);
        Assert.Contains("Usage: Hashiru [options]", error.ToString(), StringComparison.Ordinal);
        // Problem and usage both go to the error writer, so standard output stays empty for anyone
        // piping it.
        Assert.Empty(output.ToString());
    }

    [Fact]
    public void A_bad_script_line_exits_with_code_2_naming_the_file_and_the_line()
    {
        string script = Path.Combine(Path.GetTempPath(), $"hashiru-bad-{Guid.NewGuid():N}.txt");
        File.WriteAllText(script, "0 swipe up\n1 swipe sideways\n");
        try
        {
            var error = new StringWriter();

            int code = Launcher.Run(["--headless", "--input", script], TextWriter.Null, error);

            Assert.Equal(Launcher.UsageError, code);
            Assert.Contains($"{script}:2: \"sideways\" is not a swipe direction", error.ToString(), StringComparison.Ordinal);
        }
        finally
        {
            File.Delete(script);
        }
    }

    [Fact]
    public void An_unwritable_trace_is_reported_with_code_1_not_thrown()
    {
        var error = new StringWriter();

        // The trace's folder does not exist, so the file cannot be created; Run has to turn that
        // into a code, as an exception would fail the test here.
        int code = Launcher.Run(["--headless", "--frames", "1", "--trace", "/nonexistent-folder/t.jsonl"], TextWriter.Null, error);

        Assert.Equal(Launcher.FileError, code);
        Assert.Contains("cannot write the trace /nonexistent-folder/t.jsonl", error.ToString(), StringComparison.Ordinal);
    }
}
