using System.Globalization;
using Hashiru.Engine.Logging;

namespace Hashiru.Game;

/// <summary>
/// Writes and reads the profile file, <c>player.data</c> in the game's data directory. Holds no state. Neither
/// operation throws: every failure is logged as an error and leaves the file and the profile as they were.
/// </summary>
public static class SaveSystem
{
    public const string FileName = "player.data";

    /// <summary>A valid file is about half a kilobyte; anything far larger is not ours and is not read into memory.</summary>
    internal const int MaxFileLength = 64 * 1024;

    /// <summary>Saves the profile into its game's data directory; false (and an error in the log) when it failed.</summary>
    public static bool SavePlayer(Player player)
    {
        var game = player.Game;
        return Save(new PlayerData(player), game.DataDirectory, game.Log);
    }

    /// <summary>Loads the profile record of the game's data directory, or null (see <see cref="LoadPlayer(string, Log)"/>).</summary>
    public static PlayerData? LoadPlayer(Engine.Game game) => LoadPlayer(game.DataDirectory, game.Log);

    /// <summary>
    /// Loads the record in <c>player.data</c> of <paramref name="dataDirectory"/>. Returns null when there is no
    /// file ("Save file not found" followed by the path is logged), when the file is damaged (an error is
    /// logged), or when the file's root object is not a PlayerData record (nothing is logged).
    /// </summary>
    public static PlayerData? LoadPlayer(string dataDirectory, Log log)
    {
        string path = PathIn(dataDirectory);
        try
        {
            if (!File.Exists(path))
            {
                // The first launch has no file yet: information, not a fault.
                log.Info("Save file not found" + path);
                return null;
            }
            byte[] bytes;
            using (var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0))
            {
                long length = file.Length;
                if (length > MaxFileLength)
                {
                    log.Error(string.Create(CultureInfo.InvariantCulture, $"Save file too large: {path} holds {length} bytes"));
                    return null;
                }
                bytes = new byte[length];
                file.ReadExactly(bytes);
            }
            var data = PlayerDataStream.Decode(bytes, out string? problem);
            if (problem is not null) log.Error("Save file damaged: " + path + ": " + problem);
            return data;
        }
        catch (Exception e)
        {
            log.Error("Save file could not be read: " + path + ": " + e.GetType().Name + ": " + e.Message);
            return null;
        }
    }

    /// <summary>
    /// Writes the record durably: into a temporary file beside <c>player.data</c>, flushed to the disk, which then
    /// replaces <c>player.data</c> in one step. A crash, a kill or a full disk leaves either the old file or the
    /// new one, never a damaged or empty one.
    /// </summary>
    internal static bool Save(PlayerData data, string dataDirectory, Log log)
    {
        string path = PathIn(dataDirectory);
        string temporary = TemporaryPathIn(dataDirectory);
        try
        {
            Directory.CreateDirectory(dataDirectory);
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                file.Write(PlayerDataStream.Encode(data));
                file.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception e)
        {
            log.Error("Save failed: " + path + ": " + e.GetType().Name + ": " + e.Message);
            TryDelete(temporary);
            return false;
        }
    }

    internal static string PathIn(string dataDirectory) => dataDirectory + "/" + FileName;

    internal static string TemporaryPathIn(string dataDirectory) => dataDirectory + "/" + FileName + ".tmp";

    private static void TryDelete(string temporary)
    {
        try
        {
            File.Delete(temporary);
        }
        catch (Exception)
        {
            // The failure is already logged; a leftover temporary file is overwritten by the next save.
        }
    }
}
