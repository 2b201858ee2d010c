using System.Runtime.InteropServices;

namespace Hashiru.Desktop.Audio;

/// <summary>
/// The Linux sound library prints a few dozen lines of its own on the error stream while the sound device is looked
/// for, most of all on a machine without a sound card, where they say nothing the game's one line does not. Its
/// error handler is replaced by one that drops them; elsewhere, or without that library, nothing happens.
/// </summary>
internal static class AlsaMessages
{
    // The library calls its handler as printf would (file, line, function, error, format, ...): the arguments
    // after the fixed ones are never read, so the call is safe for this plain signature.
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void Handler(nint file, int line, nint function, int error, nint format);

    // Kept for the life of the program: the library holds the pointer.
    private static readonly Handler Drop = static (_, _, _, _, _) => { };

    public static void Silence()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            _ = SetErrorHandler(Marshal.GetFunctionPointerForDelegate(Drop));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA: no messages to drop either.
        }
    }

    [DllImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int SetErrorHandler(nint handler);
}
