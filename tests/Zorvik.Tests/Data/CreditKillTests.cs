using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Zorvik.Engine;
using Zorvik.Material;
using Zorvik.Ulity;
using Xunit.Abstractions;

namespace Zorvik.Tests.Data;

/// <summary>
/// Kills a child process at random moments while it pays rewards of each kind through the
/// game's crediting (the calendar's tile, the chest popup's claim, an achievement star, the
/// wheel's gem turn, a victory), then opens its store: the file must be intact, every grant in
/// it whole and paid with what it used up, and no acknowledged grant lost.
/// </summary>
public sealed class CreditKillTests : IDisposable
{
    private const int KillsPerKind = 45;
    private const int LongestRunMs = 250;
    private static readonly TimeSpan Watchdog = TimeSpan.FromSeconds(60);

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zorvik-kill-" + Guid.NewGuid().ToString("N"));

    private readonly ITestOutputHelper _output;

    public CreditKillTests(ITestOutputHelper output)
    {
        _output = output;
        Directory.CreateDirectory(_folder);
    }

    public void Dispose()
    {
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }

    [Fact]
    public void A_kill_at_any_moment_leaves_every_grant_whole_or_absent_and_nothing_used_up_unpaid()
    {
        string[] kinds = ["daily", "chest", "achievement", "spin", "victory"];
        // One child per kind at a time, each on its own profile; the kinds run side by side.
        var results = kinds.AsParallel().WithDegreeOfParallelism(kinds.Length).Select(kind => (kind, stats: KillRounds(kind))).ToList();

        foreach (var (kind, stats) in results)
        {
            _output.WriteLine($"{kind}: {stats.Kills} kills, {stats.Grants} grants acknowledged");
            Assert.True(stats.Kills == KillsPerKind, $"{kind}: {stats.Kills} kills");
            // The kills must have landed among grants, not only before the first one.
            Assert.True(stats.Grants > KillsPerKind, $"{kind}: only {stats.Grants} grants acknowledged");
        }
    }

    private readonly record struct Stats(int Kills, int Grants);

    private Stats KillRounds(string kind)
    {
        string db = Path.Combine(_folder, kind + ".db");
        var random = new Random(kind.GetHashCode(StringComparison.Ordinal));
        var state = Snapshot.Empty;
        int grants = 0;
        for (int round = 0; round < KillsPerKind; round++)
        {
            var acks = RunAndKill(db, kind, random.Next(LongestRunMs));
            grants += acks.Count;
            var next = Read(db, kind);
            Check(kind, state, next, acks, round);
            state = next;
        }
        return new Stats(KillsPerKind, grants);
    }

    // ----- what each kind must leave -----

    private sealed record Snapshot(Materials Materials, int Day, bool HasClaimTime, int LevelCurrent)
    {
        public static readonly Snapshot Empty = new(new Materials(), 0, false, 0);
    }

    private static Snapshot Read(string db, string kind)
    {
        var log = new List<string>();
        using var store = new SqliteKeyValueStore(db, log.Add);
        Assert.True(store.SetAsidePath is null, $"{kind}: the store was unreadable after a kill: {string.Join("; ", log)}");
        Assert.True(log.Count == 0, $"{kind}: {string.Join("; ", log)}");
        string text = store.GetString(KEY.MATERIAL_DATA_SAVE);
        var materials = text.Length == 0 ? new Materials() : JsonRecord.Read<Materials>(text);
        return new Snapshot(materials, store.GetInt(KEY.KEY_NUMBER_DAY), store.HasKey(KEY.KEY_SAVE_TIME), store.GetInt(KEY.LEVEL_CURRENT));
    }

    private static void Check(string kind, Snapshot before, Snapshot after, List<string> acks, int round)
    {
        var m = after.Materials;
        string where = $"{kind}, round {round}";
        switch (kind)
        {
            case "daily":
                Assert.True(m.Gold == Zorvik.CreditWriter.Program.DailyGold * after.Day, $"{where}: day {after.Day} with {m.Gold} gold");
                Assert.True(after.Day == 0 || after.HasClaimTime, $"{where}: a claimed day without its time");
                if (acks.Count > 0) AssertNotLost(where, int.Parse(acks[^1], CultureInfo.InvariantCulture), after.Day, Zorvik.CreditWriter.Program.DailyCycle);
                break;
            case "chest":
                int chests = m.ListChapChest.Count;
                Assert.True((m.Gold, m.Gem, m.Potion) == (Zorvik.CreditWriter.Program.ChestGold * chests, Zorvik.CreditWriter.Program.ChestGem * chests, Zorvik.CreditWriter.Program.ChestPotion * chests),
                    $"{where}: {chests} chests with {m.Gold} gold, {m.Gem} gems, {m.Potion} potions");
                Assert.Equal(Enumerable.Range(0, chests).Select(n => (n / 3, n % 3)), m.ListChapChest.Select(c => (c.chapIndex, c.chestIndex)));
                if (acks.Count > 0) AssertNotLost(where, int.Parse(acks[^1], CultureInfo.InvariantCulture), chests);
                break;
            case "achievement":
                int owed = m.Achievementstars.Sum(stars => Enumerable.Range(0, Math.Max(0, stars)).Sum(AchievementRules.Reward));
                Assert.True(m.Gem == owed, $"{where}: stars worth {owed} gems with {m.Gem} gems");
                break;
            case "victory":
                int wins = m.ListStarsWinMain.Count;
                Assert.True(Math.Max(1, after.LevelCurrent) == wins + 1, $"{where}: {wins} wins with level {after.LevelCurrent} unlocked");
                Assert.True((m.Gold, m.Gem, m.Potion) == (Zorvik.CreditWriter.Program.VictoryGold * wins, Zorvik.CreditWriter.Program.VictoryGem * wins, Zorvik.CreditWriter.Program.VictoryPotion * wins),
                    $"{where}: {wins} wins with {m.Gold} gold, {m.Gem} gems, {m.Potion} potions");
                if (acks.Count > 0) AssertNotLost(where, int.Parse(acks[^1], CultureInfo.InvariantCulture) - 1, wins, Zorvik.CreditWriter.Program.VictoryCycle);
                break;
            case "spin":
                CheckSpins(where, before.Materials, m, acks);
                break;
        }
    }

