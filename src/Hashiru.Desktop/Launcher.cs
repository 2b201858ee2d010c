using Hashiru.Desktop.Checks;
using Hashiru.Desktop.CommandLine;
using Hashiru.Desktop.Logging;
using Hashiru.Desktop.Scripting;
using Hashiru.Desktop.Tracing;
using Hashiru.Desktop.Window;
using Hashiru.Engine;
using Hashiru.Engine.Audio;
using Hashiru.Game;

namespace Hashiru.Desktop;

/// <summary>The program from its arguments to its exit code: 0 done, 1 a file could not be read or written, 2 bad usage.</summary>
internal static class Launcher
{
    public const int Ok = 0;
    public const int FileError = 1;
    public const int UsageError = 2;

    /// <summary>Headless with neither --seconds, --frames nor a script's quit runs this long.</summary>
    public const int DefaultHeadlessFrames = 10 * 60;

    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        if (!CommandLineParser.TryParse(args, out var options, out string problem))
        {
            error.WriteLine($"Hashiru: {problem}");
            error.WriteLine();
            error.WriteLine(Usage.Text);
            return UsageError;
        }
        if (options.Help)
        {
            output.WriteLine(Usage.Text);
            return Ok;
        }
        if (options.CheckImage is { } image) return ImageCheck.Run(image, output, error);
        if (options.PrintProfile) return ProfilePrinter.Print(DataDirectory(options), output, error);

        InputScript? script = null;
        if (options.InputScript is { } scriptPath)
        {
            try
            {
                script = InputScript.Load(scriptPath);
            }
            catch (InputScriptException e)
            {
                error.WriteLine($"Hashiru: {e.Message}");
                return UsageError;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                error.WriteLine($"Hashiru: cannot read the input script {scriptPath}: {e.Message}");
                return UsageError;
            }
        }

        // Before anything else is set up: without a display there is no game to run (and nothing to save at its end).
        if (!options.Headless && !DisplayCheck.CanOpenWindow(out string noDisplay))
        {
            error.WriteLine($"Hashiru: no window could be opened: {noDisplay} (--headless runs without one)");
            return FileError;
        }

        if (options.ScreenshotPath is { } shot && !CanWriteBeside(shot, out string why))
        {
            error.WriteLine($"Hashiru: cannot write the screenshot {shot}: {why}");
            return FileError;
        }

        TraceWriter? trace = null;
        if (options.TracePath is { } tracePath)
        {
            try
            {
                trace = TraceWriter.Create(tracePath);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                error.WriteLine($"Hashiru: cannot write the trace {tracePath}: {e.Message}");
                return FileError;
            }
        }

        ulong seed = options.Seed ?? (options.Headless ? 1UL : (ulong)Random.Shared.NextInt64(1, long.MaxValue));
        if (options.Seed is null && !options.Headless) output.WriteLine($"Seed {seed} (replay it with --seed {seed})");
        var gameOptions = new GameOptions
        {
            Seed = seed,
            DataDirectory = DataDirectory(options),
        };

        long? frameLimit = options.Frames is { } n ? n : options.Seconds is { } s ? (long)Math.Round(s * 60) : null;
        if (options.Headless && frameLimit is null && script?.QuitFrame is null) frameLimit = DefaultHeadlessFrames;

        using var session = new GameSession(gameOptions, script, trace, frameLimit);
        session.Game.Log.AddSink(new ConsoleLogSink(output, error, options.Verbose));
        if (options.Headless)
        {
            // Headless is silent, and keeps no record of what it would have played.
            session.Game.Audio.Backend = new SilentAudioBackend();
            while (!session.Finished) session.RunFrame();
            return Ok;
        }

        var window = new DesktopWindow(session);
        if (!window.Run(options.Fullscreen, options.ScreenshotPath, options.Verbose, out bool saved))
        {
            error.WriteLine("Hashiru: no window could be opened (--headless runs without one)");
            return FileError;
        }
        if (options.ScreenshotPath is { } path && !saved)
        {
            error.WriteLine($"Hashiru: cannot write the screenshot {path}");
            return FileError;
        }
        return Ok;
    }

    private static string DataDirectory(LaunchOptions options) =>
        options.DataDirectory is { } dir ? Path.TrimEndingDirectorySeparator(Path.GetFullPath(dir)) : GameOptions.DefaultDataDirectory();

    /// <summary>The file's folder exists, so a file can be made there at the end of the run.</summary>
    private static bool CanWriteBeside(string path, out string why)
    {
        why = "";
        try
        {
            string full = Path.GetFullPath(path);
            if (Directory.Exists(full)) why = "it is a folder";
            else if (Path.GetDirectoryName(full) is { } folder && !Directory.Exists(folder)) why = $"the folder {folder} does not exist";
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            why = e.Message;
        }
        return why.Length == 0;
    }
}
