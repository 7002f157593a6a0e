/*
 * Turns the numbers parsed from child-process output into one console table, with a column per
 * round and a row per figure. Add stores each round's arrays; Print then runs every row's lambda
 * over the stored rounds, in the order they were added. Values are found by position alone, so the
 * index constants must follow the order in which the child runs print their fields. Row lays out
 * the cells, while Goal reduces a row to its median and judges that. At least one round must be
 * added before Print, because Goal indexes into the sorted values.
 */
using System.Globalization;

namespace Zorvik.Bench.LevelFrames;

/// <summary>
/// The level-frame figures of each round, printed as one table: the bare MonoGame program and
/// the game side by side, each round's ratio, and whether the goal holds on the median round.
/// </summary>
internal sealed class RoundTable
{
    // Fields of each sample line, as the child runs print them.
    private static class Bare { public const int Start = 0, Median = 1, P99 = 2, Alloc = 3, Rss = 4; }
    /// <summary>
    /// A field inserted in the middle of the child's output shifts every later index here, and the
    /// table would show wrong figures without an error.
    /// </summary>
    private static class Game { public const int Start = 0, Median = 1, P99 = 2, Blended = 3, Opaque = 4, DrawCalls = 5, Alloc = 6, AllocMean = 7, AllocFrames = 8, Load = 9, Rss = 10, Frames = 11, CpuMedian = 12, CpuP99 = 13, Slow = 14, SlowCollected = 15, SlowUploaded = 16, SlowWorked = 17; }
    /// <summary>
    /// Positions 1, 4 and 6 are not read by the table, so these indexes differ from those in Game
    /// and cannot be shared with it.
    /// </summary>
    private static class Map { public const int Median = 0, Blended = 2, Opaque = 3, Alloc = 5, AllocFrames = 7, Rss = 8; }

    /// <summary>
    /// Start has no index class: Print reads [0] as the first frame, [1] as boot done and [2] as
    /// peak RSS.
    /// </summary>
    private sealed record Round(int Number, double[] Clear, double[] Sprites, double[] Game, double[] Start, double[] Map, string Load);

    private readonly List<Round> _rounds = new();

    /// <summary>
    /// Keeps the arrays without checking their length; one that is too short throws only when Print
    /// reads the missing position.
    /// </summary>
    public void Add(int number, double[] clear, double[] sprites, double[] game, double[] start, double[] map, string load) =>
        _rounds.Add(new Round(number, clear, sprites, game, start, map, load));

