using System.Globalization;
using System.Text;
using Zorvik.Engine;
using Zorvik.Levels;

namespace Zorvik.LevelForge;

/// <summary>One shipped level measured against the bar.</summary>
public sealed record LevelReport(LevelFacts Facts, BotRun Route, PersonSummary Person, IReadOnlyDictionary<string, string> Strength,
    IReadOnlyList<string> LintProblems, string Tiled, bool IsChallenge)
{
    /// <summary>The draft's opening line on what the level teaches or tests; null without one.</summary>
    public string? Teaches { get; init; }

    /// <summary>Another level of the same chapter whose draft opens with the same idea, if any.</summary>
    public string? SharesIdeaWith { get; init; }

    /// <summary>The items of the bar (1 to 7) this level does not clear, each with why; empty when it clears them all.</summary>
    public IReadOnlyList<string> Misses()
    {
        var c = CultureInfo.InvariantCulture;
        var misses = new List<string>();
        if (!Route.Ended || Route.Died) misses.Add("1: the route does not finish");
        if (Tiled != "ok" && Tiled != TiledCheck.NotChecked) misses.Add("1: " + Tiled);
        if (Person.Finishes < 8) misses.Add($"2: person mode finished {Person.Finishes}/{Person.Seeds}");
        if (!IsChallenge && Person.ThirdStars < 5) misses.Add($"2: third star {Person.ThirdStars}/{Person.Seeds}");
        if (LintProblems.Count > 0) misses.Add($"3/4: {LintProblems.Count} map problem(s), see `lint`");
        if (Teaches is null) misses.Add($"6: the draft does not open with a line on what the level {(IsChallenge ? "tests" : "teaches")}");
        if (SharesIdeaWith is { } other) misses.Add($"6: it teaches what {other} teaches");
        if (Person.UnseenHits > 0) misses.Add($"4: {Person.UnseenHits} hit(s) from what was not in view in time, see `person`");
        if (!IsChallenge)
        {
            if (Person.TimeRange is not { } range || range.Fastest < 45f || range.Slowest > 120f)
                misses.Add(string.Create(c, $"5: the person-mode runs take {(Person.TimeRange is { } r ? $"{r.Fastest:0}-{r.Slowest:0} s" : "-")}, not 45 s to 2 min"));
            var cp = Facts.Checkpoints;
            if (!cp.Any(f => f is >= 0.2f and <= 0.45f) || !cp.Any(f => f is >= 0.5f and <= 0.8f))
                misses.Add("5: checkpoints not at about a third and two thirds");
        }
        return misses;
    }
}

/// <summary>
/// <c>report</c>: measures every shipped level against the bar (docs/levels.md, "The bar's tools", says what each column
/// is), prints the table as markdown and writes it into docs/levels.md between its markers, so it can be made again.
/// </summary>
public static class ReportCommand
{
    public const string LevelsDoc = "docs/levels.md";
    public const string StartMarker = "<!-- forge report: start -->", EndMarker = "<!-- forge report: end -->";

    /// <summary>
    /// Measures the maps of <paramref name="mapsFolder"/>, their drafts in <paramref name="draftsFolder"/> and their expected
    /// heroes from <paramref name="balanceDoc"/>; prints the table and, given <paramref name="doc"/>, writes it there.
    /// </summary>
    public static int Run(string mapsFolder, string? doc, TextWriter output, TextWriter error,
        string draftsFolder = RouteCommand.PlansFolder, string balanceDoc = ExpectedHero.BalanceDoc)
    {
        var maps = LevelScenes.MapsIn(mapsFolder).Select(m => m.Path).OrderBy(Order).ToList();
        if (maps.Count == 0) throw new LevelSourceException($"{mapsFolder}: no level maps");
        var table = ExpectedHero.ReadTable(balanceDoc);
        var reports = new LevelReport[maps.Count];
        Parallel.For(0, maps.Count, i => reports[i] = Measure(maps[i], table, draftsFolder));
        reports = WithSharedIdeas(reports);
        string markdown = Table(reports) + "\n" + CatalogLine(maps) + "\n";
        output.Write(markdown);
        foreach (var r in reports)
            foreach (var problem in r.LintProblems) error.WriteLine(problem);
        if (doc is not null)
        {
            WriteInto(doc, markdown);
            output.WriteLine($"wrote the table into {doc}");
        }
        return reports.All(r => r.Misses().Count == 0) ? 0 : 1;
    }

    /// <summary>The level-object classes none of the maps uses: the whole game is to show every one somewhere.</summary>
    public static string CatalogLine(IEnumerable<string> maps)
    {
        var used = maps.SelectMany(m => TmjReader.ReadFile(m).Objects.Select(o => o.Type)).ToHashSet(StringComparer.Ordinal);
        var unused = LevelObjectCatalog.All.Select(t => t.Name).Where(n => !used.Contains(n)).Order(StringComparer.Ordinal).ToList();
        return unused.Count == 0
            ? "Every class of the level-object catalog appears in at least one of these levels."
            : $"Classes of the level-object catalog none of these levels uses yet: {string.Join(", ", unused.Select(n => $"`{n}`"))}.";
    }

    /// <summary>Adventure levels by number, then the challenges.</summary>
    private static (int, int) Order(string path)
    {
        var map = TmjReader.ReadFile(path);
        return (map.IsChallenge ? 1 : 0, map.Level);
    }

