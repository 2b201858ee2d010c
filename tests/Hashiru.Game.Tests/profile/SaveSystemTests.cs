/*
 * Calls SaveSystem.SavePlayer and LoadPlayer directly and checks three things each time: the
 * returned value, the file on disk and the log. Files come from a real save or are built with
 * NrbfFile and put in place by Write. Successful calls log nothing, a missing file logs one Info
 * line, and damaged files or failed saves log one Error line and return null or false without
 * throwing. The constructor clears the log, so the tests can count lines from zero.
 */
using System.Buffers.Binary;
using Hashiru.Engine.Logging;
using Hashiru.Game.Tests.Support;

namespace Hashiru.Game.Tests.Profile;

/// <summary>Saving and loading the profile through <c>player.data</c>.</summary>
public sealed class SaveSystemTests : IDisposable
{
    // Distinct per member (so a swap shows), with both signs and both ends of the range.
    private static readonly int[] Distinct = BuildDistinct();

    /// <summary>
    /// xUnit creates the class anew for each test, so each gets its own game and data directory.
    /// </summary>
    private readonly ProfileGame _game = new();

    // The scene's own profile has already tried to load (no file yet); these tests look only at their own calls.
    public SaveSystemTests() => _game.Game.Log.Memory.Clear();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looks up by place in the record order, so Distinct must have one entry for each name there.
    /// </summary>
    private static int ValueOf(string name) => Distinct[Array.IndexOf(NrbfFile.RecordOrder, name)];

    [Fact]
    public void Every_value_comes_back_unchanged_including_negatives_and_both_ends_of_the_range()
    {
        ProfileValues.SetAll(_game.Player, ValueOf);

        Assert.True(SaveSystem.SavePlayer(_game.Player));
        var loaded = SaveSystem.LoadPlayer(_game.Game);

        Assert.NotNull(loaded);
        foreach (string name in NrbfFile.RecordOrder) Assert.Equal(ValueOf(name), ProfileValues.Get(loaded, name));
        Assert.Empty(_game.LogLines);
    }

    /// <summary>
    /// The library name must not decide whether a profile loads, so these vary in name, version,
    /// culture, token and length.
    /// </summary>
    public static TheoryData<string> OtherLibraries => new()
    {
        "Assembly-Main, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null",
        "Some.Other.Game.Data, Version=3.1.4.1, Culture=fr-FR, PublicKeyToken=b77a5c561934e089",
        "x",
        // Longer than 127 bytes: its length takes two bytes, which shifts every later offset.
        "Very" + new string('.', 150) + "Long, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null",
    };

    [Theory]
    [MemberData(nameof(OtherLibraries))]
    public void A_file_that_differs_only_in_its_library_name_loads_the_same_values(string library)
    {
        Write(NrbfFile.Profile(ValueOf, library));

        var loaded = SaveSystem.LoadPlayer(_game.Game);

        Assert.NotNull(loaded);
        foreach (string name in NrbfFile.RecordOrder) Assert.Equal(ValueOf(name), ProfileValues.Get(loaded, name));
    }

    [Fact]
    public void Members_are_taken_by_name_so_another_order_and_extra_members_load()
    {
        // Reversing the members makes a reader that goes by position return wrong values.
        var members = NrbfFile.RecordOrder.Reverse().Select(n => (n, (object)ValueOf(n))).ToList();
        // An unknown int in the middle shifts all members after it.
        members.Insert(5, ("SomethingNew", 77));
        // A long takes eight bytes and this value does not fit an int, so unknown members must be
        // skipped by their own type.
        members.Add(("AndALong", 1L << 40));
        Write(NrbfFile.ClassRecord("PlayerData", NrbfFile.OurLibrary, members));

        var loaded = SaveSystem.LoadPlayer(_game.Game);

        Assert.NotNull(loaded);
        foreach (string name in NrbfFile.RecordOrder) Assert.Equal(ValueOf(name), ProfileValues.Get(loaded, name));
        Assert.Empty(_game.LogLines);
    }

