/*
 * Puts damaged, unreadable, linked and leftover files where the profile belongs and checks what
 * loading and saving do with them. A test usually prepares the data folder of a ProfileGame, calls
 * Reload to load from it, sends SaveData, and then inspects the files, the SaveFile status and the
 * log. The file has to be in place before Reload, since that is when it is judged. The last tests
 * cover the folder lock and the names of temporary files. Undecodable and Make produce the bad
 * inputs.
 */
using System.Diagnostics;
using Hashiru.Engine.Logging;
using Hashiru.Game.Tests.Support;
using Hashiru.ProfileProof;

namespace Hashiru.Game.Tests.Profile;

/// <summary>
/// A profile is never lost: a file that cannot be decoded is moved aside and kept, one that cannot be read stops
/// saving for the session, a link is written through, and a second writer of the folder is kept out.
/// </summary>
public sealed class ProfileFileSafetyTests
{
    /// <summary>
    /// Opening a FIFO with no writer can block without end, so the load gets a limit and fails the
    /// test instead of stalling the run.
    /// </summary>
    private static readonly TimeSpan NoHang = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Gives each member of the record its own number, 40 plus its position, so values stored under
    /// the wrong member would show.
    /// </summary>
    private static int Veteran(string name) => name == "FirstTime" ? 7201 : 40 + Array.IndexOf(NrbfFile.RecordOrder, name);

    public static TheoryData<string, byte[]> Undecodable()
    {
        byte[] valid = NrbfFile.Profile(Veteran);
        byte[] renamed = (byte[])valid.Clone();
        int at = valid.AsSpan().IndexOf("PlayerData"u8);
        // Offset 6 is the D, after the six letters of "Player". The length stays the same, so the
        // stream is still well formed and only the name fails to match.
        renamed[at + 6] = (byte)'d'; // "PlayerData" becomes "Playerdata": one byte
        // The cases fail at different depths: the class name, the set of members, a member's type
        // (a long in WR), the length, and the format as a whole.
        return new()
        {
            { "the class name changed by one byte", renamed },
            { "a member missing", NrbfFile.ClassRecord("PlayerData", NrbfFile.OurLibrary, NrbfFile.RecordOrder.Where(n => n != "Or").Select(n => (n, (object)Veteran(n)))) },
            { "a member of another type", NrbfFile.ClassRecord("PlayerData", NrbfFile.OurLibrary, NrbfFile.RecordOrder.Select(n => (n, n == "WR" ? (object)5L : Veteran(n)))) },
            { "truncated", valid[..200] },
            { "not a stream", "not a profile at all"u8.ToArray() },
        };
    }

    [Theory]
    [MemberData(nameof(Undecodable))]
    public void A_file_that_cannot_be_decoded_is_moved_aside_and_kept_and_a_fresh_profile_saves_beside_it(string what, byte[] bytes)
    {
        using var game = new ProfileGame();
        Directory.CreateDirectory(game.DataDirectory);
        File.WriteAllBytes(game.SavePath, bytes);
        // Drops what the game logged while starting, so the single error expected below must come
        // from the reload.
        game.Game.Log.Memory.Clear();

        game.Reload();

        var status = game.Shared.SaveFile;
        Assert.NotNull(status.DamagedFileMovedTo);
        Assert.StartsWith(game.SavePath + ".damaged-", status.DamagedFileMovedTo, StringComparison.Ordinal);
        Assert.Equal(bytes, File.ReadAllBytes(status.DamagedFileMovedTo));
        var line = Assert.Single(game.LogLines, l => l.Level == LogLevel.Error);
        Assert.StartsWith("Save file damaged: " + game.SavePath + ": ", line.Text, StringComparison.Ordinal);
        Assert.Contains(status.DamagedFileMovedTo, line.Text, StringComparison.Ordinal);
        Assert.True(status.Saving, what);
        Assert.Equal(0, game.Player.FirstTime);

        // A counted save raises FirstTime from 0 to 1, which shows that the file read back holds
        // the fresh profile.
        game.Send("SaveData");

        Assert.Equal(1, SaveSystem.LoadPlayer(game.Game)!.FirstTime);
        Assert.Equal(bytes, File.ReadAllBytes(status.DamagedFileMovedTo));
    }

