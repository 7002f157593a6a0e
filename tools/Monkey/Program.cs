using System.Globalization;

namespace Zorvik.Monkey;

/// <summary>
/// Usage: Monkey [--minutes M] [--seeds 1,2,3] [--episode-seconds S]. Each seed plays the whole
/// game headless for M minutes of wall-clock time: every scene in turn, random taps, drags and
/// keys on it, then a check that Back and the visible buttons still lead to the world map within
/// 30 s. Prints what it found; exits 1 when it found anything.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        double minutes = 1;
        int[] seeds = [1];
        float episode = 40f;
        for (int i = 0; i < args.Length; i++)
        {
            string value = i + 1 < args.Length ? args[i + 1] : "";
            switch (args[i])
            {
                case "--minutes" when double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out double m) && m > 0:
                    minutes = m;
                    i++;
                    break;
                case "--seeds" when value.Split(',').All(s => int.TryParse(s, out _)):
                    seeds = value.Split(',').Select(int.Parse).ToArray();
                    i++;
                    break;
                case "--episode-seconds" when float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float e) && e > 0:
                    episode = e;
                    i++;
                    break;
                default:
                    Console.Error.WriteLine("usage: Monkey [--minutes M] [--seeds 1,2,3] [--episode-seconds S]");
                    return 2;
            }
        }

        var reports = new List<MonkeyReport>();
        foreach (int seed in seeds)
        {
            Console.WriteLine($"seed {seed}: {minutes.ToString(CultureInfo.InvariantCulture)} min");
            var report = MonkeyRun.Play(seed, TimeSpan.FromMinutes(minutes), episode);
            report.Print(Console.Out);
            reports.Add(report);
        }
        var total = MonkeyReport.Sum(reports);
        Console.WriteLine();
        Console.WriteLine("all seeds:");
        total.Print(Console.Out);
        return total.Clean ? 0 : 1;
    }
}
