namespace Hashiru.Game;

/// <summary>
/// What became of the profile file in this session, kept for the whole run of the program (<c>Shared.SaveFile</c>)
/// so that the menu can tell the player: a damaged file moved aside, or saving stopped and why. While saving is
/// stopped the profile still lasts the session: each save keeps its record here and the next scene loads it back.
/// </summary>
public sealed class SaveFileStatus
{
    private PlayerData? _unsaved;

    /// <summary>Where this session's load moved a <c>player.data</c> that could not be decoded; null when it did not.</summary>
    public string? DamagedFileMovedTo { get; internal set; }

    /// <summary>Why this session writes no save (another instance holds the data folder, the file cannot be read); null while it saves.</summary>
    public string? NotSavingBecause { get; private set; }

    public bool Saving => NotSavingBecause is null;

    /// <summary>The player has been told what became of the file: once a program run, not at every scene.</summary>
    public bool Told { get; set; }

    /// <summary>Stops saving for the rest of the session; true the first time, when the caller says so once.</summary>
    public bool StopSaving(string reason)
    {
        if (NotSavingBecause is not null) return false;
        NotSavingBecause = reason;
        return true;
    }

    /// <summary>The last record a save would have written while saving is stopped.</summary>
    internal PlayerData? Unsaved
    {
        get => _unsaved?.Copy();
        set => _unsaved = value?.Copy();
    }
}
