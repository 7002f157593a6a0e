using Zorvik.Desktop.Window;
using Zorvik.Engine;

namespace Zorvik.Desktop.Launch;

/// <summary>Thrown by --crash-test, a support option that proves a crash leaves its report.</summary>
public sealed class CrashTestException() : Exception("--crash-test: the game was told to crash here, to show that a crash leaves its report.");

/// <summary>
/// The last line of defence of a launch: an exception nothing else caught writes a crash report
/// into the data folder, leaves a line in the log and tells the player where the report is, in a
/// message box where the system can show one and on standard error, never as a bare stack trace.
/// Unobserved task exceptions leave a report too, but the game goes on.
/// </summary>
public sealed class CrashGuard
{
    /// <summary>Set (to anything) to keep the message box away, for runs nobody watches (the tests).</summary>
    public const string NoDialogVariable = "ZORVIK_NO_CRASH_DIALOG";

    private readonly string _commandLine;
    private readonly object _gate = new();
    private string? _dataFolder;
    private ulong? _seed;
    private string? _logPath;
    private LogBook? _log;
    private bool _crashed;

    private CrashGuard(IEnumerable<string> args) => _commandLine = CrashReport.QuoteCommandLine(args);

    /// <summary>Watches the whole process from here on.</summary>
    public static CrashGuard Install(IEnumerable<string> args)
    {
        var guard = new CrashGuard(args);
        guard.UseDataFolder(null);
        // Another thread's exception ends the process whatever is done here; the report is written first.
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            if (e.ExceptionObject is Exception ex) guard.Crashed(ex);
        };
        TaskScheduler.UnobservedTaskException += (_, e) =>
        {
            guard.Report(e.Exception, fatal: false);
            e.SetObserved();
        };
        return guard;
    }

    /// <summary>Where reports go before a session exists: the data folder the command line names, else the user's.</summary>
    public void UseDataFolder(string? explicitFolder)
    {
        try
        {
            _dataFolder = DataFolders.GameData(explicitFolder);
        }
        catch (Exception ex) when (ex is ArgumentException or InvalidOperationException or NotSupportedException or PathTooLongException)
        {
            _dataFolder = null;
        }
    }

    /// <summary>The running session: its data folder, seed and log go into every report from now on.</summary>
    public void Attach(GameSession session)
    {
        lock (_gate)
        {
            _dataFolder = session.Profile.DataFolder;
            _seed = session.Seed;
            _logPath = session.Log.Path;
            _log = session.Runtime.Log;
        }
    }

    /// <summary>Reports a crash that ends the run and returns the exit code to end it with.</summary>
    /// <param name="window">The game's window, still open, for the message box to stand over; 0 when there is none.</param>
    public int Crashed(Exception exception, nint window = 0)
    {
        lock (_gate)
        {
            if (_crashed) return ExitCodes.Crashed;
            _crashed = true;
        }
        string? path = Report(exception, fatal: true);
        string where = path is null ? "No crash report could be written." : $"A crash report was saved to {path}";
        Console.Error.WriteLine($"Zorvik stopped on an error it did not expect ({exception.GetType().Name}: {exception.Message}). {where}");
        if (Environment.GetEnvironmentVariable(NoDialogVariable) is null)
        {
            string message = "Zorvik stopped on an error it did not expect, sorry.\n\n"
                + (path is null ? "No crash report could be written." : $"A report of what happened was saved to:\n{path}\n\nPlease attach it when you report the problem.");
            if (!SdlNative.ShowError("Zorvik has stopped", message, window))
                Console.Error.WriteLine($"Zorvik: the message box could not be shown ({SdlNative.LastError()}).");
        }
        return ExitCodes.Crashed;
    }

    private string? Report(Exception exception, bool fatal)
    {
        string? folder, logPath;
        ulong? seed;
        LogBook? log;
        lock (_gate)
        {
            folder = _dataFolder;
            seed = _seed;
            logPath = _logPath;
            log = _log;
        }
        // The log's last line names what happened, so it is in the report's tail as well.
        string what = $"{exception.GetType().FullName}: {exception.Message}";
        TryLog(log, fatal ? $"Unhandled exception, the game stops: {what}" : $"A background task failed and nobody saw it (the game goes on): {what}");
        string reports = Path.Combine(folder ?? Path.GetTempPath(), "logs");
        string? path = CrashReport.Write(reports, new CrashFacts(_commandLine, seed, logPath), exception, DateTime.UtcNow);
        TryLog(log, path is null ? $"The crash report could not be written to {reports}." : $"Crash report written to {path}");
        return path;
    }

    private static void TryLog(LogBook? log, string text)
    {
        try
        {
            log?.Error(text);
        }
        catch (Exception ex) when (ex is ObjectDisposedException or IOException)
        {
            // The log is already closed; the report still gets written.
        }
    }
}
