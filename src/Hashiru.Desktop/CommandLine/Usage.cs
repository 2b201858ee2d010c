/*
 * Holds the help text that Launcher prints to the output for --help, and to the error stream below
 * the reason when the arguments are refused. Nothing ties it to the code, so a change to the
 * options in CommandLineParser, or to the exit codes and default run length in Launcher, has to be
 * repeated here by hand.
 */
namespace Hashiru.Desktop.CommandLine;

internal static class Usage
{
    /// <summary>
    /// In a raw string the indentation of the closing quotes is removed from every line, so only
    /// the spaces beyond it reach the console, and the quotes around "quit" need no escape. The 10
    /// seconds are Launcher's DefaultHeadlessFrames: 600 frames at 60 a second.
    /// </summary>
    public const string Text = """
        Usage: Hashiru [options]

          --data-dir DIR     where the profile (player.data) is kept; default: the user's local application data folder + Hashiru
          --seed N           seed of the game's random numbers (a whole number); the same seed and input replay the same run
          --fullscreen       start in borderless full screen (F11 or Alt+Enter toggles it)
          --headless         no window, no sound: fixed 1/60 s frames and scripted input only
          --seconds S        stop after S seconds of frames (60 frames a second)
          --frames N         stop after N frames
          --input FILE       play a script of timed input (see the README for its format)
          --autoplay         a demo player plays: it jumps, kicks, crouches and presses the restart button (not with --input)
          --trace FILE       write one JSON line per frame to FILE
          --screenshot FILE  with a window: save the last frame as a PNG when the program ends
          --chunk NAME       try one chunk of the level (a map's name, e.g. day-gap): the run plays it again and again
          --stats            at exit, print per-frame times (interval, work, logic, physics, drawing: p50, p99, max),
                             draw calls, bytes allocated and garbage collections; with --trace, each line
                             also gets the times of the frame before ("times")
          --verbose          also show the game's information lines and the sound and graphics libraries' messages
          --print-profile    print the profile saved in the data folder (name=value lines), then exit
          --check-image FILE check that FILE is a PNG of more than one colour, then exit (used by the CI)
          --help             show this text

        Headless without --seconds or --frames stops at the script's "quit", or after 10 seconds.
        Exit codes: 0 done, 1 a file could not be written or read (an input script or a level map included), 2 a bad
        option or input script, 128 + N ended by signal N (SIGTERM, SIGINT, SIGHUP) after saving.
        """;
}
