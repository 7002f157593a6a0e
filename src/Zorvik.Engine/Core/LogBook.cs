namespace Zorvik.Engine;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogLine(LogLevel Level, string Text);

/// <summary>
/// The debug log: plain lines for developers, never shown to the player. Keeps the latest
/// lines in memory (tests read them) and hands each line to the sinks (console, log file).
/// </summary>
public sealed class LogBook
{
    private const int Kept = 2000;
    private readonly Queue<LogLine> _lines = new();
    private readonly object _gate = new();

    public event Action<LogLine>? Written;

    public IReadOnlyList<LogLine> Lines
    {
        get { lock (_gate) return _lines.ToArray(); }
    }

    public bool Contains(string text)
    {
        lock (_gate) return _lines.Any(l => l.Text.Contains(text, StringComparison.Ordinal));
    }

    public void Info(string text) => Write(LogLevel.Info, text);

    public void Warning(string text) => Write(LogLevel.Warning, text);

    public void Error(string text) => Write(LogLevel.Error, text);

    public void Write(LogLevel level, string text)
    {
        var line = new LogLine(level, text);
        lock (_gate)
        {
            _lines.Enqueue(line);
            while (_lines.Count > Kept) _lines.Dequeue();
        }
        Written?.Invoke(line);
    }
}

/// <summary>Static access to the debug log of the running game (the console when none runs).</summary>
public static class Log
{
    public static void Info(string text) => Write(LogLevel.Info, text);

    public static void Warning(string text) => Write(LogLevel.Warning, text);

    public static void Error(string text) => Write(LogLevel.Error, text);

    private static void Write(LogLevel level, string text)
    {
        if (Runtime.TryGetCurrent(out var rt)) rt.Log.Write(level, text);
        else Console.Error.WriteLine($"[{level}] {text}");
    }
}
