using System.Globalization;
using Hashiru.Engine.Logging;
using Hashiru.Game;

namespace Hashiru.ProfileProof;

/// <summary>
/// The child of the kill test: holds the data folder as the game does (which clears a killed save's leftovers),
/// then saves records 1, 2, 3… after the one it found, every member holding the record's number, and prints each
/// number once its save has returned. It runs until it is killed.
/// </summary>
public static class SaveLoop
{
    public static int Run(string dataDirectory, TextWriter output)
    {
        using var folder = DataFolderLock.TryTake(dataDirectory, out string problem);
        if (folder is null)
        {
            Console.Error.WriteLine(problem);
            return 1;
        }
        var log = new Log();
        int number = SaveSystem.LoadPlayer(dataDirectory, log)?.WR ?? 0;
        var data = new PlayerData();
        while (true)
        {
            number++;
            for (int k = 0; k < NrbfFile.RecordOrder.Length; k++) data.Member(k) = number;
            if (!SaveSystem.Save(data, dataDirectory, log))
            {
                Console.Error.WriteLine(log.Memory.Lines[^1].Text);
                return 1;
            }
            output.WriteLine(number.ToString(CultureInfo.InvariantCulture));
            output.Flush();
        }
    }
}
