using System.Globalization;
using Hashiru.Engine.Logging;

namespace Hashiru.Game;

/// <summary>Prints the profile saved in a data directory, for the program's <c>--print-profile</c> option. It only reads: the file is never moved or written.</summary>
public static class ProfilePrinter
{
    /// <summary>
    /// Writes the 31 saved values as <c>name=value</c> lines in record order to <paramref name="output"/> and
    /// returns 0; when nothing loads, writes why to <paramref name="error"/> and returns 1.
    /// </summary>
    public static int Print(string dataDirectory, TextWriter output, TextWriter error)
    {
        var log = new Log();
        var data = SaveSystem.LoadPlayer(dataDirectory, log);
        if (data is null)
        {
            // A load that returns nothing has always logged why.
            foreach (var line in log.Memory.Lines) error.WriteLine(line.Text);
            return 1;
        }
        for (int k = 0; k < PlayerData.MemberNames.Length; k++)
            output.WriteLine(PlayerData.MemberNames[k] + "=" + data.Member(k).ToString(CultureInfo.InvariantCulture));
        return 0;
    }
}