    [Fact]
    public void Without_a_file_the_log_says_save_file_not_found_followed_directly_by_the_path()
    {
        Assert.Null(SaveSystem.LoadPlayer(_game.Game));

        var line = Assert.Single(_game.LogLines);
        Assert.Equal(LogLevel.Info, line.Level);
        // The text has no space before the path, and the path joins folder and file with a forward
        // slash.
        Assert.Equal("Save file not found" + _game.DataDirectory + "/player.data", line.Text);
    }

    /// <summary>
    /// Each entry breaks another rule. The truncated file ends before its first value, as the
    /// values begin after byte 300. The member of another type is a long 5, refused although the
    /// number would fit an int. The oversized file starts with a whole valid profile, so it must be
    /// its length that rules it out.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "empty", [] },
        { "not a stream", "{\"WR\": 12}"u8.ToArray() },
        { "truncated", NrbfFile.Profile(ValueOf)[..300] },
        { "a member missing", NrbfFile.ClassRecord("PlayerData", NrbfFile.OurLibrary, NrbfFile.RecordOrder.Where(n => n != "PUB").Select(n => (n, (object)1))) },
        { "a member of another type", NrbfFile.ClassRecord("PlayerData", NrbfFile.OurLibrary, NrbfFile.RecordOrder.Select(n => (n, n == "Or" ? (object)5L : 5))) },
        { "far too large", [.. NrbfFile.Profile(ValueOf), .. new byte[SaveSystem.MaxFileLength]] },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_logs_one_error_and_loads_nothing(string what, byte[] bytes)
    {
        Write(bytes);

        Assert.Null(SaveSystem.LoadPlayer(_game.Game));

        var line = Assert.Single(_game.LogLines);
        Assert.Equal(LogLevel.Error, line.Level);
        // The case's name is passed as the message, so a failure says which file was at fault.
        Assert.True(line.Text.StartsWith("Save file ", StringComparison.Ordinal) && line.Text.Contains(_game.SavePath, StringComparison.Ordinal), what);
    }

    /// <summary>
    /// A string that reads PlayerData, a class name that only begins with it, and one with a
    /// namespace in front: the root must be a class named exactly PlayerData.
    /// </summary>
    public static TheoryData<byte[]> OtherRoots => new()
    {
        NrbfFile.StringRoot("PlayerData"),
        NrbfFile.ClassRecord("PlayerDataBackup", NrbfFile.OurLibrary, NrbfFile.RecordOrder.Select(n => (n, (object)1))),
        NrbfFile.ClassRecord("Old.PlayerData", NrbfFile.OurLibrary, NrbfFile.RecordOrder.Select(n => (n, (object)1))),
    };

    [Theory]
    [MemberData(nameof(OtherRoots))]
    public void A_sound_stream_whose_root_is_not_a_PlayerData_record_loads_nothing_and_logs_nothing(byte[] bytes)
    {
        Write(bytes);

        Assert.Null(SaveSystem.LoadPlayer(_game.Game));
        // Unlike a damaged file, a readable stream with another root gives null without an error
        // line.
        Assert.Empty(_game.LogLines);
    }

    [Fact]
    public void Two_saves_in_a_row_leave_the_file_of_the_second()
    {
        ProfileValues.SetAll(_game.Player, ValueOf);
        Assert.True(SaveSystem.SavePlayer(_game.Player));
        // The second set differs from the first in every member. For int.MinValue the negation
        // overflows back to int.MinValue in C#'s default unchecked arithmetic, and the division
        // gives -715827882.
        ProfileValues.SetAll(_game.Player, name => -ValueOf(name) / 3);
        Assert.True(SaveSystem.SavePlayer(_game.Player));

        // A second game that saves only once gives the bytes to expect, free of any trace of an
        // earlier file.
        using var alone = new ProfileGame();
        ProfileValues.SetAll(alone.Player, name => -ValueOf(name) / 3);
        Assert.True(SaveSystem.SavePlayer(alone.Player));

        Assert.Equal(File.ReadAllBytes(alone.SavePath), File.ReadAllBytes(_game.SavePath));
        // The data file is the sole entry, so no temporary file stays behind.
        Assert.Equal([_game.SavePath], Directory.GetFileSystemEntries(_game.DataDirectory));
    }

