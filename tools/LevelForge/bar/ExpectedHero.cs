using System.Globalization;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.HeroData;
using Zorvik.Levels;

namespace Zorvik.LevelForge;

/// <summary>
/// The hero a player is expected to bring to a level: the upgrade level docs/balance.md gives for it (its table
/// "Expected hero level by level", read from the doc so the economy's page stays the one place it is written; a
/// level between two rows takes the lower row's), and that upgrade's stats, grown from the hero table's first row by
/// the game's own upgrade gains.
/// </summary>
public static class ExpectedHero
{
    public const string BalanceDoc = "docs/balance.md";
    public const string TableHeading = "| Level | Gold earned before it | Expected hero level |";

    /// <summary>The rows of the balance page's table: a level's name ("16", "challenge 1") and the hero level expected.</summary>
    public static IReadOnlyList<(string Level, int Hero)> ReadTable(string balanceDoc)
    {
        var lines = File.ReadAllLines(balanceDoc);
        int at = Array.FindIndex(lines, l => l.Trim().StartsWith(TableHeading, StringComparison.Ordinal));
        if (at < 0) throw new LevelSourceException($"{balanceDoc}: has no table starting \"{TableHeading}\"");
        var rows = new List<(string, int)>();
        foreach (var line in lines.Skip(at + 2).TakeWhile(l => l.TrimStart().StartsWith('|')))
        {
            var cells = line.Split('|', StringSplitOptions.TrimEntries);
            if (cells.Length < 4 || !int.TryParse(cells[3], NumberStyles.Integer, CultureInfo.InvariantCulture, out int hero) || hero < 1)
                throw new LevelSourceException($"{balanceDoc}: the row \"{line.Trim()}\" gives no hero level");
            rows.Add((cells[1].ToLowerInvariant(), hero));
        }
        return rows;
    }

    /// <summary>The hero level expected at a map's level: its own row, else the nearest row below it of the same mode.</summary>
    public static int LevelFor(LevelMap map, IReadOnlyList<(string Level, int Hero)> table)
    {
        string prefix = map.IsChallenge ? "challenge " : "";
        int best = 1, bestLevel = int.MinValue;
        foreach (var (name, hero) in table)
        {
            if (!name.StartsWith(prefix, StringComparison.Ordinal)) continue;
            if (!int.TryParse(name[prefix.Length..], NumberStyles.Integer, CultureInfo.InvariantCulture, out int level)) continue;
            if (level <= map.Level && level > bestLevel) (best, bestLevel) = (hero, level);
        }
        return best;
    }

    /// <summary>
    /// The balance page, found from the working folder (the repository's root, as the tool runs) or, for a test run
    /// from its build folder, from the nearest folder above it that holds it.
    /// </summary>
    public static string FindBalanceDoc()
    {
        if (File.Exists(BalanceDoc)) return BalanceDoc;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, BalanceDoc);
            if (File.Exists(candidate)) return candidate;
        }
        throw new LevelSourceException($"{BalanceDoc} was not found from {Directory.GetCurrentDirectory()} or {AppContext.BaseDirectory}");
    }

    /// <summary>
    /// The hero a level's recorded route plays with: the upgrade a player brings to that level, as the level's
    /// monsters are tuned for it (a brand-new hero would make every later level a test of a hero nobody plays).
    /// </summary>
    public static int ForRoute(LevelMap map) => LevelFor(map, ReadTable(FindBalanceDoc()));

    /// <summary>For <see cref="RouteReplayer.Replay"/>: the data a route of <paramref name="map"/> is replayed with (see <see cref="ForRoute"/>).</summary>
    public static Action<Runtime, LevelMap> RoutePreparation(LevelMap map)
    {
        int hero = ForRoute(map);
        return (runtime, m) => StartData(runtime, m, hero);
    }

    /// <summary>The hero record after upgrading from level 1 to <paramref name="heroLevel"/>.</summary>
    public static HeroDataSave StatsAt(HeroDetail row, int heroLevel) => HeroUpgradePrice.StatsAt(row, heroLevel);

    /// <summary>
    /// Starts the data a level opened on its own would start (a scratch store, the level selected), but with a hero
    /// upgraded to <paramref name="heroLevel"/>, before the scene is built: the hero's health and the monsters' damage
    /// are set as they wake. Returns the hero record it gave.
    /// </summary>
    public static HeroDataSave StartData(Runtime runtime, LevelMap map, int heroLevel)
    {
        if (!DataManager.TryGetInstance(out var data))
        {
            runtime.Store = new InMemoryKeyValueStore();
            data = new GameObject(runtime, "DataManager").AddComponent<DataManager>();
        }
        var row = data.ListHeroDetails.Count > 0 ? data.ListHeroDetails[0] : throw new LevelSourceException("the game's hero table has no row");
        data.HeroDataSave = StatsAt(row, heroLevel);
        DataManager.SelectLevel(map.Id);
        return data.HeroDataSave;
    }
}