    /// <summary>
    /// A null coldStart just drops the closing line; otherwise it needs at least two values.
    /// </summary>
    public void Print(double[]? coldStart)
    {
        var c = CultureInfo.InvariantCulture;
        // The widths 52 and 22 must match those in Row, or the headings drift away from their
        // columns.
        string header = "figure".PadRight(52) + string.Concat(_rounds.Select(r => $"round {r.Number}".PadLeft(22))) + "   goal";
        Console.WriteLine(header);
        Console.WriteLine(new string('-', header.Length + 24));
        Row("machine load (1, 5, 15 min)", r => r.Load, "");
        Row("bare: clear and present, median ms", r => F(r.Clear[Bare.Median], "0.000"), "");
        Row("bare: 2,000 sprites, median ms", r => F(r.Sprites[Bare.Median], "0.000"), "");
        // Each ratio uses the bare run of the same round, so load that slows both partly cancels
        // out. A game median of 3.00 ms over a clear of 0.60 ms gives 5.0x, which is within 6.
        Row("game: level frame median ms (x bare clear)", r => $"{F(r.Game[Game.Median], "0.00")} ({F(r.Game[Game.Median] / r.Clear[Bare.Median], "0.0")}x)",
            Goal(r => r.Game[Game.Median] / r.Clear[Bare.Median], "within 6x", v => v <= 6));
        Row("game: level frame median (x bare sprites)", r => $"{F(r.Game[Game.Median] / r.Sprites[Bare.Median], "0.00")}x", "");
        Row("game: level frame p99 ms (x its median)", r => $"{F(r.Game[Game.P99], "0.00")} ({F(r.Game[Game.P99] / r.Game[Game.Median], "0.00")}x)",
            Goal(r => r.Game[Game.P99] / r.Game[Game.Median], "within 1.5x", v => v <= 1.5));
        Row("game: main thread's CPU ms a frame, median / p99", r => $"{F(r.Game[Game.CpuMedian], "0.00")} / {F(r.Game[Game.CpuP99], "0.00")}", "");
        Row("game: slow frames (over 1.5x median) of timed", r => $"{F(r.Game[Game.Slow], "0")} of {F(r.Game[Game.Frames], "0")}", "");
        Row("  of them: collected / uploaded / worked long", r => $"{F(r.Game[Game.SlowCollected], "0")} / {F(r.Game[Game.SlowUploaded], "0")} / {F(r.Game[Game.SlowWorked], "0")}", "");
        // The limit is strict: 1.25 blended plus 0.75 opaque makes 2 and does not meet the goal.
        Row("game: screens blended + opaque a frame", r => $"{F(r.Game[Game.Blended], "0.00")} + {F(r.Game[Game.Opaque], "0.00")}",
            Goal(r => r.Game[Game.Blended] + r.Game[Game.Opaque], "under 2", v => v < 2));
        Row("game: draw calls a frame (median)", r => F(r.Game[Game.DrawCalls], "0"), "");
        Row("bare: managed bytes a frame (median)", r => F(r.Clear[Bare.Alloc], "0") + " / " + F(r.Sprites[Bare.Alloc], "0"), "");
        // The goal tests the mean because a few allocating frames can leave the median at zero.
        Row("game: managed bytes a frame (median, mean)", r => $"{F(r.Game[Game.Alloc], "0")}, {F(r.Game[Game.AllocMean], "0")}",
            Goal(r => r.Game[Game.AllocMean], "zero", v => v == 0));
        Row("game: frames that allocated (of timed)", r => $"{F(r.Game[Game.AllocFrames], "0")} of {F(r.Game[Game.Frames], "0")}", "");
        Row("game: level load to first frame ms", r => F(r.Game[Game.Load], "0.0"), Goal(r => r.Game[Game.Load], "at most 100 ms", v => v <= 100));
        Row("bare: start to first frame ms", r => F(r.Clear[Bare.Start], "0"), "");
        Row("game: start to boot screen's first frame ms", r => $"{F(r.Start[0], "0")} ({F(r.Start[0] / r.Clear[Bare.Start], "0.0")}x)",
            Goal(r => r.Start[0], "at most 500 ms", v => v <= 500));
        // Taken from the level run, not from the separate start run used in the row above.
        Row("game: start to --scene level's first frame ms", r => F(r.Game[Game.Start], "0"), "");
        Row("game: boot done (next scene open) ms", r => F(r.Start[1], "0"), "");
        Row("bare: peak RSS MB (clear / sprites)", r => F(r.Clear[Bare.Rss], "0") + " / " + F(r.Sprites[Bare.Rss], "0"), "");
        Row("game: peak RSS in the level MB", r => F(r.Game[Game.Rss], "0"), Goal(r => r.Game[Game.Rss], "at most 250 MB", v => v <= 250));
        Row("game: peak RSS through the boot MB", r => F(r.Start[2], "0"), Goal(r => r.Start[2], "at most 250 MB", v => v <= 250));
        Row("game: world map median ms, screens filled", r => $"{F(r.Map[Map.Median], "0.00")}, {F(r.Map[Map.Blended] + r.Map[Map.Opaque], "0.00")}", "");
        Row("game: world map bytes a frame, frames that did", r => $"{F(r.Map[Map.Alloc], "0")}, {F(r.Map[Map.AllocFrames], "0")}", "");
        Row("game: peak RSS on the world map MB", r => F(r.Map[Map.Rss], "0"), Goal(r => r.Map[Map.Rss], "at most 250 MB", v => v <= 250));
        if (coldStart is not null)
            Console.WriteLine(string.Create(c, $"cold caches (first start, before the rounds): boot screen's first frame {coldStart[0]:0} ms, boot done {coldStart[1]:0} ms"));
    }

    private static string F(double value, string format) => value.ToString(format, CultureInfo.InvariantCulture);

    private void Row(string label, Func<Round, string> cell, string goal) =>
        Console.WriteLine(label.PadRight(52) + string.Concat(_rounds.Select(r => cell(r).PadLeft(22))) + "   " + goal);

    /// <summary>The goal judged on the median round's value.</summary>
    private string Goal(Func<Round, double> value, string goal, Func<double, bool> met)
    {
        // Sorted for this figure alone, so different rows may take their median from different
        // rounds.
        var values = _rounds.Select(value).Order().ToArray();
        // With an even count this picks the upper middle value: 1, 2, 3, 4 gives index 2, which is
        // 3.
        double median = values[values.Length / 2];
        // The test uses the unrounded median, so 6.004 prints as 6 yet fails a limit of 6.
        return $"{goal}: {(met(median) ? "met" : "NOT met")} (median round {F(median, "0.##")})";
    }
}
