using System.Globalization;
using Hashiru.ProfileProof;

// fuzz [MUTATIONS [SEED]]     mutations of each seed file through both decoders (default 100000, seed 5)
// kill [KILLS [SEED]]         kill -9 a saving child KILLS times (default 1000) in a fresh temporary folder
// save-loop DIR               the kill test's child: saves in a loop until killed
static int Number(string[] args, int at, int fallback) =>
    args.Length > at ? int.Parse(args[at], NumberStyles.None, CultureInfo.InvariantCulture) : fallback;

switch (args.FirstOrDefault())
{
    case "fuzz":
    {
        var report = SaveFileFuzz.Run(Number(args, 1, 100_000), Number(args, 2, 5));
        Console.WriteLine($"{report.Cases} inputs: {report.LoadedByOwnLayout} loaded by the exact layout, {report.LoadedByGeneralReader} by the general reader, {report.Refused} refused; {report.Failures.Count} failures");
        foreach (string failure in report.Failures.First) Console.WriteLine(failure);
        return report.Failures.Count == 0 ? 0 : 1;
    }
    case "kill":
    {
        string folder = Path.Combine(Path.GetTempPath(), "hashiru-kill-" + Guid.NewGuid().ToString("N"));
        try
        {
            var report = KillTest.Run(Number(args, 1, 1000), Number(args, 2, 7), typeof(SaveLoop).Assembly.Location, folder, Console.Out);
            Console.WriteLine($"{report.Kills} kills over {report.Saves} saves: the profile loaded as the old or the new save every time ({report.KilledMidSave} times the new one, killed mid-save); {report.Failures.Count} failures");
            foreach (string failure in report.Failures.First) Console.WriteLine(failure);
            return report.Failures.Count == 0 ? 0 : 1;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
    case "save-loop" when args.Length == 2:
        return SaveLoop.Run(args[1], Console.Out);
    default:
        Console.Error.WriteLine("Usage: Hashiru.ProfileProof fuzz [MUTATIONS [SEED]] | kill [KILLS [SEED]] | save-loop DIR");
        return 2;
}
