namespace Zorvik.Engine;

/// <summary>
/// Where the store tells what it did to the player's files. The store is usually opened
/// before the runtime exists, so the caller may hand in a sink of its own (the desktop
/// host keeps the lines for its log file); once a runtime runs on the thread, its log wins.
/// </summary>
internal static class StoreLog
{
    /// <summary>The sink of a caller that takes plain lines; none writes to standard error.</summary>
    public static Action<LogLevel, string> Plain(Action<string>? lines) =>
        lines is null ? static (level, text) => Console.Error.WriteLine($"[{level}] {text}") : (_, text) => lines(text);

    public static void Write(Action<LogLevel, string> fallback, LogLevel level, string text)
    {
        if (Runtime.TryGetCurrent(out var runtime)) runtime.Log.Write(level, text);
        else fallback(level, text);
    }
}