    [Fact]
    public void Two_damaged_files_written_at_the_same_time_are_both_kept()
    {
        using var game = new ProfileGame();
        Directory.CreateDirectory(game.DataDirectory);
        // The name of a kept file comes from its last write time, so giving both files the same
        // stamp forces the clash that the "-2" suffix resolves.
        var stamp = new DateTime(2030, 1, 2, 3, 4, 5, DateTimeKind.Utc);
        File.WriteAllBytes(game.SavePath, [1]);
        File.SetLastWriteTimeUtc(game.SavePath, stamp);
        game.Reload();
        // The first reload moved the earlier file away, so this path is free again.
        File.WriteAllBytes(game.SavePath, [2]);
        File.SetLastWriteTimeUtc(game.SavePath, stamp);
        game.Reload();

        Assert.Equal([1], File.ReadAllBytes(game.SavePath + ".damaged-20300102T030405Z"));
        Assert.Equal([2], File.ReadAllBytes(game.SavePath + ".damaged-20300102T030405Z-2"));
    }

    public static TheoryData<string> Unreadable => new() { "a folder", "a FIFO", "a device", "a data folder that is a file" };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public async Task A_file_that_cannot_be_read_is_left_alone_and_the_session_plays_on_without_saving_and_says_so_once(string kind)
    {
        // Windows has neither mkfifo nor /dev/zero, so these two kinds end here and count as
        // passed.
        if (kind is "a FIFO" or "a device" && OperatingSystem.IsWindows()) return;
        using var game = new ProfileGame(before: (_, p) => p.Or = 100);
        string entry = Make(kind, game);

        // Runs on another thread so that a load that blocks cannot block the test itself.
        var load = Task.Run(game.Reload);
        Assert.True(await Task.WhenAny(load, Task.Delay(NoHang)) == load, "the load of " + kind + " hung");
        // WhenAny does not rethrow, so this await brings out an exception thrown by the load.
        await load;

        var status = game.Shared.SaveFile;
        Assert.False(status.Saving);
        Assert.Contains(entry, status.NotSavingBecause, StringComparison.Ordinal);
        Assert.Single(game.LogLines, l => l.Level == LogLevel.Error && l.Text.Contains("plays without saving", StringComparison.Ordinal));

        game.Player.Or = 150;
        game.Send("SaveData");
        // A second load meets the same obstacle: it must neither replace the progress in memory
        // nor log the error again.
        game.Reload();

        Assert.Equal(0, game.Game.Log.Memory.Count("save"));
        Assert.Single(game.LogLines, l => l.Text.Contains("plays without saving", StringComparison.Ordinal));
        // FirstTime is 1 because SaveData still counts when nothing can be written.
        Assert.Equal((150, 1), (game.Player.Or, game.Player.FirstTime)); // the session keeps its progress across scenes
        Assert.True(File.Exists(entry) || Directory.Exists(entry), kind + " is still there, as it was");
        Assert.Null(status.DamagedFileMovedTo);
    }

    [Fact]
    public void A_linked_save_file_is_written_through_to_its_target_and_stays_a_link()
    {
        using var game = new ProfileGame();
        string target = game.Root + "/synced/profile.bin";
        Directory.CreateDirectory(game.Root + "/synced");
        File.WriteAllBytes(target, NrbfFile.Profile(Veteran));
        Directory.CreateDirectory(game.DataDirectory);
        File.CreateSymbolicLink(game.SavePath, target);

        game.Reload();
        Assert.Equal(7201, game.Player.FirstTime);
        game.Send("SaveData");

        // LinkTarget is null for an ordinary file, so this fails if the save replaced the link
        // instead of writing through it.
        Assert.Equal(target, new FileInfo(game.SavePath).LinkTarget);
        Assert.Equal(7202, SaveSystem.LoadPlayer(game.DataDirectory, new Log())!.FirstTime);
        Assert.Equal(NrbfFile.Profile(n => ProfileValues.Get(game.Player, n)), File.ReadAllBytes(target));
        // No temporary file may stay behind in the folder the link points to.
        Assert.Equal(["profile.bin"], Directory.GetFiles(game.Root + "/synced").Select(Path.GetFileName));
    }

