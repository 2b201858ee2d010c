/*
 * Drives a Log with a ConsoleLogSink over two in-memory writers to check where each level ends up,
 * then checks that the command line accepts --verbose only as a bare switch. Warnings and errors
 * reach the error writer with a level prefix whatever the flag; info lines reach the output writer
 * without a prefix, and only when verbose is true.
 */
using Hashiru.Desktop.CommandLine;
using Hashiru.Desktop.Logging;
using Hashiru.Engine.Logging;

namespace Hashiru.Desktop.Tests.Logging;

public class ConsoleLogSinkTests
{
    [Theory]
    [InlineData(false, "", "warning: No sound device: the game runs silent.\nerror: Save failed: /x/player.data: IOException: full\n")]
    [InlineData(true, "up\nsave\n", "warning: No sound device: the game runs silent.\nerror: Save failed: /x/player.data: IOException: full\n")]
    public void The_game_s_own_words_reach_the_console_only_when_verbose_and_problems_always_do(bool verbose, string expectedOutput, string expectedError)
    {
        // A fixed newline keeps the expected strings valid on Windows, where a StringWriter ends
        // its lines with \r\n by default.
        var output = new StringWriter { NewLine = "\n" };
        var error = new StringWriter { NewLine = "\n" };
        var log = new Log();
        log.AddSink(new ConsoleLogSink(output, error, verbose));

        log.Info("up");
        log.Warning("No sound device: the game runs silent.");
        log.Info("save");
        log.Error("Save failed: /x/player.data: IOException: full");

        Assert.Equal(expectedOutput, output.ToString());
        Assert.Equal(expectedError, error.ToString());
        Assert.Equal(4, log.Memory.Lines.Count); // the log and the trace keep every line
    }

    [Fact]
    public void The_verbose_option_takes_no_value()
    {
        Assert.True(CommandLineParser.TryParse(["--verbose"], out var options, out _));
        Assert.True(options.Verbose);
        Assert.False(CommandLineParser.TryParse(["--verbose=1"], out _, out string error));
        Assert.Equal("--verbose takes no value", error);
    }
}
