using System.Reflection;

namespace Hashiru.Game.Tests.Support;

/// <summary>Reads and writes profile and record values by member name, as the save file knows them.</summary>
internal static class ProfileValues
{
    public static void Set(Player player, string name, int value) => Field(typeof(Player), name).SetValue(player, value);

    public static int Get(Player player, string name) => (int)Field(typeof(Player), name).GetValue(player)!;

    public static int Get(PlayerData data, string name) => (int)Field(typeof(PlayerData), name).GetValue(data)!;

    /// <summary>Gives every saved member of the profile its value.</summary>
    public static void SetAll(Player player, Func<string, int> value)
    {
        foreach (string name in NrbfFile.RecordOrder) Set(player, name, value(name));
    }

    private static FieldInfo Field(Type type, string name) =>
        type.GetField(name, BindingFlags.Public | BindingFlags.Instance) is { FieldType: var t } f && t == typeof(int)
            ? f
            : throw new InvalidOperationException($"{type.Name} has no public int field {name}.");
}
