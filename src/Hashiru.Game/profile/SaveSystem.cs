using System.Globalization;
using Hashiru.Engine.Logging;
using Hashiru.Engine.Storage;

namespace Hashiru.Game;

/// <summary>
/// Writes and reads the profile file, <c>player.data</c> in the game's data directory. Neither operation throws:
/// every failure is logged as an error. A file that cannot be decoded is never overwritten: the profile's load
/// moves it aside under a name that keeps it, and a file that cannot even be read stops saving for the session.
/// </summary>
public static class SaveSystem
{
    public const string FileName = "player.data";

    /// <summary>Ends the name of a save's temporary file: <c>player.data.&lt;unique&gt;.tmp</c>, or the old fixed <c>player.data.tmp</c>.</summary>
    internal const string TemporarySuffix = ".tmp";

    /// <summary>Saves the profile into its game's data directory; false (and an error in the log) when it failed or saving is stopped.</summary>
    public static bool SavePlayer(Player player)
    {
        var game = player.Game;
        var status = game.Values<Shared>().SaveFile;
        if (!status.Saving)
        {
            status.Unsaved = player.Data;
            return false;
        }
        return Save(player.Data, game.DataDirectory, game.Log);
    }

    /// <summary>
    /// The profile's load: the record in the game's data directory, or null. A missing file logs "Save file not
    /// found" and the path. A file that cannot be decoded is moved aside (<see cref="SaveFileStatus.DamagedFileMovedTo"/>)
    /// so that the fresh profile's first save cannot replace it. A file that cannot be read stops saving for the
    /// session (<see cref="SaveFileStatus.NotSavingBecause"/>). While saving is stopped, the session's last save is
    /// what loads.
    /// </summary>
    public static PlayerData? LoadPlayer(Engine.Game game)
    {
        var status = game.Values<Shared>().SaveFile;
        var log = game.Log;
        if (!status.Saving && status.Unsaved is { } kept) return kept;

        string path = PathIn(game.DataDirectory);
        switch (Read(game.DataDirectory, out var data, out string problem))
        {
            case SaveFileRead.Loaded:
                return data;
            case SaveFileRead.Missing:
                log.Error(problem);
                return null;
            case SaveFileRead.Unreadable:
                if (status.StopSaving(problem)) log.Error(problem + "; this session plays without saving");
                return null;
            default:
                MoveAside(path, problem, status, log);
                return null;
        }
    }

    /// <summary>
    /// Reads the record in <c>player.data</c> of <paramref name="dataDirectory"/> and changes nothing: null, with the
    /// reason logged as an error, when there is no file, it cannot be read or it cannot be decoded.
    /// </summary>
    public static PlayerData? LoadPlayer(string dataDirectory, Log log)
    {
        if (Read(dataDirectory, out var data, out string problem) != SaveFileRead.Loaded) log.Error(problem);
        return data;
    }

    /// <summary>What is in <c>player.data</c>; <paramref name="problem"/> is the log line when it is not a record.</summary>
    internal static SaveFileRead Read(string dataDirectory, out PlayerData? data, out string problem)
    {
        data = null;
        problem = "";
        string path = PathIn(dataDirectory);
        try
        {
            if (File.Exists(dataDirectory))
            {
                problem = "Save file unreadable: the data folder " + dataDirectory + " is a file";
                return SaveFileRead.Unreadable;
            }
            if (!File.Exists(path) && !Directory.Exists(path))
            {
                problem = "Save file not found" + path;
                return SaveFileRead.Missing;
            }
            // Checked before opening: opening a FIFO would wait for a writer, and a device never ends.
            if (PosixFiles.NotARegularFile(path) is { } kind)
            {
                problem = "Save file unreadable: " + path + " is " + kind + ", not a file";
                return SaveFileRead.Unreadable;
            }
            byte[] bytes;
            using (var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0))
            {
                // One byte past the cap is enough for the decoder to refuse a file that is far too large.
                bytes = new byte[(int)Math.Min(file.Length, PlayerDataStream.MaxLength + 1L)];
                file.ReadExactly(bytes);
            }
            data = PlayerDataStream.Decode(bytes, out string? damage);
            if (data is not null) return SaveFileRead.Loaded;
            problem = "Save file damaged: " + path + ": " + damage;
            return SaveFileRead.Damaged;
        }
        catch (Exception e)
        {
            problem = "Save file unreadable: " + path + ": " + e.GetType().Name + ": " + e.Message;
            return SaveFileRead.Unreadable;
        }
    }

    /// <summary>
    /// Writes the record durably: into a temporary file of its own beside <c>player.data</c> (beside its target when
    /// it is a link), flushed to the disk, which then replaces it in one rename; the folder is flushed after the
    /// rename. A crash, a kill or a full disk leaves either the old file or the new one, never a damaged or empty one.
    /// </summary>
    internal static bool Save(PlayerData data, string dataDirectory, Log log)
    {
        string path = PathIn(dataDirectory);
        string? temporary = null;
        try
        {
            Directory.CreateDirectory(dataDirectory);
            // A player who linked player.data elsewhere (a synced folder) keeps the link: the save goes to its target.
            string target = new FileInfo(path).LinkTarget is null ? path : File.ResolveLinkTarget(path, returnFinalTarget: true)!.FullName;
            temporary = target + "." + Guid.NewGuid().ToString("N")[..16] + TemporarySuffix;
            using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                file.Write(PlayerDataStream.Encode(data));
                file.Flush(flushToDisk: true);
            }
            File.Move(temporary, target, overwrite: true);
            temporary = null;
            FlushFolderOf(target, log);
            return true;
        }
        catch (Exception e)
        {
            log.Error("Save failed: " + path + ": " + e.GetType().Name + ": " + e.Message);
            if (temporary is not null) TryDelete(temporary);
            return false;
        }
    }

    internal static string PathIn(string dataDirectory) => dataDirectory + "/" + FileName;

    /// <summary>The name a damaged file is kept under: its own name, "damaged" and when it was last written (UTC).</summary>
    internal static string AsidePath(string path)
    {
        string stamp = File.GetLastWriteTimeUtc(path).ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string aside = path + ".damaged-" + stamp;
        for (int n = 2; File.Exists(aside) || Directory.Exists(aside); n++)
            aside = path + ".damaged-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        return aside;
    }

    private static void MoveAside(string path, string problem, SaveFileStatus status, Log log)
    {
        try
        {
            string aside = AsidePath(path);
            File.Move(path, aside);
            status.DamagedFileMovedTo = aside;
            log.Error(problem + "; it is kept as " + aside + " and a fresh profile starts");
        }
        catch (Exception e)
        {
            // Saving now would replace the only copy of what the player had.
            if (status.StopSaving(problem))
                log.Error(problem + "; it could not be moved aside (" + e.Message + "), so this session plays without saving");
        }
    }

    private static void FlushFolderOf(string file, Log log)
    {
        try
        {
            PosixFiles.FlushDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        }
        catch (IOException e)
        {
            // The new file is in place; only a crash in the next moments could still take the rename back.
            log.Warning("Save written, but its folder could not be flushed: " + e.Message);
        }
    }

    private static void TryDelete(string temporary)
    {
        try
        {
            File.Delete(temporary);
        }
        catch (Exception)
        {
            // The failure is already logged; the next start removes leftover temporary files.
        }
    }
}
