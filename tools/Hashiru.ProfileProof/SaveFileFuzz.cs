using System.Buffers.Binary;
using Hashiru.Game;

namespace Hashiru.ProfileProof;

/// <summary>
/// Mutates and truncates save files and decodes each result both ways: through the whole decoder (the exact layout
/// first, then the general reader) and through the general reader alone. Nothing may throw; both must agree; a
/// record may load only from a file whose class record is intact, with exactly the values it holds.
/// </summary>
public static class SaveFileFuzz
{
    private static readonly int[] Interesting = [0, 1, 2, 5, 8, 11, 12, 31, 127, 128, 255, -1, int.MaxValue, int.MinValue];

    /// <summary>Runs <paramref name="mutations"/> mutations of each seed file, plus every truncation of each.</summary>
    public static FuzzReport Run(int mutations, int seed)
    {
        var report = new FuzzReport();
        var random = new Random(seed);
        foreach (var file in SeedFiles())
        {
            for (int length = 0; length < file.Bytes.Length; length++) Check(file, file.Bytes[..length], report);
            for (int i = 0; i < mutations; i++) Check(file, Mutate(file.Bytes, random), report);
        }
        return report;
    }

    /// <summary>Ours (the exact layout), one from another library and one in another member order (the general reader).</summary>
    private static IEnumerable<SeedFile> SeedFiles()
    {
        static int Value(string name) => (Array.IndexOf(NrbfFile.RecordOrder, name) * 7919) - 100_000;
        yield return new SeedFile("ours", NrbfFile.Profile(Value), NrbfFile.OurLibrary, NrbfFile.RecordOrder);
        const string other = "Some.Other.Game, Version=3.1.4.1, Culture=neutral, PublicKeyToken=null";
        yield return new SeedFile("another library", NrbfFile.Profile(Value, other), other, NrbfFile.RecordOrder);
        string[] reversed = [.. NrbfFile.RecordOrder.Reverse()];
        yield return new SeedFile("another order", NrbfFile.ClassRecord("PlayerData", NrbfFile.OurLibrary, reversed.Select(n => (n, (object)Value(n)))), NrbfFile.OurLibrary, reversed);
    }

    private static void Check(SeedFile file, byte[] bytes, FuzzReport report)
    {
        report.Cases++;
        PlayerData? whole, general, own;
        string? wholeProblem, generalProblem;
        try
        {
            own = PlayerDataStream.DecodeOwnLayout(bytes);
            whole = PlayerDataStream.Decode(bytes, out wholeProblem);
            general = PlayerDataStream.DecodeAnyLayout(bytes, out generalProblem);
        }
        catch (Exception e)
        {
            report.Fail(file, bytes, "threw " + e.GetType().Name + ": " + e.Message);
            return;
        }
        if (whole is null != (wholeProblem is not null)) report.Fail(file, bytes, "a null record without a reason, or a reason with a record");
        if (general is null)
        {
            if (generalProblem is null) report.Fail(file, bytes, "the general reader gave no record and no reason");
            if (whole is not null) report.Fail(file, bytes, "the exact layout loaded what the general reader refuses");
            report.Refused++;
            return;
        }
        if (whole is null || !Same(whole, general)) report.Fail(file, bytes, "the two paths disagree");
        if (own is not null) report.LoadedByOwnLayout++;
        else report.LoadedByGeneralReader++;
        HoldsExactly(file, bytes, general, report);
    }

    /// <summary>A loaded file still has the seed's class record, and the values after it are the record's.</summary>
    private static void HoldsExactly(SeedFile file, byte[] bytes, PlayerData data, FuzzReport report)
    {
        int at = bytes.AsSpan().IndexOf(file.ClassRecord);
        if (at < 0)
        {
            report.Fail(file, bytes, "a file with a changed class record loaded");
            return;
        }
        for (int k = 0; k < file.Order.Length; k++)
        {
            int stored = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + file.ClassRecord.Length + (4 * k)));
            if (stored != data.Member(Array.IndexOf(NrbfFile.RecordOrder, file.Order[k])))
                report.Fail(file, bytes, "member " + file.Order[k] + " loaded a value the file does not hold");
        }
    }

    private static bool Same(PlayerData a, PlayerData b)
    {
        for (int k = 0; k < NrbfFile.RecordOrder.Length; k++)
            if (a.Member(k) != b.Member(k)) return false;
        return true;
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

    internal sealed class SeedFile
    {
        public SeedFile(string name, byte[] bytes, string library, string[] order)
        {
            Name = name;
            Bytes = bytes;
            Order = order;
            // From the class record's type byte to its library id: while it is intact, the value block follows it.
            int start = 23 + library.Length;
            ClassRecord = bytes[start..(start + 1 + 4 + 11 + 4 + order.Sum(n => 1 + n.Length) + (2 * order.Length) + 4)];
        }

        public string Name { get; }

        public byte[] Bytes { get; }

        public string[] Order { get; }

        public byte[] ClassRecord { get; }
    }
}