    /// <summary>Marks each level whose idea an earlier level of its chapter (the challenges are a chapter of their own) already teaches.</summary>
    private static LevelReport[] WithSharedIdeas(LevelReport[] reports) =>
        reports.Select(r => r with
        {
            SharesIdeaWith = reports.TakeWhile(o => o != r)
                .FirstOrDefault(o => o.Teaches is not null && string.Equals(o.Teaches, r.Teaches, StringComparison.OrdinalIgnoreCase) && Chapter(o) == Chapter(r))?.Facts.Name,
        }).ToArray();

    private static int Chapter(LevelReport r) => r.IsChallenge ? -1 : LevelId.Adventure(r.Facts.Level).Chapter;

    /// <summary>
    /// The first line of the map's draft when it says what the level teaches ("// Teaches: ...") or tests
    /// ("// Tests: ..."), without the prefix; null when the draft is missing or opens otherwise.
    /// </summary>
    public static string? TeachesOf(string mapPath, string draftsFolder)
    {
        string draft = Path.Combine(draftsFolder, Path.GetFileNameWithoutExtension(mapPath) + LevelSource.Extension);
        if (!File.Exists(draft)) return null;
        string first = File.ReadLines(draft).FirstOrDefault()?.Trim() ?? "";
        foreach (var prefix in new[] { "// Teaches:", "// Tests:" })
            if (first.StartsWith(prefix, StringComparison.Ordinal) && first.Length > prefix.Length + 1) return first[prefix.Length..].Trim();
        return null;
    }

    public static LevelReport Measure(string mapPath, IReadOnlyList<(string Level, int Hero)> table, string draftsFolder = RouteCommand.PlansFolder)
    {
        var map = TmjReader.ReadFile(mapPath);
        int hero = ExpectedHero.LevelFor(map, table);
        var parsed = InputScript.Parse(File.ReadAllText(RouteReplayer.RouteOf(mapPath)));
        var script = parsed.Script ?? throw new LevelSourceException($"{RouteReplayer.RouteOf(mapPath)}: {parsed.Error}");
        // The route is replayed as it was recorded and as the route test replays it: with a new hero, or at a boss the one expected there.
        var route = RouteBot.Run(mapPath, new BotSetup(script.Length + RouteReplayer.GraceSeconds, Script: script) { HeroLevel = ExpectedHero.ForRoute(map) });
        var person = PersonRuns.Play(mapPath, heroLevel: hero);
        var strength = MonsterStrength.At(mapPath, map, hero);
        var lint = MapLint.Problems(map).Concat(HudLint.Problems(mapPath, map)).ToList();
        return new LevelReport(LevelFacts.Of(map), route, person, strength, lint, TiledCheck.Check(mapPath), map.IsChallenge)
        {
            Teaches = TeachesOf(mapPath, draftsFolder),
        };
    }

    public static string Table(IEnumerable<LevelReport> reports)
    {
        var c = CultureInfo.InvariantCulture;
        var s = new StringBuilder();
        s.AppendLine("| level | teaches | hero | length | monsters | pits | checkpoints | route | person finish | third star | person time | falls | unseen hits | lowest health (route / person) | monsters' health/damage | Tiled | bar |");
        s.AppendLine("|---|---|---|---|---|---|---|---|---|---|---|---|---|---|---|---|---|");
        foreach (var r in reports)
        {
            var f = r.Facts;
            string pits = f.DeadlyPits == 0 ? $"{f.FallZones}" : $"{f.FallZones} + {f.DeadlyPits} deadly";
            string strength = r.Strength.Count == 0 ? "-" : string.Join(", ", r.Strength.Select(kv => $"{kv.Key} {kv.Value}"));
            string time = r.Person.MedianSeconds is { } t && r.Person.TimeRange is { } range
                ? string.Create(c, $"{t:0} s ({range.Fastest:0}-{range.Slowest:0})") : "-";
            var misses = r.Misses();
            string bar = misses.Count == 0 ? "clears 1-7" : string.Join("; ", misses);
            s.AppendLine(string.Create(c,
                $"| {f.Name} | {r.Teaches ?? "-"} | {r.Person.HeroLevel} | {f.Length} | {f.MonsterList} | {pits} | {f.Checkpoints.Count} ({f.CheckpointList}) | {r.Route.Seconds:0.0} s{(r.Route.Ended ? "" : " (fails)")} | {r.Person.Finishes}/{r.Person.Seeds} | {r.Person.ThirdStars}/{r.Person.Seeds} | {time} | {r.Person.Falls} | {r.Person.UnseenHits} | {r.Route.LowestHealth:P0} / {r.Person.LowestHealth:P0} | {strength} | {r.Tiled} | {bar} |"));
        }
        return s.ToString();
    }

    /// <summary>Puts the table between the markers of <paramref name="doc"/>, which must have both.</summary>
    public static void WriteInto(string doc, string markdown)
    {
        string text = File.ReadAllText(doc);
        int start = text.IndexOf(StartMarker, StringComparison.Ordinal), end = text.IndexOf(EndMarker, StringComparison.Ordinal);
        if (start < 0 || end < start) throw new LevelSourceException($"{doc}: has no \"{StartMarker}\" ... \"{EndMarker}\" to put the table between");
        string before = text[..(start + StartMarker.Length)], after = text[end..];
        File.WriteAllText(doc, before + "\n" + markdown + after);
    }
}