    /// <summary>The last acknowledged grant (its index from 0) is in the file; at most the one after it too, or a new cycle began.</summary>
    private static void AssertNotLost(string where, int lastAcked, int stored, int cycle = Zorvik.CreditWriter.Program.CycleLength)
    {
        bool kept = stored == lastAcked + 1 || stored == lastAcked + 2;
        bool startedOver = lastAcked == cycle - 1 && stored <= 1;
        bool overAfterOne = lastAcked == cycle - 2 && stored <= 1;
        Assert.True(kept || startedOver || overAfterOne, $"{where}: grant {lastAcked} was acknowledged, the file holds {stored}");
    }

    /// <summary>
    /// Every turn paid its price and its prize together: the turns the round added are the ones it
    /// acknowledged, perhaps one more, and what they paid is the acknowledged prizes plus, for that
    /// one, exactly one segment's prize.
    /// </summary>
    private static void CheckSpins(string where, Materials before, Materials after, List<string> acks)
    {
        int price = PopupSpin.GemPrice;
        int spent = after.Achievements[PopupSpin.GemAchievement] - before.Achievements[PopupSpin.GemAchievement];
        Assert.True(spent % price == 0, $"{where}: {spent} gems counted as spent on turns");
        int turns = spent / price;
        Assert.True(turns == acks.Count || turns == acks.Count + 1, $"{where}: {acks.Count} turns acknowledged, {turns} in the file");

        int[] gained = Holdings(after).Zip(Holdings(before), (a, b) => a - b).ToArray();
        if (before.Achievements[PopupSpin.GemAchievement] == 0 && spent > 0) gained[1] -= Zorvik.CreditWriter.Program.SpinStartGems;
        gained[1] += spent; // the price is taken from the gems the prizes paid in
        foreach (string ack in acks) Subtract(gained, int.Parse(ack, CultureInfo.InvariantCulture));
        if (turns == acks.Count)
        {
            Assert.True(gained.All(g => g == 0), $"{where}: the acknowledged prizes leave {string.Join(",", gained)}");
        }
        else
        {
            bool oneSegment = Enumerable.Range(0, global::Data.spin_Datas.Length).Any(s =>
            {
                var rest = (int[])gained.Clone();
                Subtract(rest, s);
                return rest.All(g => g == 0);
            });
            Assert.True(oneSegment, $"{where}: the unacknowledged turn paid {string.Join(",", gained)}, no segment's prize");
        }
    }

    private static int[] Holdings(Materials m) => [m.Gold, m.Gem, m.Potion, m.Shield, m.Energy];

    private static void Subtract(int[] gained, int segment)
    {
        var row = global::Data.spin_Datas[segment];
        var prize = Reward.Of(row.typeItem, row.number);
        int[] amounts = [prize.Gold, prize.Gem, prize.Potion, prize.Shield, prize.Energy];
        for (int i = 0; i < gained.Length; i++) gained[i] -= amounts[i];
    }

    // ----- the child -----

    private static List<string> RunAndKill(string db, string kind, int runMs)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(WriterPath());
        start.ArgumentList.Add(db);
        start.ArgumentList.Add(kind);

        using var child = Process.Start(start)!;
        var errors = new List<string>();
        child.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (errors) errors.Add(e.Data); };
        child.BeginErrorReadLine();
        using var watchdog = new System.Threading.Timer(_ => Kill(child), null, Watchdog, System.Threading.Timeout.InfiniteTimeSpan);

        string? first = child.StandardOutput.ReadLine();
        Assert.True(first == "ready", $"{kind}: the child did not start: {first} {string.Join('\n', errors)}");
        using var killer = new System.Threading.Timer(_ => Kill(child), null, runMs, System.Threading.Timeout.Infinite);
        // Lines printed before the kill are still in the pipe after it; they were acknowledged too.
        var acks = new List<string>();
        for (string? line; (line = child.StandardOutput.ReadLine()) is not null;)
        {
            Assert.StartsWith("ack ", line);
            acks.Add(line[4..]);
        }
        child.WaitForExit();
        lock (errors) Assert.True(errors.Count == 0, $"{kind}: {string.Join('\n', errors)}");
        return acks;
    }

    private static void Kill(Process process)
    {
        // SIGKILL: the child gets no chance to finish a write or close its file.
        try { process.Kill(entireProcessTree: true); }
        catch (InvalidOperationException) { } // already gone
    }

    private static string WriterPath() =>
        typeof(CreditKillTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(a => a.Key == "CreditWriterPath").Value
        ?? throw new InvalidOperationException("The test assembly does not say where the credit writer was built.");
}
