using System.Buffers.Binary;
using System.Formats.Nrbf;
using Hashiru.Engine.Logging;
using Hashiru.Game.Tests.Support;

namespace Hashiru.Game.Tests.Profile;

/// <summary>Damaged files of every kind: the loader throws nothing and never makes up a value.</summary>
public sealed class SaveFileFuzzTests : IDisposable
{
    private const int Mutations = 6000;

    private static readonly int[] Interesting = [0, 1, 2, 5, 8, 11, 12, 31, 127, 128, 255, -1, int.MaxValue, int.MinValue];

    private readonly ProfileGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Mutated_and_truncated_files_load_nothing_or_exactly_the_values_they_hold()
    {
        ProfileValues.SetAll(_game.Player, name => (Array.IndexOf(NrbfFile.RecordOrder, name) * 7919) - 100_000);
        Assert.True(SaveSystem.SavePlayer(_game.Player));
        byte[] valid = File.ReadAllBytes(_game.SavePath);
        // The class record from its record type to its library id: while it is intact, the value block follows it.
        int classStart = 23 + NrbfFile.OurLibrary.Length;
        byte[] classRecord = valid[classStart..(classStart + 296)];

        var random = new Random(5);
        var cases = new List<byte[]>();
        for (int length = 0; length < valid.Length; length++) cases.Add(valid[..length]);
        for (int i = 0; i < Mutations; i++) cases.Add(Mutate(valid, random));

        int loaded = 0;
        foreach (byte[] bytes in cases)
        {
            File.WriteAllBytes(_game.SavePath, bytes);
            var log = new Log();

            var data = SaveSystem.LoadPlayer(_game.DataDirectory, log);

            var lines = log.Memory.Lines;
            if (data is not null)
            {
                loaded++;
                Assert.Empty(lines);
                int at = bytes.AsSpan().IndexOf(classRecord);
                Assert.True(at >= 0, "a file with a changed class record loaded: " + Convert.ToHexString(bytes));
                for (int k = 0; k < NrbfFile.RecordOrder.Length; k++)
                {
                    int stored = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + classRecord.Length + (4 * k)));
                    Assert.Equal(stored, ProfileValues.Get(data, NrbfFile.RecordOrder[k]));
                }
            }
            else if (lines.Count == 0)
            {
                // Silence is kept for sound streams whose root is something else.
                Assert.False(NrbfDecoder.Decode(new MemoryStream(bytes)) is ClassRecord { TypeName.FullName: "PlayerData" });
            }
            else
            {
                Assert.Equal(LogLevel.Error, Assert.Single(lines).Level);
            }
        }
        // The mutations must reach both outcomes, or the test proves little.
        Assert.InRange(loaded, Mutations / 20, Mutations - (Mutations / 20));
    }

    private static byte[] Mutate(byte[] valid, Random random)
    {
        var bytes = new List<byte>(valid);
        int changes = random.Next(1, 4);
        for (int c = 0; c < changes && bytes.Count > 0; c++)
        {
            int at = random.Next(bytes.Count);
            switch (random.Next(6))
            {
                case 0:
                    bytes[at] ^= (byte)(1 << random.Next(8));
                    break;
                case 1:
                    bytes[at] = (byte)random.Next(256);
                    break;
                case 2:
                    bytes[at] = (byte)Interesting[random.Next(Interesting.Length)];
                    break;
                case 3:
                    int value = Interesting[random.Next(Interesting.Length)];
                    for (int b = 0; b < 4 && at + b < bytes.Count; b++) bytes[at + b] = (byte)(value >> (8 * b));
                    break;
                case 4:
                    bytes.RemoveRange(at, Math.Min(random.Next(1, 9), bytes.Count - at));
                    break;
                default:
                    for (int b = random.Next(1, 9); b > 0; b--) bytes.Insert(at, (byte)random.Next(256));
                    break;
            }
        }
        if (random.Next(8) == 0 && bytes.Count > 0) bytes.RemoveRange(random.Next(bytes.Count), 1);
        return [.. bytes];
    }
}
