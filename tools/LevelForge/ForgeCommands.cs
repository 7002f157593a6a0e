/*
 * Turns the command line's words into one forge action and an exit code: 0 for success, 1 for a
 * reported failure, 2 for words that match no command. Run picks the action by the shape of the
 * argument array and turns draft, map and file errors into a single message on the error writer.
 * Build and Lint do their work here, while the other commands are handed to their own classes.
 * Build goes draft by draft through load, warnings, write, read-back and lint, so a bad draft
 * stops the run, whereas Lint goes on past a map the game cannot open.
 */
namespace Zorvik.LevelForge;

/// <summary>The forge's command line: <c>build SRC OUT</c> and <c>tileset DIR</c>.</summary>
public static class ForgeCommands
{
    public const string Usage = """
        usage:
          LevelForge build SRC OUT     turn a level draft (or every *.level in a folder) into Tiled maps (.tmj) in OUT
          LevelForge preview MAP PNG   draw a whole map small, in bands, to look at its shape
          LevelForge route MAP [OUT]   let the autopilot play MAP headless and write what it pressed as the map's route
          LevelForge person MAP [SEEDS]
                                       let the autopilot play MAP as a person would (late to react, a few frames off), SEEDS times
                                       (10) from a fresh start with the hero the balance page expects, and say how often it finished
          LevelForge replay MAP [ROUTE] [--drawn]
                                       replay MAP's route (or ROUTE) headless as the route test does, and say what came of it;
                                       --drawn builds the level with its art as the window does, and traces the hero
          LevelForge report [FOLDER]   measure every shipped level (or FOLDER's maps) against the level bar: print the table, and
                                       (for the shipped levels) write it into docs/levels.md between its markers
          LevelForge lint MAP...       check maps against the level bar's map rules: return points, traps, monsters behind the controls
          LevelForge tileset [DIR]     draw terrain.png into DIR (default: the maps' folder), so the Tiled editor can show the maps
        """;

