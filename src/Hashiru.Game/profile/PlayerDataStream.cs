using System.Buffers.Binary;
using System.Formats.Nrbf;
using System.Globalization;
using System.Text;
using Hashiru.Engine.Logging;

namespace Hashiru.Game;

/// <summary>
/// The encoding of a <see cref="PlayerData"/> as one MS-NRBF stream: a header, one library record, one class
/// record with 31 Int32 members and the end marker, all little-endian. Reading has two paths: the exact bytes this
/// writer produces are compared with its preamble and their values read off the span; anything else (another
/// library name, member order, extra members: files other programs wrote) goes through the platform's safe
/// MS-NRBF decoder, which never creates objects from the names it reads. Both give the same record for the same
/// bytes; the fuzz tests hold them to it.
/// </summary>
internal static class PlayerDataStream
{
    public const string ClassName = "PlayerData";

    /// <summary>The library of every file we write: this code module, version 0.0.0.0, no culture, no key.</summary>
    public static readonly string LibraryName =
        typeof(PlayerData).Assembly.GetName().Name + ", Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>A valid stream is about half a kilobyte; anything far larger is not ours and is refused unread.</summary>
    public const int MaxLength = 64 * 1024;

    private const byte SerializedStreamHeader = 0;
    private const byte ClassWithMembersAndTypes = 5;
    private const byte BinaryLibrary = 12;
    private const byte MessageEnd = 11;
    private const byte BinaryTypePrimitive = 0;
    private const byte PrimitiveInt32 = 8;
    private const int RootId = 1;
    private const int LibraryId = 2;

    // Everything before the values is the same in every file, so it is built once.
    private static readonly byte[] Preamble = BuildPreamble();

    /// <summary>Offset of the value block from the start of the stream.</summary>
    public static int ValuesOffset => Preamble.Length;

    /// <summary>Length of every stream this writer produces.</summary>
    public static int Length => Preamble.Length + (4 * PlayerData.MemberNames.Length) + 1;

    public static byte[] Encode(PlayerData data)
    {
        var bytes = new byte[Length];
        Write(data, bytes);
        return bytes;
    }

    /// <summary>Writes the stream into <paramref name="destination"/>, which holds at least <see cref="Length"/> bytes.</summary>
    public static void Write(PlayerData data, Span<byte> destination)
    {
        Preamble.CopyTo(destination);
        var values = destination[Preamble.Length..];
        for (int k = 0; k < PlayerData.MemberNames.Length; k++)
            BinaryPrimitives.WriteInt32LittleEndian(values[(4 * k)..], data.Member(k));
        values[4 * PlayerData.MemberNames.Length] = MessageEnd;
    }

    /// <summary>
    /// Decodes a stream. Returns the record when the root is a class record named PlayerData that has each of the
    /// 31 members as an Int32, whatever its library name, member order or extra members. Otherwise returns null
    /// with the reason in <paramref name="problem"/>: bytes that are not a sound stream, a stream over
    /// <see cref="MaxLength"/>, a root of another class, a member missing or of another type.
    /// </summary>
    public static PlayerData? Decode(ReadOnlySpan<byte> bytes, out string? problem)
    {
        problem = null;
        if (bytes.Length > MaxLength)
        {
            problem = string.Create(CultureInfo.InvariantCulture, $"{bytes.Length} bytes, more than a profile's {MaxLength}");
            return null;
        }
        return DecodeOwnLayout(bytes) ?? DecodeAnyLayout(bytes, out problem);
    }

    /// <summary>The stream exactly as this writer lays it out, or null for anything else (which the general reader then judges).</summary>
    internal static PlayerData? DecodeOwnLayout(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length != Length || bytes[^1] != MessageEnd || !bytes[..Preamble.Length].SequenceEqual(Preamble)) return null;
        var values = bytes[Preamble.Length..^1];
        var data = new PlayerData();
        for (int k = 0; k < PlayerData.MemberNames.Length; k++)
            data.Member(k) = BinaryPrimitives.ReadInt32LittleEndian(values[(4 * k)..]);
        return data;
    }

    /// <summary>Any MS-NRBF stream, through the platform's safe decoder; see <see cref="Decode"/>.</summary>
    internal static PlayerData? DecodeAnyLayout(ReadOnlySpan<byte> bytes, out string? problem)
    {
        problem = null;
        if (!NrbfDecoder.StartsWithPayloadHeader(bytes))
        {
            problem = "not an MS-NRBF stream";
            return null;
        }
        try
        {
            var root = NrbfDecoder.Decode(new MemoryStream(bytes.ToArray(), writable: false));
            if (root is not ClassRecord record || record.TypeName.FullName != ClassName)
            {
                // Another program's stream, or ours damaged in its class name: either way it holds no profile.
                problem = "the root is " + DescribeRoot(root) + ", not a " + ClassName + " record";
                return null;
            }

            var data = new PlayerData();
            for (int k = 0; k < PlayerData.MemberNames.Length; k++)
            {
                string name = PlayerData.MemberNames[k];
                if (!record.HasMember(name))
                {
                    // A partial profile would put zeros where the player had progress.
                    problem = "the record has no member " + name;
                    return null;
                }
                data.Member(k) = record.GetInt32(name);
            }
            return data;
        }
        catch (Exception e)
        {
            // Hostile or damaged input raises many exception types (end of stream, bad names, bad UTF-8, a member
            // of another type); each only means that this file holds no profile.
            problem = e.GetType().Name + ": " + e.Message;
            return null;
        }
    }

    private static string DescribeRoot(SerializationRecord root) => root is ClassRecord c
        ? "the class \"" + MessageText.Cut(c.TypeName.FullName) + "\""
        : "a record of kind " + root.RecordType;

    private static byte[] BuildPreamble()
    {
        var stream = new MemoryStream(512);
        // BinaryWriter writes a string as its UTF-8 byte length in 7-bit groups followed by the bytes: exactly a
        // LengthPrefixedString.
        using (var w = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(SerializedStreamHeader);
            w.Write(RootId);
            w.Write(-1); // HeaderId
            w.Write(1); // MajorVersion
            w.Write(0); // MinorVersion

            w.Write(BinaryLibrary);
            w.Write(LibraryId);
            w.Write(LibraryName);

            w.Write(ClassWithMembersAndTypes);
            w.Write(RootId); // the class record is the root object
            w.Write(ClassName);
            w.Write(PlayerData.MemberNames.Length);
            foreach (string name in PlayerData.MemberNames) w.Write(name);
            foreach (string _ in PlayerData.MemberNames) w.Write(BinaryTypePrimitive);
            foreach (string _ in PlayerData.MemberNames) w.Write(PrimitiveInt32);
            w.Write(LibraryId);
        }
        return stream.ToArray();
    }
}
