/*
 * Collects what one seed's run finds and merges several such reports into a total. MonkeyRun
 * raises the counters and calls Add while it plays; Program prints each report, sums them all and
 * takes its exit code from the total's Clean.
 */
using System.Globalization;

namespace Zorvik.Monkey;

/// <summary>What a run found: counts, and each distinct problem once with how often it came.</summary>
public sealed class MonkeyReport
{
    public int Seeds { get; init; } = 1;
    public double WallMinutes { get; set; }
    public double GameMinutes { get; set; }
    public int Actions { get; set; }
    public int Episodes { get; set; }
    public int Exceptions { get; set; }
    public int ErrorLines { get; set; }
    public int SoftLocks { get; set; }
    public Dictionary<string, int> ScenesVisited { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, int> Problems { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Looks at the counters and not at Problems, so code that adds a problem must also raise a
    /// counter for the run to fail.
    /// </summary>
    public bool Clean => Exceptions == 0 && ErrorLines == 0 && SoftLocks == 0;

    public void Add(string kind, string text)
    {
        // The cut text is the key, so long texts of one kind that agree in their first 3000
        // characters are counted as one problem.
        string key = kind + ": " + (text.Length > 3000 ? text[..3000] + "..." : text);
        Problems[key] = Problems.GetValueOrDefault(key) + 1;
    }

    public void Print(TextWriter to)
    {
        string F(double v) => v.ToString("0.0", CultureInfo.InvariantCulture);
        to.WriteLine($"  seeds {Seeds}, wall {F(WallMinutes)} min, game {F(GameMinutes)} min, {Actions} actions, {Episodes} episodes, {ScenesVisited.Count} scenes visited");
        to.WriteLine($"  exceptions {Exceptions}, error log lines {ErrorLines}, soft locks {SoftLocks}");
        foreach (var (problem, count) in Problems.OrderByDescending(p => p.Value)) to.WriteLine($"    {count} x {problem}");
    }

    public static MonkeyReport Sum(IReadOnlyList<MonkeyReport> reports)
    {
        // Seeds is the number of reports, whatever their own Seeds say; an empty list gives 0 and
        // a clean total.
        var sum = new MonkeyReport { Seeds = reports.Count };
        foreach (var r in reports)
        {
            sum.WallMinutes += r.WallMinutes;
            sum.GameMinutes += r.GameMinutes;
            sum.Actions += r.Actions;
            sum.Episodes += r.Episodes;
            sum.Exceptions += r.Exceptions;
            sum.ErrorLines += r.ErrorLines;
            sum.SoftLocks += r.SoftLocks;
            foreach (var (scene, n) in r.ScenesVisited) sum.ScenesVisited[scene] = sum.ScenesVisited.GetValueOrDefault(scene) + n;
            // Keys already carry their kind and cut, so counts are merged directly; Add would
            // prefix them again and count each just once.
            foreach (var (problem, n) in r.Problems) sum.Problems[problem] = sum.Problems.GetValueOrDefault(problem) + n;
        }
        return sum;
    }
}
