namespace Hashiru.Game;

/// <summary>What a read of <c>player.data</c> found.</summary>
internal enum SaveFileRead
{
    Loaded,

    /// <summary>No file: a first launch.</summary>
    Missing,

    /// <summary>Something is there but cannot be opened or read (permissions, a folder, a FIFO, a device).</summary>
    Unreadable,

    /// <summary>A file that was read but holds no profile record.</summary>
    Damaged,
}
