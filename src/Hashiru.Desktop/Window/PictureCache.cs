using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using Hashiru.Engine.Rendering;

namespace Hashiru.Desktop.Window;

/// <summary>
/// The painted pictures kept in a file in the user's cache folder, so that a start reads them instead of painting
/// them again. The file is keyed by a hash of the painting code's build and of the registered names, and ends with
/// a hash of everything before it: a file of another build, a damaged or a shortened one is painted anew and
/// rewritten. The file is outside input: every count and size is checked before it is used.
/// </summary>
internal static class PictureCache
{
    private const uint Magic = 0x43505348; // "HSPC"
    private const int Version = 1;
    private const int MaxPictureSide = 4096;
    private const int HashSize = 32;

    /// <summary>The cache file: the user's cache folder (XDG on Linux, Caches on macOS, local data on Windows) plus Hashiru.</summary>
    public static string DefaultPath()
    {
        string? root = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        if (string.IsNullOrEmpty(root) || !Path.IsPathRooted(root))
        {
            string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            root = OperatingSystem.IsWindows() ? Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify)
                : OperatingSystem.IsMacOS() ? Path.Combine(home, "Library", "Caches")
                : Path.Combine(home, ".cache");
        }
        return Path.Combine(root, "Hashiru", "pictures.bin");
    }

    /// <summary>
    /// Fills the library with every registered picture: from the cache file when it matches this build, otherwise
    /// painted on all processors and written back. True when the file was used. The file is written on a worker
    /// once the pictures are painted, so they can go to the GPU meanwhile; <paramref name="written"/> ends when it
    /// is written (at once when nothing needs writing), and the program waits for it before it exits.
    /// </summary>
    public static bool Load(PictureLibrary pictures, Type paintingCode, string path, out Task written)
    {
        var names = pictures.Names.OrderBy(n => n, StringComparer.Ordinal).ToArray();
        byte[] key = Key(paintingCode, names);
        if (TryRead(path, key, names.Length, out var read) && read.All(p => pictures.Contains(p.Name)))
        {
            foreach (var picture in read) pictures.Accept(picture);
            written = Task.CompletedTask;
            return true;
        }
        pictures.MakeAll();
        var painted = names.Select(n => pictures.Get(n)!).ToArray();
        written = Task.Run(() => TryWrite(path, key, painted));
        return false;
    }

    private static byte[] Key(Type paintingCode, string[] names)
    {
        var text = new StringBuilder();
        text.Append(paintingCode.Assembly.ManifestModule.ModuleVersionId.ToString("N")).Append('\n');
        foreach (var name in names) text.Append(name).Append('\n');
        return SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString()));
    }

    /// <summary>
    /// Reads the file straight into the pictures' own arrays, hashing as it goes: reading it whole first would leave
    /// tens of megabytes of garbage whose collection would fall in the first moments of play.
    /// </summary>
    private static bool TryRead(string path, byte[] key, int expected, out List<Picture> pictures)
    {
        pictures = [];
        try
        {
            if (!File.Exists(path)) return false;
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16, FileOptions.SequentialScan);
            if (file.Length < 12 + HashSize + HashSize) return false;
            using var reader = new HashedReader(file, file.Length - HashSize);
            if (!reader.Int32(out int magic) || (uint)magic != Magic || !reader.Int32(out int version) || version != Version) return false;
            var fileKey = new byte[HashSize];
            if (!reader.Bytes(fileKey) || !fileKey.AsSpan().SequenceEqual(key)) return false;
            if (!reader.Int32(out int count) || count != expected) return false;
            for (int i = 0; i < count; i++)
            {
                if (!reader.Int32(out int nameLength) || nameLength <= 0 || nameLength > 256) return false;
                var name = new byte[nameLength];
                if (!reader.Bytes(name)) return false;
                if (!reader.Int32(out int width) || !reader.Int32(out int height) || width <= 0 || height <= 0 || width > MaxPictureSide || height > MaxPictureSide) return false;
                // Sized from the file only once the file is known to hold that many bytes.
                if (reader.Left < (long)width * height * 4) return false;
                var rgba = new byte[width * height * 4];
                if (!reader.Bytes(rgba)) return false;
                pictures.Add(new Picture(Encoding.UTF8.GetString(name), width, height, rgba));
            }
            if (reader.Left != 0) return false;
            var stored = new byte[HashSize];
            file.ReadExactly(stored);
            return reader.Hash().AsSpan().SequenceEqual(stored);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static void TryWrite(string path, byte[] key, Picture[] pictures)
    {
        string temporary = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write))
            using (var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256))
            {
                void Write(ReadOnlySpan<byte> bytes)
                {
                    file.Write(bytes);
                    hash.AppendData(bytes);
                }
                byte[] word = new byte[4];
                void Int(int value)
                {
                    BinaryPrimitives.WriteInt32LittleEndian(word, value);
                    Write(word);
                }
                Int((int)Magic);
                Int(Version);
                Write(key);
                Int(pictures.Length);
                foreach (var picture in pictures)
                {
                    byte[] name = Encoding.UTF8.GetBytes(picture.Name);
                    Int(name.Length);
                    Write(name);
                    Int(picture.Width);
                    Int(picture.Height);
                    Write(picture.Rgba);
                }
                file.Write(hash.GetHashAndReset());
            }
            // A reader sees the old file or the whole new one, never half of it.
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The cache only saves time; without it the next start paints again.
            TryDelete(temporary);
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left behind: the next write replaces it.
        }
    }

    /// <summary>
    /// Reads little-endian values from the front of a file's body (all but its closing hash), hashing every byte read,
    /// and fails instead of reading past the body's end.
    /// </summary>
    private sealed class HashedReader(Stream stream, long bodyLength) : IDisposable
    {
        private readonly IncrementalHash _hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        private readonly byte[] _word = new byte[4];

        /// <summary>Bytes of the body not read yet.</summary>
        public long Left { get; private set; } = bodyLength;

        public bool Int32(out int value)
        {
            value = 0;
            if (!Bytes(_word)) return false;
            value = BinaryPrimitives.ReadInt32LittleEndian(_word);
            return true;
        }

        public bool Bytes(byte[] into)
        {
            if (Left < into.Length) return false;
            stream.ReadExactly(into);
            _hash.AppendData(into);
            Left -= into.Length;
            return true;
        }

        public byte[] Hash() => _hash.GetHashAndReset();

        public void Dispose() => _hash.Dispose();
    }
}
