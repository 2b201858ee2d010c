using System.Diagnostics;
using System.Runtime.InteropServices;
using Hashiru.Engine.Logging;
using Hashiru.Game;

namespace Hashiru.Desktop.Tests;

/// <summary>The real program in a child process, ended by a signal: it saves as closing the window does, then exits.</summary>
public sealed partial class QuitSignalTests : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "hashiru-signal-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    [Theory]
    [InlineData(15)] // SIGTERM
    [InlineData(2)] // SIGINT
    [InlineData(1)] // SIGHUP
    public void A_quit_by_signal_saves_the_profile_and_exits_with_128_plus_the_signal(int signal)
    {
        if (OperatingSystem.IsWindows()) return;
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string arg in new[] { Path.Combine(AppContext.BaseDirectory, "Hashiru.dll"), "--headless", "--verbose", "--seconds", "600", "--data-dir", _data })
            start.ArgumentList.Add(arg);
        using var child = Process.Start(start)!;
        // The profile's first load is the first line the game logs (shown with --verbose): from then on the game runs its frames.
        string? line = child.StandardError.ReadLine();
        Assert.StartsWith("error: Save file not found", line, StringComparison.Ordinal);

        Assert.Equal(0, Kill(child.Id, signal));
        bool ended = child.WaitForExit(20_000);
        if (!ended) child.Kill();

        Assert.True(ended, "the program did not end on the signal");
        Assert.Equal(128 + signal, child.ExitCode);
        Assert.Contains("save", child.StandardOutput.ReadToEnd().Split('\n'));
        Assert.Equal(1, SaveSystem.LoadPlayer(_data, new Log())!.FirstTime);
    }

    [LibraryImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static partial int Kill(int pid, int signal);
}
