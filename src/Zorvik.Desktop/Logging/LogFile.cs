using Zorvik.Engine;

namespace Zorvik.Desktop.Logging;

/// <summary>
/// Writes the debug log to logs/zorvik.log in the data folder (the previous run's log is
/// kept as zorvik.previous.log), and warnings and errors to the console as well. A log that
/// cannot be written never stops the game.
/// </summary>
public sealed class LogFile : IDisposable
{
    private readonly StreamWriter? _writer;

    private LogFile(StreamWriter? writer, string? path)
    {
        _writer = writer;
        Path = path;
    }

    public string? Path { get; }

    public static LogFile Open(string dataDir, LogBook log)
    {
        StreamWriter? writer = null;
        string? path = null;
        try
        {
            string dir = System.IO.Path.Combine(dataDir, "logs");
            Directory.CreateDirectory(dir);
            path = System.IO.Path.Combine(dir, "zorvik.log");
            if (File.Exists(path)) File.Move(path, System.IO.Path.Combine(dir, "zorvik.previous.log"), overwrite: true);
            writer = new StreamWriter(path, append: false) { AutoFlush = true };
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[Warning] The log file cannot be written ({ex.Message}); logging to the console only.");
            path = null;
        }
        var file = new LogFile(writer, path);
        log.Written += file.Write;
        return file;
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

    public void Dispose() => _writer?.Dispose();
}
