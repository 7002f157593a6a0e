using Zorvik.Desktop.Launch;
using Zorvik.Desktop.Logging;
using Zorvik.Desktop.Text;
using Zorvik.Desktop.Window;
using Zorvik.Engine;

namespace Zorvik.Desktop;

public static class Program
{
    public const int ExitBadCommandLine = 2;
    public const int ExitNoFont = 3;
    public const int ExitBadDataDir = 4;

    public static int Main(string[] args)
    {
        var parsed = CommandLine.Parse(args);
        if (!parsed.Ok)
        {
            Console.Error.WriteLine($"Zorvik: {parsed.Error}");
            Console.Error.WriteLine("Run Zorvik --help for the options.");
            return ExitBadCommandLine;
        }
        var options = parsed.Options!;
        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }

        FontFiles fonts;
        try
        {
            fonts = FontLocator.Find();
        }
        catch (FontNotFoundException ex)
        {
            Console.Error.WriteLine($"Zorvik: {ex.Message}");
            return ExitNoFont;
        }

        ulong seed = options.Seed ?? (ulong)Environment.TickCount64 ^ (ulong)DateTime.UtcNow.Ticks;
        using var runtime = new Runtime(new RuntimeOptions { Seed = seed });
        SceneCatalog.RegisterAll(runtime);
        string scene = options.Scene ?? SceneCatalog.DefaultScene(runtime);
        if (!runtime.Scenes.Contains(scene))
        {
            Console.Error.WriteLine($"Zorvik: --scene \"{scene}\" is not a scene. Scenes: {string.Join(", ", runtime.Scenes.RegisteredNames.Order())}.");
            return ExitBadCommandLine;
        }

        try
        {
            Directory.CreateDirectory(options.ProfileDir);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Zorvik: the data folder {options.DataDir} cannot be used: {ex.Message}");
            return ExitBadDataDir;
        }
        using var log = LogFile.Open(options.DataDir, runtime.Log);
        runtime.Log.Info($"Zorvik starting: profile \"{options.Profile}\", data in {options.DataDir}, seed {seed} (--seed {seed} replays it), scene \"{scene}\".");
        if (fonts.Bold == fonts.Regular) runtime.Log.Warning($"{FontLocator.BoldFile} was not found; bold text uses {fonts.Regular}.");

        using var game = new DesktopGame(options, runtime, fonts, scene);
        game.Run();
        return game.ExitCode;
    }
}