    /// <summary>The shipped maps, from the repository's root.</summary>
    public const string MapsFolder = "src/Zorvik/content/levels";

    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        try
        {
            // The arms are tried from top to bottom, and a guard that fails lets the words fall
            // through to the usage text.
            switch (args)
            {
                case ["build", var source, var outDir]:
                    // Build returns a finished list, so no "wrote" line is printed if any draft
                    // fails, even when earlier drafts have already been written.
                    foreach (var written in Build(source, outDir, error)) output.WriteLine($"wrote {written}");
                    return 0;
                case ["report"]:
                    return ReportCommand.Run(MapsFolder, ReportCommand.LevelsDoc, output, error);
                // A given folder passes null for the document, so only the report on the shipped
                // levels is written into docs/levels.md.
                case ["report", var folder]:
                    return ReportCommand.Run(folder, null, output, error);
                // A bare "lint" has no maps, fails the guard and ends at the usage text with 2.
                case ["lint", .. var maps] when maps.Length > 0:
                    return Lint(maps, output, error);
                case ["tileset", var dir]:
                    output.WriteLine($"wrote {TilesetPainter.Write(dir)}");
                    return 0;
                case ["preview", var map, var png]:
                    output.WriteLine($"wrote {MapPreview.Write(map, png)}");
                    return 0;
                case ["route", var map]:
                    return RouteCommand.Run(map, null, output, error);
                case ["route", var map, var route]:
                    return RouteCommand.Run(map, route, output, error);
                case ["person", var map]:
                    return PersonRuns.Command(map, PersonRuns.DefaultSeeds, output);
                // The count must be a whole number above 0: "person MAP 5" runs five seeds, while
                // "person MAP 0" or "person MAP x" prints the usage.
                case ["person", var map, var seeds] when int.TryParse(seeds, out int n) && n > 0:
                    return PersonRuns.Command(map, n, output);
                // The --drawn arms must stand before the plain replay arms, or "replay MAP
                // --drawn" would take "--drawn" for the route's path.
                case ["replay", var map, "--drawn"]:
                    return RouteCommand.ReplayDrawn(map, null, output);
                case ["replay", var map, var route, "--drawn"]:
                    return RouteCommand.ReplayDrawn(map, route, output);
                case ["replay", var map]:
                    return RouteCommand.Replay(map, null, output);
                case ["replay", var map, var route]:
                    return RouteCommand.Replay(map, route, output);
                case ["tileset"]:
                    // MapsFolder is a relative path, so this form, like the bare report, expects
                    // to be run from the repository's root.
                    output.WriteLine($"wrote {TilesetPainter.Write(MapsFolder)}");
                    return 0;
                default:
                    error.Write(Usage);
                    return 2;
            }
        }
        catch (LevelSourceException e)
        {
            error.WriteLine(e.Message);
            return 1;
        }
        catch (Zorvik.Levels.LevelMapException e)
        {
            error.WriteLine(e.Message);
            return 1;
        }
        catch (IOException e)
        {
            error.WriteLine(e.Message);
            return 1;
        }
    }

    /// <summary>Checks each map (or every map of a folder) and prints what breaks the rules; 1 when anything does.</summary>
    public static int Lint(IEnumerable<string> paths, TextWriter output, TextWriter error)
    {
        int bad = 0;
        // A folder is replaced by the .tmj files directly inside it, sorted by ordinal name so the
        // output order does not depend on the file system. Any other path is passed on as it is,
        // and a file that cannot be read ends the whole run through Run's IOException handler.
        foreach (var path in paths.SelectMany(p => Directory.Exists(p) ? Directory.GetFiles(p, "*.tmj").Order(StringComparer.Ordinal).ToArray() : new[] { p }))
        {
            List<string> problems;
            try
            {
                var map = Zorvik.Levels.TmjReader.ReadFile(path);
                // ToList runs the checks inside the try, so a LevelMapException thrown while the
                // problems are being enumerated is caught here as well.
                problems = MapLint.Problems(map).Concat(HudLint.Problems(path, map)).ToList();
            }
            catch (Zorvik.Levels.LevelMapException e)
            {
                problems = [e.Message]; // the game would not open it; the other maps are still checked
            }
            foreach (var problem in problems) error.WriteLine(problem);
            if (problems.Count == 0) output.WriteLine($"{Path.GetFileName(path)}: clear");
            else bad++;
        }
        // bad counts maps, not problems: a map with five problems adds one.
        return bad == 0 ? 0 : 1;
    }

    /// <summary>Builds one draft, or every draft of a folder, and returns the files written.</summary>
    public static IReadOnlyList<string> Build(string source, string outDir, TextWriter warnings)
    {
        // A folder gives its drafts in ordinal name order; anything else is taken as the path of a
        // single draft, and whether it exists only shows at Load.
        var drafts = Directory.Exists(source)
            ? Directory.GetFiles(source, "*" + LevelSource.Extension).Order(StringComparer.Ordinal).ToArray()
            : [source];
        // An empty folder is an error, so a mistyped source cannot pass for a successful build.
        if (drafts.Length == 0) throw new LevelSourceException($"{source}: no *{LevelSource.Extension} drafts in this folder");
        Directory.CreateDirectory(outDir);
        var written = new List<string>();
        foreach (var path in drafts)
        {
            var draft = LevelSource.Load(path);
            foreach (var warning in DraftLint.Warnings(draft)) warnings.WriteLine("warning: " + warning);
            // The file is named after the draft's MapName, not after the draft's own file, and
            // that name decides below which level the game takes it for.
            var target = Path.Combine(outDir, draft.MapName + ".tmj");
            // Written before the checks because the readers and the lint open the map by its path.
            File.WriteAllText(target, TmjWriter.Write(draft));
            // The game reads it back as it will when the level opens: what it refuses, the forge refuses,
            // a map whose name makes it another level than its settings included.
            string? scene = Zorvik.Levels.LevelScenes.SceneNameOf(Path.GetFileName(target));
            // A name that belongs to a level scene is read through that scene, which also compares
            // name and settings; with no scene the map is only parsed. The refusal is rethrown
            // with the draft's path, since that is the file the designer can edit.
            try { _ = scene is null ? Zorvik.Levels.TmjReader.ReadFile(target) : Zorvik.Levels.LevelScenes.Read(scene, target); }
            catch (Zorvik.Levels.LevelMapException e) { throw new LevelSourceException($"{path}: the game refuses the map: {e.Message}"); }
            // Nothing is returned from this check, so it can stop the build only by throwing; the
            // map is listed as written only after it passes.
            MapLint.Check(target);
            // Each entry is a line to print, path and sizes together, so a caller cannot use it as
            // a bare path.
            written.Add($"{target} ({draft.Width} x {draft.Height} tiles, {draft.Objects.Count} objects)");
        }
        return written;
    }
}
