using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Zorvik.Platform;

namespace Zorvik.Desktop.Launch;

/// <summary>What a crash report says about the run besides the exception.</summary>
public sealed record CrashFacts(string CommandLine, ulong? Seed, string? LogPath)
{
    public string Version { get; init; } = GameVersion.Full;

    public string System { get; init; } = $"{RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture}), .NET {Environment.Version}";
}

/// <summary>
/// The text file a crash leaves for the player to send: version, seed, command line, system,
/// the exception and the end of the log, named crash-YYYYMMDD-HHMMSSZ.txt in the data folder's
/// logs. Reading the log or writing the report never throws: a crash must not hide behind
/// another one.
/// </summary>
public static class CrashReport
{
    public const int LogTailLines = 200;

    /// <summary>Writes the report into <paramref name="folder"/> and returns its path, or null when it could not be written.</summary>
    public static string? Write(string folder, CrashFacts facts, Exception exception, DateTime utcNow)
    {
        string text = Compose(facts, exception, ReadLogTail(facts.LogPath), utcNow);
        try
        {
            Directory.CreateDirectory(folder);
            string stamp = utcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            string path = Path.Combine(folder, $"crash-{stamp}Z.txt");
            // Two crashes in one second (a worker thread's and the main one's) keep both reports.
            for (int n = 2; File.Exists(path); n++) path = Path.Combine(folder, $"crash-{stamp}Z-{n}.txt");
            File.WriteAllText(path, text);
            return path;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return null;
        }
    }

    public static string Compose(CrashFacts facts, Exception exception, IReadOnlyList<string> logTail, DateTime utcNow)
    {
        var s = new StringBuilder();
        s.AppendLine("Zorvik crash report");
        s.AppendLine(CultureInfo.InvariantCulture, $"When:         {utcNow:yyyy-MM-dd HH:mm:ss} UTC");
        s.AppendLine(CultureInfo.InvariantCulture, $"Version:      {facts.Version}");
        s.AppendLine(CultureInfo.InvariantCulture, $"Seed:         {(facts.Seed is { } seed ? $"{seed} (--seed {seed} replays it)" : "not chosen yet")}");
        s.AppendLine(CultureInfo.InvariantCulture, $"Command line: {(facts.CommandLine.Length == 0 ? "(none)" : facts.CommandLine)}");
        s.AppendLine(CultureInfo.InvariantCulture, $"System:       {facts.System}");
        s.AppendLine();
        s.AppendLine("Exception:");
        s.AppendLine(exception.ToString());
        s.AppendLine();
        s.AppendLine(logTail.Count == 0 ? "Log: none was written." : $"Log, its last {logTail.Count} lines ({facts.LogPath}):");
        foreach (string line in logTail) s.AppendLine(line);
        return s.ToString();
    }

    /// <summary>Quotes the arguments the way a shell would take them back, so the line can be run again.</summary>
    public static string QuoteCommandLine(IEnumerable<string> args) =>
        string.Join(' ', args.Select(a => a.Length > 0 && a.All(c => char.IsLetterOrDigit(c) || "-_=./:,+@".Contains(c)) ? a : $"\"{a.Replace("\"", "\\\"", StringComparison.Ordinal)}\""));

    /// <summary>The last lines of the log file; none when there is no log or it cannot be read.</summary>
    internal static IReadOnlyList<string> ReadLogTail(string? path, int lines = LogTailLines)
    {
        if (path is null) return [];
        try
        {
            // The game's own writer still holds the file open.
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            using var reader = new StreamReader(stream);
            var tail = new Queue<string>(lines);
            while (reader.ReadLine() is { } line)
            {
                if (tail.Count == lines) tail.Dequeue();
                tail.Enqueue(line);
            }
            return tail.ToArray();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }
}
