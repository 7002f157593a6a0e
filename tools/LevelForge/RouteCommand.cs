using Zorvik.Engine;
using Zorvik.Levels;

namespace Zorvik.LevelForge;

/// <summary>
/// <c>route MAP [OUT]</c>: lets the autopilot play the map, writes what it pressed as the map's
/// route (routes/&lt;map&gt;.route beside it unless OUT is given), then replays that route the way
/// the route test does and says what came of it.
/// </summary>
public static class RouteCommand
{
    /// <summary>Where a level's waypoints for the autopilot live, beside its draft.</summary>
    public const string PlansFolder = "tools/LevelForge/levels";

    public static int Run(string mapPath, string? outPath, TextWriter output, TextWriter error)
    {
        var plan = PlanOf(mapPath);
        if (plan is not null) output.WriteLine($"heading for the waypoints of {PlanPath(mapPath)}");
        int hero = ExpectedHero.ForRoute(TmjReader.ReadFile(mapPath));
        output.WriteLine($"the hero has the upgrade a player brings to this level: level {hero}");
        var run = RouteBot.Run(mapPath, new BotSetup(300f, plan) { HeroLevel = hero });
        var (route, ended) = (run.Route, run.Ended);
        output.Write(run.Trace);
        outPath ??= RouteReplayer.RouteOf(mapPath);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(outPath))!);
        File.WriteAllText(outPath, route);
        output.WriteLine($"wrote {outPath}; the autopilot {(ended ? "ended the level" : "did not end the level")}");
        return Replay(mapPath, outPath, output);
    }

    private static string PlanPath(string mapPath) => Path.Combine(PlansFolder, Path.GetFileNameWithoutExtension(mapPath) + ".waypoints");

    /// <summary>The map's waypoints for the autopilot, or null when it heads for the key and Home (or the chests) alone.</summary>
    public static string[]? PlanOf(string mapPath) => File.Exists(PlanPath(mapPath)) ? File.ReadAllLines(PlanPath(mapPath)) : null;

    public static int Replay(string mapPath, string? routePath, TextWriter output)
    {
        var outcome = RouteReplayer.Replay(mapPath, routePath, prepare: ExpectedHero.RoutePreparation(TmjReader.ReadFile(mapPath)));
        output.WriteLine(outcome.ToString());
        return outcome.Won ? 0 : 1;
    }

    /// <summary>
    /// Replays a route in the level built with its art, as the window builds it, tracing the hero: the route test builds
    /// levels bare, so this shows whether the drawn level plays the same.
    /// </summary>
    public static int ReplayDrawn(string mapPath, string? routePath, TextWriter output)
    {
        routePath ??= RouteReplayer.RouteOf(mapPath);
        var parsed = InputScript.Parse(File.ReadAllText(routePath));
        var script = parsed.Script ?? throw new LevelSourceException($"{routePath}: {parsed.Error}");
        var setup = new BotSetup(script.Length + RouteReplayer.GraceSeconds, Script: script, Drawn: true) { HeroLevel = ExpectedHero.ForRoute(TmjReader.ReadFile(mapPath)) };
        var run = RouteBot.Run(mapPath, setup);
        output.Write(run.Trace);
        return run.Ended ? 0 : 1;
    }
}
