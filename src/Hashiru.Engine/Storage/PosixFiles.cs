using System.Runtime.InteropServices;

namespace Hashiru.Engine.Storage;

/// <summary>
/// The two things about files that .NET does not say on Linux and macOS: what kind of file a path names (opening a
/// FIFO to find out would block until a writer comes) and flushing a folder, so that a rename in it outlives a crash.
/// Elsewhere (Windows) neither is needed: a path there names a file or a folder, and a rename is durable.
/// </summary>
public static partial class PosixFiles
{
    private const int AtCurrentDirectory = -100;
    private const uint StatxType = 0x1;
    private const int StatxBufferLength = 256;
    private const int StatxModeOffset = 28;
    private const int DarwinStatBufferLength = 144;
    private const int DarwinModeOffset = 4;

    private const int FileTypeMask = 0xF000;
    private const int RegularFile = 0x8000;
    private const int DirectoryType = 0x4000;
    private const int CharacterDevice = 0x2000;
    private const int BlockDevice = 0x6000;
    private const int Fifo = 0x1000;
    private const int Socket = 0xC000;

    private static bool IsPosix => OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();

    /// <summary>
    /// Null when <paramref name="path"/> (followed through links) is a regular file; otherwise what it is instead,
    /// as a few words for a message ("a folder", "a FIFO", "a device").
    /// </summary>
    public static string? NotARegularFile(string path)
    {
        if (!IsPosix) return Directory.Exists(path) ? "a folder" : null;
        int mode = Mode(path);
        if (mode < 0) return null; // cannot tell: opening the file will say what is wrong with it
        return (mode & FileTypeMask) switch
        {
            RegularFile => null,
            DirectoryType => "a folder",
            CharacterDevice or BlockDevice => "a device",
            Fifo => "a FIFO",
            Socket => "a socket",
            _ => "not a regular file",
        };
    }

    /// <summary>Flushes a folder's entries to the disk (a rename just made in it); does nothing where that is not needed.</summary>
    public static void FlushDirectory(string directory)
    {
        if (!IsPosix) return;
        int flags = OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000; // O_RDONLY | O_CLOEXEC
        int fd = Native.Open(directory, flags);
        if (fd < 0) throw new IOException($"cannot open the folder {directory} to flush it (error {Marshal.GetLastPInvokeError()})");
        try
        {
            if (Native.Fsync(fd) != 0) throw new IOException($"cannot flush the folder {directory} (error {Marshal.GetLastPInvokeError()})");
        }
        finally
        {
            _ = Native.Close(fd);
        }
    }

    private static int Mode(string path)
    {
        if (OperatingSystem.IsLinux())
        {
            var buffer = new byte[StatxBufferLength];
            if (Native.Statx(AtCurrentDirectory, path, 0, StatxType, buffer) != 0) return -1;
            return BitConverter.ToUInt16(buffer, StatxModeOffset);
        }
        var darwin = new byte[DarwinStatBufferLength];
        int result = RuntimeInformation.ProcessArchitecture == Architecture.Arm64 ? Native.StatArm64(path, darwin) : Native.StatX64(path, darwin);
        return result != 0 ? -1 : BitConverter.ToUInt16(darwin, DarwinModeOffset);
    }

    private static partial class Native
    {
        [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        public static partial int Statx(int directoryFd, string path, int flags, uint mask, [Out] byte[] buffer);

        [LibraryImport("libc", EntryPoint = "stat", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        public static partial int StatArm64(string path, [Out] byte[] buffer);

        // On Intel Macs the 64-bit-inode layout has its own symbol; the plain one is the old layout.
        [LibraryImport("libc", EntryPoint = "stat$INODE64", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        public static partial int StatX64(string path, [Out] byte[] buffer);

        [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        public static partial int Open(string path, int flags);

        [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
        public static partial int Fsync(int fd);

        [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
        public static partial int Close(int fd);
    }
}
