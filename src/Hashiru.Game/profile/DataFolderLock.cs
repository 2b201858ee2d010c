namespace Hashiru.Game;

/// <summary>
/// The one writer of a data folder: the program holds <c>player.data.lock</c> open, unshared, while it runs (an
/// advisory lock on Linux and macOS, a share lock on Windows; either ends with the process, even a killed one).
/// Taking it also removes the temporary files that a killed save left behind, which only the holder may do.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = SaveSystem.FileName + ".lock";

    private readonly FileStream _file;

    private DataFolderLock(FileStream file) => _file = file;

    /// <summary>The lock, or null with a one-line reason (another program holds it, the folder cannot be made).</summary>
    public static DataFolderLock? TryTake(string dataDirectory, out string problem)
    {
        problem = "";
        FileStream file;
        try
        {
            Directory.CreateDirectory(dataDirectory);
            file = new FileStream(dataDirectory + "/" + FileName, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 0);
        }
        catch (IOException e) when (File.Exists(dataDirectory + "/" + FileName))
        {
            problem = "another Hashiru is using the data folder " + dataDirectory + " (" + e.Message + ")";
            return null;
        }
        catch (Exception e)
        {
            problem = "the data folder " + dataDirectory + " cannot be locked: " + e.GetType().Name + ": " + e.Message;
            return null;
        }
        RemoveLeftovers(dataDirectory);
        return new DataFolderLock(file);
    }

    public void Dispose() => _file.Dispose();

    private static void RemoveLeftovers(string dataDirectory)
    {
        try
        {
            foreach (string leftover in Directory.EnumerateFiles(dataDirectory, SaveSystem.FileName + "*" + SaveSystem.TemporarySuffix))
                File.Delete(leftover);
        }
        catch (Exception)
        {
            // A leftover that cannot go harms nothing: no load reads it, and saves use names of their own.
        }
    }
}
