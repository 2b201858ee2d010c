/*
 * Saves a profile and compares the file byte for byte with the stream that NrbfFile builds, then
 * checks chosen offsets against literal numbers, so that a mistake shared by writer and builder
 * also shows. The offsets depend on the length of the library name, which stands near the start of
 * the stream.
 */
using System.Buffers.Binary;
using Hashiru.Game.Tests.Support;
using Hashiru.ProfileProof;

namespace Hashiru.Game.Tests.Profile;

/// <summary>The exact stream a save writes.</summary>
public sealed class SaveFileBytesTests : IDisposable
{
    private static readonly int L = NrbfFile.OurLibrary.Length;
    /// <summary>
    /// The values begin here: 31 ints of 4 bytes make 124, and one end byte follows, so the file
    /// has 319 + 124 + 1 = 444 bytes plus L.
    /// </summary>
    private static readonly int ValueBlock = 319 + L;

    private readonly ProfileGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_known_profile_gives_the_table_s_bytes_with_FR_before_ENG_and_whatCat_before_Cat()
    {
        // English chosen, and distinct small values everywhere else, so that any two swapped members show.
        ProfileValues.SetAll(_game.Player, name => 100 + Array.IndexOf(NrbfFile.RecordOrder, name));
        // ENG and FR, like Cat and whatCat, are neighbours in the record, so each pair gets two
        // different values.
        _game.Player.ENG = 1;
        _game.Player.FR = 0;
        _game.Player.Cat = 7;
        _game.Player.whatCat = 3;

        Assert.True(SaveSystem.SavePlayer(_game.Player));
        byte[] file = File.ReadAllBytes(_game.SavePath);

        Assert.Equal(NrbfFile.Profile(name => ProfileValues.Get(_game.Player, name)), file);
        Assert.Equal(444 + L, file.Length);
        // 17 bytes of stream header, then the library record: its type 12, the id 2 as an int, and
        // the name's length in one byte, which works for names under 128 bytes.
        Assert.Equal(new byte[] { 0, 1, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 1, 0, 0, 0, 0, 0, 0, 0, 12, 2, 0, 0, 0, (byte)L }, file[..23]);
        Assert.Equal(NrbfFile.OurLibrary, System.Text.Encoding.ASCII.GetString(file, 23, L));
        // The class record starts right after the library name. Its type byte and a 4-byte id put
        // the length of the class name, 10 for PlayerData, at 28 + L, and the member count at 39 +
        // L.
        Assert.Equal(5, file[23 + L]);
        Assert.Equal(10, file[28 + L]);
        Assert.Equal(31, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(39 + L)));
        // Offset 112 is member 28 (112 / 4), FR; offset 116 is member 29, ENG. In the same way 36
        // and 40 are members 9 and 10, whatCat and Cat.
        Assert.Equal(new byte[] { 0, 0, 0, 0 }, file[(ValueBlock + 112)..(ValueBlock + 116)]);
        Assert.Equal(new byte[] { 1, 0, 0, 0 }, file[(ValueBlock + 116)..(ValueBlock + 120)]);
        Assert.Equal(3, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(ValueBlock + 36)));
        Assert.Equal(7, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(ValueBlock + 40)));
        Assert.Equal(11, file[^1]);
    }

    [Fact]
    public void An_all_zero_profile_gives_444_plus_L_bytes_with_124_zero_value_bytes()
    {
        Assert.True(SaveSystem.SavePlayer(_game.Player));
        byte[] file = File.ReadAllBytes(_game.SavePath);

        Assert.Equal(444 + L, file.Length);
        Assert.Equal(NrbfFile.Profile(_ => 0), file);
        Assert.All(file[ValueBlock..(ValueBlock + 124)], b => Assert.Equal(0, b));
    }

    [Fact]
    public void The_library_is_this_code_module_at_version_zero()
    {
        Assert.Equal(NrbfFile.OurLibrary, PlayerDataStream.LibraryName);
        // The assembly's simple name is the part before the first comma.
        Assert.Equal(typeof(PlayerData).Assembly.GetName().Name, NrbfFile.OurLibrary.Split(',')[0]);
    }
}
