/*
 * Plays one run per seed, several in parallel, and prints how far and how long the runs went, how
 * they ended and where they were lost. Options are parsed first, and a bad one ends the program
 * with exit code 2 before any run starts. Each run fills its own slot of one array, so the report
 * reads the results in seed order whatever the number of jobs.
 */
using System.Globalization;
using Hashiru.Survival;

// The demo player's survival over many seeds: each seed's first run, headless, in this process, several at once.
// dotnet run -c Release --project tools/Hashiru.Survival -- [--seeds 100] [--first 1] [--minutes 10] [--jobs N] [--each]
const string usage = "usage: Hashiru.Survival [--seeds N] [--first SEED] [--minutes M] [--jobs N] [--each]";

int seeds = 100, jobs = Environment.ProcessorCount;
ulong first = 1;
double minutes = 10;
bool each = false;
for (int i = 0; i < args.Length; i++)
{
    string name = args[i];
    if (name == "--each")
    {
        each = true;
        continue;
    }
    // Takes the next argument whatever it looks like, so "--seeds --each" fails on the value
    // "--each". A missing value stays null, which TryParse rejects.
    string? value = i + 1 < args.Length ? args[++i] : null;
    // NumberStyles.None refuses signs, spaces and separators, so "-5" and "1,000" fail; only the
    // minutes may hold a decimal point.
    bool ok = name switch
    {
        "--seeds" => int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out seeds) && seeds > 0,
        "--first" => ulong.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out first),
        "--minutes" => double.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out minutes) && minutes > 0 && minutes <= 600,
        "--jobs" => int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out jobs) && jobs > 0,
        _ => false,
    };
    if (!ok)
    {
        Console.Error.WriteLine(value is null ? $"{name}: unknown option or missing value" : $"{name} {value}: not understood");
        Console.Error.WriteLine(usage);
        return 2;
    }
}

// Counts 60 frames to the second: 10 minutes give 36,000 frames.
long maxFrames = (long)Math.Round(minutes * 60 * 60);
var results = new SeedResult[seeds];
Parallel.For(0, seeds, new ParallelOptions { MaxDegreeOfParallelism = jobs }, i => results[i] = SeedRun.Play(first + (ulong)i, maxFrames));

var c = CultureInfo.InvariantCulture;
if (each)
    foreach (var r in results)
        Console.WriteLine(string.Format(c, "seed {0,4}: {1,7:F0} m in {2,6:F1} s, {3}{4}{5}", r.Seed, r.Distance, r.Seconds, r.End, r.ReachedBoss ? ", boss phase" : "",
            r.Where is { } w ? string.Format(c, " in {0} at {1:F1} (speed {2:F1}), by {3}", w.Chunk, w.Into, w.Speed, w.Cause) : ""));

// Quantile picks by position, so both arrays must be in ascending order.
var distances = results.Select(r => r.Distance).Order().ToArray();
var times = results.Select(r => r.Seconds).Order().ToArray();
Console.WriteLine(string.Format(c, "Demo player over {0} seeds ({1}..{2}), each first run at most {3} min:", seeds, first, first + (ulong)seeds - 1, minutes));
Console.WriteLine(string.Format(c, "  median distance run {0:F0} m (quartiles {1:F0} m and {2:F0} m), median time {3:F1} s",
    Median(distances), Quantile(distances, 0.25), Quantile(distances, 0.75), Median(times)));
Console.WriteLine(string.Format(c, "  hurt: {0}, level completed: {1}, still running at the cap: {2}",
    results.Count(r => r.End == SeedEnd.Hurt), results.Count(r => r.End == SeedEnd.LevelDone), results.Count(r => r.End == SeedEnd.TimeCap)));
// Equal counts are ordered by chunk name, which keeps the line the same from run to run.
var lost = results.Where(r => r.Where is not null).GroupBy(r => r.Where!.Value.Chunk).OrderByDescending(g => g.Count()).ThenBy(g => g.Key, StringComparer.Ordinal);
if (lost.Any()) Console.WriteLine("  lost in: " + string.Join(", ", lost.Select(g => $"{g.Key} {g.Count()}")));
// One result without boss data drops the percentage for the whole report, since its share would be
// misleading.
if (results.All(r => r.BossInTrace))
{
    int boss = results.Count(r => r.ReachedBoss);
    Console.WriteLine(string.Format(c, "  reached the boss phase: {0} of {1} seeds ({2:F0} %)", boss, seeds, 100.0 * boss / seeds));
}
else
{
    Console.WriteLine("  the boss phase is not in this build (its trace has no \"level\" or \"boss\" block): distance only");
}
return 0;

static float Median(float[] sorted) => Quantile(sorted, 0.5);

// Interpolates between the two nearest ranks of a non-empty ascending array. With 4 values and q =
// 0.25, at is 0.75: three quarters of the way from the first value to the second.
static float Quantile(float[] sorted, double q)
{
    double at = q * (sorted.Length - 1);
    int lo = (int)Math.Floor(at), hi = (int)Math.Ceiling(at);
    return (float)(sorted[lo] + (sorted[hi] - sorted[lo]) * (at - lo));
}
