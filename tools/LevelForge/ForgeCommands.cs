namespace Zorvik.LevelForge;

/// <summary>The forge's command line: <c>build SRC OUT</c> and <c>tileset DIR</c>.</summary>
public static class ForgeCommands
{
    public const string Usage = """
        usage:
          LevelForge build SRC OUT     turn a level draft (or every *.level in a folder) into Tiled maps (.tmj) in OUT
          LevelForge preview MAP PNG   draw a whole map small, in bands, to look at its shape
          LevelForge route MAP [OUT]   let the autopilot play MAP headless and write what it pressed as the map's route
          LevelForge replay MAP [ROUTE] [--drawn]
                                       replay MAP's route (or ROUTE) headless as the route test does, and say what came of it;
                                       --drawn builds the level with its art as the window does, and traces the hero
          LevelForge tileset [DIR]     draw terrain.png into DIR (default: the maps' folder), so the Tiled editor can show the maps
        """;

    /// <summary>The shipped maps, from the repository's root.</summary>
    public const string MapsFolder = "src/Zorvik/content/levels";

    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        try
        {
            switch (args)
            {
                case ["build", var source, var outDir]:
                    foreach (var written in Build(source, outDir, error)) output.WriteLine($"wrote {written}");
                    return 0;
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
                case ["replay", var map, "--drawn"]:
                    return RouteCommand.ReplayDrawn(map, null, output);
                case ["replay", var map, var route, "--drawn"]:
                    return RouteCommand.ReplayDrawn(map, route, output);
                case ["replay", var map]:
                    return RouteCommand.Replay(map, null, output);
                case ["replay", var map, var route]:
                    return RouteCommand.Replay(map, route, output);
                case ["tileset"]:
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
        catch (IOException e)
        {
            error.WriteLine(e.Message);
            return 1;
        }
    }

    /// <summary>Builds one draft, or every draft of a folder, and returns the files written.</summary>
    public static IReadOnlyList<string> Build(string source, string outDir, TextWriter warnings)
    {
        var drafts = Directory.Exists(source)
            ? Directory.GetFiles(source, "*" + LevelSource.Extension).Order(StringComparer.Ordinal).ToArray()
            : [source];
        if (drafts.Length == 0) throw new LevelSourceException($"{source}: no *{LevelSource.Extension} drafts in this folder");
        Directory.CreateDirectory(outDir);
        var written = new List<string>();
        foreach (var path in drafts)
        {
            var draft = LevelSource.Load(path);
            foreach (var warning in DraftLint.Warnings(draft)) warnings.WriteLine("warning: " + warning);
            var target = Path.Combine(outDir, draft.MapName + ".tmj");
            File.WriteAllText(target, TmjWriter.Write(draft));
            // The game reads it back as it will when the level opens: what it refuses, the forge refuses,
            // a map whose name makes it another level than its settings included.
            string? scene = Zorvik.Levels.LevelScenes.SceneNameOf(Path.GetFileName(target));
            try { _ = scene is null ? Zorvik.Levels.TmjReader.ReadFile(target) : Zorvik.Levels.LevelScenes.Read(scene, target); }
            catch (Zorvik.Levels.LevelMapException e) { throw new LevelSourceException($"{path}: the game refuses the map: {e.Message}"); }
            written.Add($"{target} ({draft.Width} x {draft.Height} tiles, {draft.Objects.Count} objects)");
        }
        return written;
    }
}
