using Zorvik.Engine;

namespace Zorvik.Desktop.Logging;

/// <summary>
/// Writes the debug log to logs/zorvik.log in the data folder (the previous run's log is
/// kept as zorvik.previous.log), and warnings and errors to the console as well. A log that
/// cannot be written never stops the game. The log is held with a lock while the game runs:
/// a second game in the same data folder (on another profile) writes logs/zorvik-PROFILE.log
/// instead, so neither moves the other's log aside.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "zorvik.log";

    private readonly StreamWriter? _writer;
    private readonly ProfileLock? _lock;

    private LogFile(StreamWriter? writer, string? path, ProfileLock? held)
    {
        _writer = writer;
        Path = path;
        _lock = held;
    }

    public string? Path { get; }

    public static string Folder(string dataDir) => System.IO.Path.Combine(dataDir, "logs");

    public static LogFile Open(string dataDir, LogBook log, string profileName = SaveProfile.DefaultName)
    {
        StreamWriter? writer = null;
        string? path = null;
        ProfileLock? held = null;
        try
        {
            string dir = Folder(dataDir);
            Directory.CreateDirectory(dir);
            foreach (string name in new[] { "zorvik", "zorvik-" + profileName })
            {
                path = System.IO.Path.Combine(dir, name + ".log");
                try
                {
                    held = ProfileLock.Acquire(path);
                    break;
                }
                catch (ProfileInUseException)
                {
                    path = null; // another game writes this one
                }
            }
            if (path is null) throw new IOException("every log name is in use by another game");
            if (File.Exists(path)) File.Move(path, System.IO.Path.ChangeExtension(path, ".previous.log"), overwrite: true);
            writer = new StreamWriter(path, append: false) { AutoFlush = true };
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[Warning] The log file cannot be written ({ex.Message}); logging to the console only.");
            held?.Dispose();
            held = null;
            path = null;
        }
        var file = new LogFile(writer, path, held);
        log.Written += file.Write;
        return file;
    }

    /// <summary>Where launches refused while another game held the profile are noted.</summary>
    public const string RefusedFileName = "refused-launches.log";

    /// <summary>
    /// One line added to logs/refused-launches.log, for a launch that stops before it has a log
    /// of its own. The running game's log is not touched: it writes at its own offsets, so a
    /// line slipped into it would be written over.
    /// </summary>
    public static void AppendRefusal(string dataDir, LogLevel level, string text)
    {
        try
        {
            string dir = Folder(dataDir);
            Directory.CreateDirectory(dir);
            string path = System.IO.Path.Combine(dir, RefusedFileName);
            using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            using var writer = new StreamWriter(stream);
            writer.WriteLine($"{DateTime.Now:HH:mm:ss.fff} [{level}] {text}");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The console has the line already.
        }
    }

    private void Write(LogLine line)
    {
        string text = $"{DateTime.Now:HH:mm:ss.fff} [{line.Level}] {line.Text}";
        if (line.Level != LogLevel.Info) Console.Error.WriteLine(text);
        try
        {
            _writer?.WriteLine(text);
        }
        catch (IOException)
        {
            // A full disk must not end the game; the console still has the line.
        }
    }

    public void Dispose()
    {
        _writer?.Dispose();
        _lock?.Dispose();
    }
}
