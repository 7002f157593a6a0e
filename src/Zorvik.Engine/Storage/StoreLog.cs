namespace Zorvik.Engine;

/// <summary>
/// Where the store tells what it did to the player's files. The store is usually opened
/// before the runtime exists, so the caller may hand in a sink of its own (the desktop
/// host's log file); once a runtime runs on the thread, its log wins.
/// </summary>
internal static class StoreLog
{
    public static void Write(Action<string>? fallback, LogLevel level, string text)
    {
        if (Runtime.TryGetCurrent(out var runtime)) runtime.Log.Write(level, text);
        else if (fallback is not null) fallback(text);
        else Console.Error.WriteLine($"[{level}] {text}");
    }
}
