using System.Runtime.InteropServices;

namespace Hashiru.Desktop;

/// <summary>
/// SIGTERM, SIGINT (Ctrl+C) and SIGHUP (the terminal closed) end the program the way closing its window does: the
/// loop stops after the frame it is in, the game gets its quit step (the profile saves), and the program exits
/// with 128 plus the signal's number, as shells expect. A second signal while that happens changes nothing.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private static readonly (PosixSignal Signal, int Number)[] Handled =
        [(PosixSignal.SIGTERM, 15), (PosixSignal.SIGINT, 2), (PosixSignal.SIGHUP, 1)];

    private readonly List<PosixSignalRegistration> _registrations = [];
    private int _received;

    /// <param name="stop">Asks the game loop to stop; called on the signal's thread, so it only sets a flag.</param>
    public QuitSignals(Action stop)
    {
        foreach (var (signal, number) in Handled)
        {
            try
            {
                _registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    context.Cancel = true; // no sudden end: the loop finishes and the profile saves
                    Interlocked.CompareExchange(ref _received, number, 0);
                    stop();
                }));
            }
            catch (PlatformNotSupportedException)
            {
                // Windows knows no SIGHUP as such; closing the window still saves.
            }
        }
    }

    /// <summary>The number of the first signal received, or 0.</summary>
    public int Received => Volatile.Read(ref _received);

    /// <summary>The exit code for a run that a signal ended: 128 plus its number.</summary>
    public int ExitCode => 128 + Received;

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
    }
}
