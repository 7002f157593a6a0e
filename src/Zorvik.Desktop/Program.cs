using Zorvik.Desktop.Launch;
using Zorvik.Desktop.Text;
using Zorvik.Desktop.Window;

namespace Zorvik.Desktop;

public static class Program
{
    public static int Main(string[] args)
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

        if (options.ReviewFolder is { } review) return AssetReview.Write(review);
        if (options.PrintAnalytics || options.PrintNotifications) return ProfileReport.Print(options, Console.Out);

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
            if (fonts.Bold == fonts.Regular) session.Runtime.Log.Warning($"{FontLocator.BoldFile} was not found; bold text uses {fonts.Regular}.");
            using var game = new DesktopGame(options, session.Runtime, fonts, session.StartScene);
            game.Run();
            return game.ExitCode;
        }
    }
}