    [Fact]
    public void The_first_run_gift_is_saved_when_it_is_given_so_a_restart_keeps_it()
    {
        using var game = new ProfileGame(furnished: true);
        game.Test.Frames(1);
        // Puts a profile without the gift on disk first, so the reload below can find the colour
        // only if the gift was saved by itself.
        game.Send("SaveData");

        game.Send("FirstSkin");
        int drawn = game.Player.SkinCadeau;
        game.Reload(); // a restart straight after the gift, with no save of its own

        Assert.Equal(1, ProfileStartTests.CountOwnedColours(game.Player));
        // The drawn number plus 12 is the position of the colour's member in RecordOrder; a draw
        // of 3, for example, checks position 15.
        Assert.Equal(1, ProfileValues.Get(game.Player, NrbfFile.RecordOrder[12 + drawn]));
        Assert.Equal(1, game.Player.FirstTime); // the gift's save is not one of the counted saves
    }

    [Fact]
    public void The_data_folder_has_one_holder_and_taking_it_removes_the_temporary_files_a_killed_save_left()
    {
        using var game = new ProfileGame();
        Directory.CreateDirectory(game.DataDirectory);
        // One leftover has the plain temporary name and one has a unique part; taking the folder
        // must remove both and keep the profile.
        File.WriteAllBytes(game.SavePath + ".tmp", [1]);
        File.WriteAllBytes(game.SavePath + ".0123456789abcdef.tmp", [2]);
        File.WriteAllBytes(game.SavePath, NrbfFile.Profile(Veteran));

        using (var first = DataFolderLock.TryTake(game.DataDirectory, out string none))
        {
            Assert.NotNull(first);
            Assert.Equal("", none);
            Assert.Equal([SaveSystem.FileName, DataFolderLock.FileName], Directory.GetFiles(game.DataDirectory).Select(Path.GetFileName).Order(StringComparer.Ordinal));

            File.WriteAllBytes(game.SavePath + ".fedcba9876543210.tmp", [3]); // the holder's save in progress
            // The refused attempt must not clean up: removing the temporary file here would
            // destroy the save that the holder is writing.
            Assert.Null(DataFolderLock.TryTake(game.DataDirectory, out string problem));
            Assert.Contains("another Hashiru is using the data folder " + game.DataDirectory, problem, StringComparison.Ordinal);
            Assert.True(File.Exists(game.SavePath + ".fedcba9876543210.tmp"));
        }

        // Leaving the using block released the folder, so it can be taken again.
        using var again = DataFolderLock.TryTake(game.DataDirectory, out _);
        Assert.NotNull(again);
    }

    [Fact]
    public void Saves_use_temporary_names_of_their_own()
    {
        using var game = new ProfileGame();
        Directory.CreateDirectory(game.DataDirectory);
        // Another writer's temporary file of the old fixed name, mid-save: a save must neither use it nor remove it.
        File.WriteAllBytes(game.SavePath + ".tmp", [9]);

        Assert.True(SaveSystem.SavePlayer(game.Player));

        Assert.Equal([9], File.ReadAllBytes(game.SavePath + ".tmp"));
        Assert.NotNull(SaveSystem.LoadPlayer(game.DataDirectory, new Log()));
    }

    /// <summary>
    /// Puts the obstacle in place and returns the path that the status message must name: the save
    /// path, or the data folder when that is what is wrong.
    /// </summary>
    private static string Make(string kind, ProfileGame game)
    {
        Directory.CreateDirectory(game.DataDirectory);
        switch (kind)
        {
            case "a folder":
                Directory.CreateDirectory(game.SavePath);
                return game.SavePath;
            case "a FIFO":
                // Waits for mkfifo to finish, so the FIFO exists before the load starts.
                using (var mkfifo = Process.Start("mkfifo", game.SavePath)) mkfifo.WaitForExit();
                return game.SavePath;
            case "a device":
                // Reading /dev/zero never reaches an end, so a load that read to the end of the
                // file would not return.
                File.CreateSymbolicLink(game.SavePath, "/dev/zero");
                return game.SavePath;
            default:
                // This Delete removes only an empty folder and throws otherwise, so nothing may
                // have been saved before this point.
                Directory.Delete(game.DataDirectory);
                File.WriteAllText(game.DataDirectory, "a file where the data folder should be");
                return game.DataDirectory;
        }
    }
}
