using System.Diagnostics;
using Zorvik.Levels;

namespace Zorvik.LevelForge;

/// <summary>
/// The map stays a real Tiled map: the Tiled editor's own command line re-saves it (<c>tiled --export-map json</c>)
/// into a scratch folder, and the re-saved map must still load and its route still finish. Without <c>tiled</c> on
/// the path the check says "not checked".
/// </summary>
public static class TiledCheck
{
    public const string NotChecked = "not checked";
    private const int TimeoutMs = 60_000;

    public static bool Available => FindTiled() is not null;

    /// <summary>"ok", "not checked", or what went wrong.</summary>
    public static string Check(string mapPath)
    {
        if (FindTiled() is not { } tiled) return NotChecked;
        var scratch = Directory.CreateTempSubdirectory("forge-tiled-");
        try
        {
            string saved = Path.Combine(scratch.FullName, Path.GetFileName(mapPath));
            var start = new ProcessStartInfo(tiled) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var arg in new[] { "--export-map", "json", Path.GetFullPath(mapPath), saved }) start.ArgumentList.Add(arg);
            start.Environment["QT_QPA_PLATFORM"] = "offscreen"; // no display is needed to re-save a map
            using var process = Process.Start(start)!;
            var errors = process.StandardError.ReadToEndAsync();
            process.StandardOutput.ReadToEnd();
            if (!process.WaitForExit(TimeoutMs)) { process.Kill(); return "tiled did not finish"; }
            if (process.ExitCode != 0 || !File.Exists(saved)) return $"tiled could not re-save it (exit {process.ExitCode}): {FirstLine(errors.Result)}";
            try { TmjReader.ReadFile(saved); }
            catch (LevelMapException e) { return "re-saved by tiled, it is refused: " + e.Message; }
            var outcome = RouteReplayer.Replay(saved, RouteReplayer.RouteOf(mapPath), prepare: ExpectedHero.RoutePreparation(TmjReader.ReadFile(mapPath)));
            return outcome.Won ? "ok" : "re-saved by tiled, its route fails: " + outcome;
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
    }

    private static string FirstLine(string text) => text.Split('\n').Select(l => l.Trim()).FirstOrDefault(l => l.Length > 0 && !l.StartsWith("qt.", StringComparison.Ordinal)) ?? "";

    private static string? FindTiled() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(dir => Path.Combine(dir, "tiled")).FirstOrDefault(File.Exists);
}
