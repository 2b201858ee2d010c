using System.Reflection;
using Hashiru.ProfileProof;

namespace Hashiru.Game.Tests.Support;

/// <summary>
/// Reads and writes profile and record values by member name, as the save file knows them. The profile keeps its
/// saved values in its record, behind properties of the same names; both are checked to exist.
/// </summary>
internal static class ProfileValues
{
    public static void Set(Player player, string name, int value) => Field(name).SetValue(RecordOf(player, name), value);

    public static int Get(Player player, string name) => (int)Field(name).GetValue(RecordOf(player, name))!;

    public static int Get(PlayerData data, string name) => (int)Field(name).GetValue(data)!;

    /// <summary>Gives every saved member of the profile its value.</summary>
    public static void SetAll(Player player, Func<string, int> value)
    {
        foreach (string name in NrbfFile.RecordOrder) Set(player, name, value(name));
    }

    private static PlayerData RecordOf(Player player, string name) =>
        typeof(Player).GetProperty(name, BindingFlags.Public | BindingFlags.Instance) is { PropertyType: var t } && t == typeof(int).MakeByRefType()
            ? player.Data
            : throw new InvalidOperationException($"Player has no public int {name}.");

    private static FieldInfo Field(string name) =>
        typeof(PlayerData).GetField(name, BindingFlags.Public | BindingFlags.Instance) is { FieldType: var t } f && t == typeof(int)
            ? f
            : throw new InvalidOperationException($"PlayerData has no public int field {name}.");
}
