using System.Text;

namespace Hashiru.ProfileProof;

/// <summary>
/// Writes MS-NRBF streams by hand, field by field, independently of the game's writer: the expected bytes of a
/// save and the files other programs might leave (another library name, another member order, missing, extra or
/// differently typed members, another root object).
/// </summary>
public static class NrbfFile
{
    public const string OurLibrary = "Hashiru.Game, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>The 31 members of a profile record, in the order the file holds them.</summary>
    public static readonly string[] RecordOrder =
    [
        "skin", "WR", "_mission", "_missionwall", "Or", "PNJ", "what", "Wall", "whatWall", "whatCat", "Cat",
        "FirstTime", "Number", "Vert", "Blue", "Red", "Pink", "Violet", "Noir", "Orange", "Marron", "Jaune",
        "NumberHead", "Bandeau", "BandeauBlue", "BandeauBlanc", "BandeauNoir", "Volume", "FR", "ENG", "PUB",
    ];

    /// <summary>A stream whose root is one class record with primitive members (Int32 or Int64 values).</summary>
    public static byte[] ClassRecord(string className, string library, IEnumerable<(string Name, object Value)> members)
    {
        var list = members.ToList();
        var stream = new MemoryStream();
        using (var w = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            Header(w);
            w.Write((byte)12); // BinaryLibrary
            w.Write(2);
            w.Write(library);
            w.Write((byte)5); // ClassWithMembersAndTypes
            w.Write(1);
            w.Write(className);
            w.Write(list.Count);
            foreach (var m in list) w.Write(m.Name);
            foreach (var _ in list) w.Write((byte)0); // Primitive
            foreach (var m in list) w.Write(m.Value is long ? (byte)9 : (byte)8); // Int64 or Int32
            w.Write(2);
            foreach (var m in list)
            {
                if (m.Value is long l) w.Write(l);
                else w.Write((int)m.Value);
            }
            w.Write((byte)11); // MessageEnd
        }
        return stream.ToArray();
    }

    /// <summary>A profile record with every member in record order.</summary>
    public static byte[] Profile(Func<string, int> value, string library = OurLibrary) =>
        ClassRecord("PlayerData", library, RecordOrder.Select(n => (n, (object)value(n))));

    /// <summary>A stream whose root is a string.</summary>
    public static byte[] StringRoot(string text)
    {
        var stream = new MemoryStream();
        using (var w = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            Header(w);
            w.Write((byte)6); // BinaryObjectString
            w.Write(1);
            w.Write(text);
            w.Write((byte)11);
        }
        return stream.ToArray();
    }

    private static void Header(BinaryWriter w)
    {
        w.Write((byte)0); // SerializedStreamHeader
        w.Write(1); // RootId
        w.Write(-1); // HeaderId
        w.Write(1); // MajorVersion
        w.Write(0); // MinorVersion
    }
}