    [Fact]
    public void A_save_that_cannot_write_logs_an_error_and_leaves_the_previous_file_as_it_was()
    {
        ProfileValues.SetAll(_game.Player, ValueOf);
        Assert.True(SaveSystem.SavePlayer(_game.Player));
        byte[] before = File.ReadAllBytes(_game.SavePath);
        // A directory (not empty) where the save writes its temporary file: the write fails even for root.
        Directory.CreateDirectory(SaveSystem.TemporaryPathIn(_game.DataDirectory) + "/blocked");

        // The changed gold would show in the file if the failed save had touched it.
        _game.Player.Or = 999;
        Assert.False(SaveSystem.SavePlayer(_game.Player));

        Assert.Equal(before, File.ReadAllBytes(_game.SavePath));
        var line = Assert.Single(_game.LogLines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.StartsWith("Save failed: " + _game.SavePath, line.Text, StringComparison.Ordinal);
        // The old file must still load, with the gold of the first save and not 999.
        Assert.Equal(ValueOf("Or"), SaveSystem.LoadPlayer(_game.Game)!.Or);
    }

    [Fact]
    public void A_save_whose_last_step_fails_removes_its_temporary_file()
    {
        // player.data is a directory, so the temporary file is written but cannot take its place.
        Directory.CreateDirectory(_game.SavePath);

        // The temporary file can be written here; it is moving it onto player.data that fails, so
        // the clean-up after that step is what runs.
        Assert.False(SaveSystem.SavePlayer(_game.Player));

        Assert.StartsWith("Save failed: ", Assert.Single(_game.LogLines).Text, StringComparison.Ordinal);
        Assert.False(File.Exists(SaveSystem.TemporaryPathIn(_game.DataDirectory)));
    }

    [Fact]
    public void A_save_into_a_folder_that_cannot_be_created_logs_an_error_and_throws_nothing()
    {
        // A plain file at the folder's path makes creating the folder fail, which must end in
        // false and not in an exception.
        File.WriteAllText(_game.DataDirectory, "a file where the folder should be");

        Assert.False(SaveSystem.SavePlayer(_game.Player));

        Assert.Equal(LogLevel.Error, Assert.Single(_game.LogLines).Level);
    }

    [Fact]
    public void The_first_save_creates_the_data_directory()
    {
        // Creating the game does not make the folder, so the save has to.
        Assert.False(Directory.Exists(_game.DataDirectory));

        Assert.True(SaveSystem.SavePlayer(_game.Player));

        Assert.True(File.Exists(_game.SavePath));
    }

    private void Write(byte[] bytes)
    {
        // The folder does not exist before the first save; CreateDirectory does nothing if it is
        // already there.
        Directory.CreateDirectory(_game.DataDirectory);
        File.WriteAllBytes(_game.SavePath, bytes);
    }

    private static int[] BuildDistinct()
    {
        var values = new int[31];
        // Signs alternate and sizes grow: index 1 gives -2000006, index 2 gives 3000009. The
        // largest, 31 times 1000003, is far from overflow.
        for (int k = 0; k < values.Length; k++) values[k] = (k % 2 == 0 ? 1 : -1) * (1_000_003 * (k + 1));
        // The two ends of the range go to the first and last member, and -1 and 1 in between cover
        // the values next to zero. None of them equals a generated value, so all stay distinct.
        values[0] = int.MinValue;
        values[10] = -1;
        values[29] = 1;
        values[30] = int.MaxValue;
        return values;
    }
}
