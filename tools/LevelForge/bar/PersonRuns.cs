using System.Globalization;
using Zorvik.Levels;

namespace Zorvik.LevelForge;

/// <summary>What person mode made of a level over its seeds.</summary>
public sealed record PersonSummary(string Map, int HeroLevel, IReadOnlyList<BotRun> Runs, IReadOnlyList<bool> Finished)
{
    public int Seeds => Runs.Count;
    public int Finishes => Finished.Count(f => f);

    /// <summary>Finished with at least half the hero's health: the third star of an adventure.</summary>
    public int ThirdStars => Runs.Where((r, i) => Finished[i] && r.EndHealth >= 0.5f).Count();

    /// <summary>Hits over all seeds from something the player could not have seen coming.</summary>
    public int UnseenHits => Runs.Sum(r => r.UnseenHits);

    /// <summary>Falls into fall zones over all seeds.</summary>
    public int Falls => Runs.Sum(r => r.Falls);

    public float LowestHealth => Runs.Count == 0 ? 1f : Runs.Min(r => r.LowestHealth);

    /// <summary>The median time of the finished runs, or null when none finished.</summary>
    public float? MedianSeconds
    {
        get
        {
            var times = Runs.Where((_, i) => Finished[i]).Select(r => r.Seconds).Order().ToList();
            return times.Count == 0 ? null : times[times.Count / 2];
        }
    }

    /// <summary>The fastest and slowest finished runs, or null when none finished.</summary>
    public (float Fastest, float Slowest)? TimeRange
    {
        get
        {
            var times = Runs.Where((_, i) => Finished[i]).Select(r => r.Seconds).ToList();
            return times.Count == 0 ? null : (times.Min(), times.Max());
        }
    }

    public override string ToString()
    {
        var c = CultureInfo.InvariantCulture;
        return string.Create(c, $"{Map}: person mode (hero level {HeroLevel}) finished {Finishes}/{Seeds}, third star {ThirdStars}/{Seeds}, lowest health {LowestHealth:P0}, median time {(MedianSeconds is { } t ? $"{t:0.0} s" : "-")}");
    }
}

/// <summary>
/// Plays a level in person mode from a fresh start over several seeds, side by side, with the hero at the upgrade
/// level the balance page expects for it. An adventure is finished when the hero reaches Home alive; a challenge
/// when every chest is broken inside the challenge's limit.
/// </summary>
public static class PersonRuns
{
    public const int DefaultSeeds = 10;
    public const float AdventureLimit = 240f;

    /// <summary>A challenge lasts at most this long on its own clock.</summary>
    public const float ChallengeLimit = 100f;

    public static PersonSummary Play(string mapPath, int seeds = DefaultSeeds, string balanceDoc = ExpectedHero.BalanceDoc, int? heroLevel = null)
    {
        var map = TmjReader.ReadFile(mapPath);
        int hero = heroLevel ?? ExpectedHero.LevelFor(map, ExpectedHero.ReadTable(balanceDoc));
        var plan = RouteCommand.PlanOf(mapPath);
        var runs = new BotRun[seeds];
        Parallel.For(0, seeds, seed =>
        {
            var setup = new BotSetup(map.IsChallenge ? ChallengeLimit + 5f : AdventureLimit, plan)
            {
                Person = new PersonTraits(seed + 1),
                HeroLevel = hero,
            };
            runs[seed] = RouteBot.Run(mapPath, setup);
        });
        var finished = runs.Select(r => Finishes(map, r)).ToList();
        return new PersonSummary(Path.GetFileName(mapPath), hero, runs, finished);
    }

    public static bool Finishes(LevelMap map, BotRun run) =>
        run.Ended && !run.Died && (!map.IsChallenge || run.Seconds < ChallengeLimit);

    /// <summary><c>person MAP [SEEDS]</c>: each seed's outcome, then the summary.</summary>
    public static int Command(string mapPath, int seeds, TextWriter output)
    {
        var summary = Play(mapPath, seeds);
        var c = CultureInfo.InvariantCulture;
        for (int i = 0; i < summary.Runs.Count; i++)
        {
            var r = summary.Runs[i];
            output.WriteLine(string.Create(c, $"seed {i + 1,2}: {(summary.Finished[i] ? "finished" : r.Died ? "died" : "stuck")} after {r.Seconds,6:0.0} s at x {r.LastX,6:0.0}, health lowest {r.LowestHealth:P0}, at the end {r.EndHealth:P0}, {r.Hits.Count} hits ({r.UnseenHits} unseen), {r.Falls} falls"));
            // FORGE_TRACE=all traces the finished seeds too: a finish that took twice as long as the others wants explaining.
            if (Environment.GetEnvironmentVariable("FORGE_TRACE") is { } trace && (!summary.Finished[i] || trace == "all")) output.Write(r.Trace);
            foreach (var hit in r.Hits)
                output.WriteLine(string.Create(c, $"         {hit.Seconds,6:0.0} s at x {hit.X,6:0.0}: {hit.Damage} from {hit.From}{(hit.Seen ? "" : ", unseen")}"));
        }
        output.WriteLine(summary.ToString());
        return summary.Finishes >= 8 ? 0 : 1;
    }
}
