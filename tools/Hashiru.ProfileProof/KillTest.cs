using System.Diagnostics;
using System.Globalization;
using Hashiru.Engine.Logging;
using Hashiru.Game;

namespace Hashiru.ProfileProof;

/// <summary>
/// Starts <see cref="SaveLoop"/> in a child process, kills it (SIGKILL) at a random moment once it saves, and
/// checks that the profile then loads as the last save the child finished or the one it was writing, never as
/// anything else; and that the next holder of the folder leaves no temporary file behind.
/// </summary>
public static class KillTest
{
    /// <param name="tool">The path of this tool's program (its .dll), run with the dotnet host.</param>
    public static KillReport Run(int kills, int seed, string tool, string dataDirectory, TextWriter? progress = null)
    {
        var report = new KillReport();
        var random = new Random(seed);
        for (int i = 1; i <= kills; i++)
        {
            int last = KillOne(tool, dataDirectory, random.Next(0, 40), out int before);
            var log = new Log();
            var data = SaveSystem.LoadPlayer(dataDirectory, log);
            report.Kills++;
            if (data is null)
            {
                report.Fail(i, "the profile did not load: " + log.Memory.Lines[^1].Text);
                continue;
            }
            int found = data.WR;
            int newest = Math.Max(last, before);
            if (found != newest && found != newest + 1) report.Fail(i, $"the profile holds save {found}; the child had finished {newest}");
            for (int k = 0; k < NrbfFile.RecordOrder.Length; k++)
                if (data.Member(k) != found) report.Fail(i, $"member {NrbfFile.RecordOrder[k]} holds {data.Member(k)} in save {found}: a mix of two saves");
            if (found == newest + 1) report.KilledMidSave++;
            report.Saves = found;

            using (DataFolderLock.TryTake(dataDirectory, out _))
                if (Directory.EnumerateFiles(dataDirectory, "*.tmp").Any()) report.Fail(i, "a temporary file outlived the next start");
            if (i % 100 == 0) progress?.WriteLine($"{i} kills, {report.Saves} saves, {report.KilledMidSave} mid-save, {report.Failures.Count} failures");
        }
        return report;
    }

    /// <summary>One child, killed <paramref name="delayMs"/> ms after its first save; the last save it reported.</summary>
    private static int KillOne(string tool, string dataDirectory, int delayMs, out int before)
    {
        before = SaveSystem.LoadPlayer(dataDirectory, new Log())?.WR ?? 0;
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(tool);
        start.ArgumentList.Add("save-loop");
        start.ArgumentList.Add(dataDirectory);
        using var child = Process.Start(start) ?? throw new InvalidOperationException("the child did not start");
        child.ErrorDataReceived += static (_, _) => { };
        child.BeginErrorReadLine();
        string? first = child.StandardOutput.ReadLine();
        if (first is null) throw new InvalidOperationException("the child ended before its first save");
        Thread.Sleep(delayMs);
        child.Kill();
        child.WaitForExit();
        int last = int.Parse(first, CultureInfo.InvariantCulture);
        // A line cut by the kill is not a finished save's number; the child prints only after its save returned.
        string rest = child.StandardOutput.ReadToEnd();
        foreach (string line in rest.Split('\n'))
            if (int.TryParse(line, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > last) last = n;
        return last;
    }
}
