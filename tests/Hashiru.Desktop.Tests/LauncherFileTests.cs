/*
 * Runs the launcher in-process against awkward files: unreadable or oversized scripts, a trace
 * that cannot be written, a damaged or missing profile, and a data folder already in use. Each
 * test checks the exit code together with what reached the error writer, and some read the profile
 * back from disk. The files live in a folder made for each test, apart from device files such as
 * /dev/zero and /dev/full, so these tests need a Unix-like system.
 */
using System.Diagnostics;
using Hashiru.Game;

namespace Hashiru.Desktop.Tests;

/// <summary>Files the program is handed, or shares: each bad one is refused with its exit code and a message, never a hang or a stack trace.</summary>
public sealed class LauncherFileTests : IDisposable
{
    /// <summary>
    /// Generous for a run of one frame; reaching it means the launcher is stuck on the file.
    /// </summary>
    private static readonly TimeSpan NoHang = TimeSpan.FromSeconds(20);

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hashiru-launcher-" + Guid.NewGuid().ToString("N"));

    public LauncherFileTests() => Directory.CreateDirectory(_folder);

    private string Data => Path.Combine(_folder, "data");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The first value is both the kind of file to set up and the case's label. The script over 4
    /// MiB is a usage error, while the others are file errors.
    /// </summary>
    public static TheoryData<string, int, string> BadScripts => new()
    {
        { "missing", Launcher.FileError, "does not exist" },
        { "a FIFO", Launcher.FileError, "is a FIFO, not a file" },
        { "/dev/zero", Launcher.FileError, "is a device, not a file" },
        { "a folder", Launcher.FileError, "cannot read the input script" },
        { "over 4 MiB", Launcher.UsageError, "more than a script's 4 MiB" },
    };

    [Theory]
    [MemberData(nameof(BadScripts))]
    public async Task A_script_that_is_not_a_readable_file_of_a_few_MiB_is_refused_at_once(string kind, int exitCode, string message)
    {
        // For "missing" the path is chosen but nothing is created there.
        string script = kind switch
        {
            "/dev/zero" => "/dev/zero",
            "a folder" => _folder,
            _ => Path.Combine(_folder, "script.txt"),
        };
        // Opening a FIFO for reading blocks until a writer appears, and none ever does here, so
        // the launcher has to recognise it before opening it.
        if (kind == "a FIFO") Run("mkfifo", script);
        // 400,000 lines of 12 bytes make 4,800,000 bytes, above the 4,194,304 of 4 MiB. The lines
        // are all alike, so size is what the message must name.
        if (kind == "over 4 MiB") File.WriteAllText(script, string.Concat(Enumerable.Repeat("0 key space\n", 400_000)));
        var error = new StringWriter();

        // Run is synchronous, so it goes on another thread; otherwise a hang would stop the test
        // before its timeout could count.
        var run = Task.Run(() => Launcher.Run(["--headless", "--frames", "1", "--data-dir", Data, "--input", script], TextWriter.Null, error));

        Assert.True(await Task.WhenAny(run, Task.Delay(NoHang)) == run, kind + " hung");
        Assert.Equal(exitCode, await run);
        Assert.Contains(message, error.ToString(), StringComparison.Ordinal);
        // The text that starts each frame of a .NET stack trace.
        Assert.DoesNotContain("   at ", error.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_trace_that_fails_mid_run_ends_with_code_1_and_a_message_and_the_profile_still_saves()
    {
        var error = new StringWriter();

        // /dev/full opens normally but fails writes as if the disk were full, so the error comes
        // from writing the trace, not from opening it.
        int code = Launcher.Run(["--headless", "--seconds", "20", "--data-dir", Data, "--trace", "/dev/full"], TextWriter.Null, error);

        Assert.Equal(Launcher.FileError, code);
        Assert.Contains("cannot write the trace /dev/full: ", error.ToString(), StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", error.ToString(), StringComparison.Ordinal);
        // Reading the profile back proves the failed trace did not prevent the save at the end.
        Assert.Equal(1, SaveSystem.LoadPlayer(Data, new Engine.Logging.Log())!.FirstTime);
    }

    [Fact]
    public void The_profile_s_first_load_reaches_the_console()
    {
        Directory.CreateDirectory(Data);
        // Text that cannot be loaded as a profile, put in place before the launch so that the very
        // first load meets it.
        File.WriteAllText(Data + "/player.data", "not a profile");
        var error = new StringWriter();

        Assert.Equal(Launcher.Ok, Launcher.Run(["--headless", "--frames", "1", "--data-dir", Data], TextWriter.Null, error));

        Assert.Contains(Data + "/player.data.damaged-", error.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_first_launch_s_missing_file_stays_off_the_console_but_for_verbose()
    {
        var quiet = new StringWriter();
        // Each run gets its own subfolder, so the second is a first launch too and does not find a
        // profile saved by the first.
        Assert.Equal(Launcher.Ok, Launcher.Run(["--headless", "--frames", "1", "--data-dir", Data + "/a"], TextWriter.Null, quiet));
        var verbose = new StringWriter();
        Assert.Equal(Launcher.Ok, Launcher.Run(["--headless", "--verbose", "--frames", "1", "--data-dir", Data + "/b"], TextWriter.Null, verbose));

        Assert.DoesNotContain("Save file not found", quiet.ToString(), StringComparison.Ordinal);
        Assert.Contains("error: Save file not found" + Data + "/b/player.data", verbose.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_second_instance_on_the_same_data_folder_plays_without_saving_and_says_so_once()
    {
        // An ordinary run first, so that there is a saved profile to compare against afterwards.
        Assert.Equal(Launcher.Ok, Launcher.Run(["--headless", "--frames", "1", "--data-dir", Data], TextWriter.Null, TextWriter.Null));
        byte[] first = File.ReadAllBytes(Data + "/player.data");
        var error = new StringWriter();
        int code;

        // The test itself plays the other instance by holding the folder's lock. The using covers
        // just the run below it, so the lock is released before the checks.
        using (DataFolderLock.TryTake(Data, out _))
            code = Launcher.Run(["--headless", "--frames", "3", "--data-dir", Data, "--trace", Path.Combine(_folder, "t.jsonl")], TextWriter.Null, error);

        Assert.Equal(Launcher.Ok, code);
        // Three frames are run and Single demands exactly one match, so a message repeated per
        // frame would fail, on the console and in the trace alike.
        Assert.Single(error.ToString().Split('\n'), l => l.Contains("Not saving: another Hashiru is using the data folder " + Data, StringComparison.Ordinal));
        Assert.Single(File.ReadLines(Path.Combine(_folder, "t.jsonl")), l => l.Contains("Not saving: ", StringComparison.Ordinal));
        Assert.Equal(first, File.ReadAllBytes(Data + "/player.data"));
    }

    /// <summary>
    /// Waits for the program to finish, so the FIFO exists before the launcher is given its path.
    /// </summary>
    private static void Run(string program, string argument)
    {
        using var process = Process.Start(program, argument);
        process.WaitForExit();
    }
}
