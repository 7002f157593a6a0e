/*
 * Runs the game from command line to exit code. Main installs the crash guard and hands everything
 * to Run, so an exception that escapes it still ends in the guard's exit code. Run answers the
 * short requests first (help, version, review, reports), then finds the fonts, opens the session
 * and runs the window inside it. Expected launch failures become messages with their own exit
 * codes, apart from the crash path.
 */
using Zorvik.Desktop.Launch;
using Zorvik.Desktop.Text;
using Zorvik.Desktop.Window;
using Zorvik.Platform;

namespace Zorvik.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        // Created before the try, because the catch below needs it to turn the exception into an
        // exit code.
        var guard = CrashGuard.Install(args);
        try
        {
            return Run(args, guard);
        }
        catch (Exception ex)
        {
            return guard.Crashed(ex);
        }
    }

    private static int Run(string[] args, CrashGuard guard)
    {
        var parsed = CommandLine.Parse(args);
        if (!parsed.Ok)
        {
            Console.Error.WriteLine($"Zorvik: {parsed.Error}");
            Console.Error.WriteLine("Run Zorvik --help for the options.");
            return ExitCodes.BadCommandLine;
        }
        var options = parsed.Options!;
        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLine.Usage);
            return ExitCodes.Ok;
        }
        if (options.ShowVersion)
        {
            Console.WriteLine($"Zorvik {GameVersion.Full}");
            return ExitCodes.Ok;
        }
        // Comes before the session opens, so a crash while opening already finds the guard knowing
        // the folder.
        guard.UseDataFolder(options.DataDir);

        if (options.ReviewFolder is { } review) return AssetReview.Write(review);
        if (options.PrintAnalytics || options.PrintNotifications) return ProfileReport.Print(options, Console.Out);

        // Declared outside the try because the refusal handler and the window both use it; Find
        // runs before Open, so a refusal thrown by Open finds it filled.
        FontFiles fonts = default!;
        GameSession session;
        try
        {
            fonts = FontLocator.Find();
            session = GameSession.Open(options);
        }
        catch (FontNotFoundException ex)
        {
            Console.Error.WriteLine($"Zorvik: {ex.Message}");
            return ExitCodes.NoFont;
        }
        catch (LaunchRefusedException ex)
        {
            Console.Error.WriteLine($"Zorvik: {ex.Message}");
            if (ex.ShowInWindow) LaunchNotice.Show(options, fonts, ex);
            return ex.ExitCode;
        }

        using (session)
        {
            guard.Attach(session);
            if (fonts.Bold == fonts.Regular) session.Runtime.Log.Warning($"{FontLocator.BoldFile} was not found; bold text uses {fonts.Regular}.");
            // Declared inside the session's block, so the game is disposed before the session it
            // draws from.
            using var game = new DesktopGame(options, session.Runtime, fonts, session.StartScene, CrashTestSettings(options));
            try
            {
                game.Run();
            }
            catch (Exception ex)
            {
                // Reported while the session's log is still open, before the saves are closed.
                return guard.Crashed(ex, game.Window.Handle);
            }
            return game.ExitCode;
        }
    }

    /// <summary>With --crash-test the window runs for a second, so the crash comes from a real frame.</summary>
    private static DesktopGameSettings? CrashTestSettings(LaunchOptions options) =>
        options.CrashTest ? new DesktopGameSettings { AfterFrame = g => { if (g.WallSeconds >= 1.0) throw new CrashTestException(); } } : null;
}
