using Hashiru.Content;
using Hashiru.Content.Level.Tiled;
using Hashiru.Content.Run;
using Hashiru.Content.Sounds;
using Hashiru.Content.Demo;
using Hashiru.Desktop.Checks;
using Hashiru.Desktop.CommandLine;
using Hashiru.Desktop.Diagnostics;
using Hashiru.Desktop.Logging;
using Hashiru.Desktop.Scripting;
using Hashiru.Desktop.Tracing;
using Hashiru.Desktop.Window;
using Hashiru.Engine;
using Hashiru.Engine.Audio;
using Hashiru.Game;

namespace Hashiru.Desktop;

/// <summary>
/// The program from its arguments to its exit code: 0 done, 1 a file could not be read or written, 2 bad usage, 128
/// plus the signal's number when SIGTERM, SIGINT or SIGHUP ended it (after the same save as closing the window).
/// </summary>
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
                return FileError;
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

        var stats = options.Stats ? new FrameStats(windowed: !options.Headless) : null;
        // Taken before the game exists: a signal during its first load must not end the program unsaved.
        GameSession? running = null;
        using var signals = new QuitSignals(() => running?.RequestStop());

        // One writer per data folder: a second instance on the same folder plays, but saves nothing.
        using var folderLock = DataFolderLock.TryTake(gameOptions.DataDirectory, out string lockProblem);
        Task<AtlasPages> pictures = Task.FromResult(AtlasPages.None);
        Task picturesWritten = Task.CompletedTask;
        // The first scene asks for its sounds one after another, and each is synthesised when first asked for; made
        // side by side while the scene is built, they take as long as the longest one (the main song), and the
        // scene waits only for those not made yet when it asks.
        Task.Run(() => Parallel.ForEach(GameSounds.All.Keys, name => ContentClips.Get(name)));
        GameSession Build() => new(gameOptions, script, trace, frameLimit, options.Chunk, game =>
        {
            // The pictures are read from the cache (or painted) and laid out on atlas pages while the first scene is
            // built and the window opens.
            if (!options.Headless)
            {
                pictures = Task.Run(() =>
                {
                    PictureCache.Load(game.Pictures, typeof(HashiruContent), PictureCache.DefaultPath(), out picturesWritten);
                    return AtlasPages.Build(game.Pictures);
                });
            }
            // Before the first scene, so that the profile's first load reaches the console too.
            game.Log.AddSink(new ConsoleLogSink(output, error, options.Verbose));
            if (stats is not null && trace is not null) game.Trace.Add(new FrameTimesTrace(stats));
            if (folderLock is null && game.Values<Shared>().SaveFile.StopSaving(lockProblem))
                game.Log.Warning($"Not saving: {lockProblem}; this session plays without saving");
        });

        DesktopWindow? window = null;
        bool opened = false;
        GameSession session;
        try
        {
            if (options.Headless) session = Build();
            else
            {
                // The game is built on a worker while this thread opens the window: neither waits for the other.
                var building = Task.Run(Build);
                window = new DesktopWindow(stats);
                opened = window.Open(options.Fullscreen, options.Verbose);
                session = building.GetAwaiter().GetResult();
            }
        }
        catch (MapException e)
        {
            window?.Dispose();
            trace?.Dispose();
            error.WriteLine($"Hashiru: a level map is bad: {e.Message}");
            return FileError;
        }
        catch (ArgumentException e) when (options.Chunk is not null)
        {
            window?.Dispose();
            trace?.Dispose();
            error.WriteLine($"Hashiru: {e.Message}");
            return UsageError;
        }
        using var _ = session;
        running = session;
        if (signals.Received != 0) session.RequestStop();
        session.Demo = options.Autoplay ? new DemoPlayer() : null;
        // While the menu shows (or, headless, beside the first frames), on a worker.
        CodeWarmUp.Start(typeof(Engine.Game).Assembly, typeof(Tags).Assembly, typeof(HashiruContent).Assembly);
        if (options.Headless)
        {
            // Headless is silent, and keeps no record of what it would have played.
            session.Game.Audio.Backend = new SilentAudioBackend();
            RunHeadless(session, stats);
            if (stats is not null) FrameStatsReport.Write(stats, output);
            return Finish(session, signals, options, error);
        }

        if (!opened)
        {
            window!.Dispose();
            error.WriteLine("Hashiru: no window could be opened (--headless runs without one)");
            return FileError;
        }
        window!.Run(session, pictures, options.ScreenshotPath, out bool saved);
        // A short run must not end before the cache is written, or every start would paint again.
        picturesWritten.Wait();
        if (stats is not null) FrameStatsReport.Write(stats, output);
        if (options.ScreenshotPath is { } path && !saved)
        {
            error.WriteLine($"Hashiru: cannot write the screenshot {path}");
            return FileError;
        }
        return Finish(session, signals, options, error);
    }

    /// <summary>Ends the session (the game's quit step, the trace's last lines) and picks the exit code.</summary>
    private static int Finish(GameSession session, QuitSignals signals, LaunchOptions options, TextWriter error)
    {
        session.Dispose();
        if (session.TraceFailure is { } why)
        {
            error.WriteLine($"Hashiru: cannot write the trace {options.TracePath}: {why}");
            return FileError;
        }
        return signals.Received != 0 ? signals.ExitCode : Ok;
    }

    private static void RunHeadless(GameSession session, FrameStats? stats)
    {
        if (stats is null)
        {
            while (!session.Finished) session.RunFrame();
            return;
        }
        session.Game.Profiler = stats;
        while (!session.Finished)
        {
            stats.BeginFrame();
            stats.BeginLogic();
            session.RunFrame();
            stats.EndLogic();
            stats.EndFrame(drawCalls: 0);
        }
        session.Game.Profiler = null;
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
