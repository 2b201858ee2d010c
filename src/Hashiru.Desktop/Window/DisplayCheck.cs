using System.Runtime.InteropServices;

namespace Hashiru.Desktop.Window;

/// <summary>
/// Whether a window can be opened at all. raylib 5.5 crashes inside InitWindow when its windowing library cannot
/// start (on Linux: no X display), instead of reporting it, so the program asks the X server itself first.
/// </summary>
internal static class DisplayCheck
{
    public static bool CanOpenWindow(out string why)
    {
        why = "";
        if (!OperatingSystem.IsLinux()) return true;
        try
        {
            // The name comes from here rather than from the C library's own copy of the environment, which can differ.
            string? name = Environment.GetEnvironmentVariable("DISPLAY");
            nint display = string.IsNullOrEmpty(name) ? 0 : XOpenDisplay(name);
            if (display == 0)
            {
                why = $"no X display could be opened (DISPLAY is {(string.IsNullOrEmpty(name) ? "not set" : name)})";
                return false;
            }
            _ = XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            why = "the X11 library (libX11.so.6) is not installed";
            return false;
        }
    }

    [DllImport("libX11.so.6", CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern nint XOpenDisplay([MarshalAs(UnmanagedType.LPStr)] string name);

    [DllImport("libX11.so.6")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int XCloseDisplay(nint display);
}
