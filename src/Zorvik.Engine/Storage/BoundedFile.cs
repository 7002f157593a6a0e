using System.Text;

namespace Zorvik.Engine;

/// <summary>
/// Reads a text file that comes from outside the game (a map, a table, an input script) with a
/// cap on its size, so a huge or endless file (/dev/zero) is refused with a message instead of
/// filling the memory. Bytes that are not UTF-8 read as the replacement character.
/// </summary>
public static class BoundedFile
{
    public const int MaxMapBytes = 16 * 1024 * 1024;
    public const int MaxTableBytes = 4 * 1024 * 1024;
    public const int MaxScriptBytes = 4 * 1024 * 1024;

    public static string ReadText(string path, int maxBytes)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        using var bytes = new MemoryStream();
        var chunk = new byte[64 * 1024];
        // One byte past the cap is enough to know the file is too large; a device that never
        // ends (a pipe, /dev/zero) is read no further than that.
        while (bytes.Length <= maxBytes)
        {
            int n = stream.Read(chunk, 0, (int)Math.Min(chunk.Length, maxBytes + 1L - bytes.Length));
            if (n == 0) break;
            bytes.Write(chunk, 0, n);
        }
        if (bytes.Length > maxBytes) throw new FileTooLargeException(path, maxBytes);
        return new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false)
            .GetString(bytes.GetBuffer(), 0, (int)bytes.Length).TrimStart('\uFEFF');
    }
}

/// <summary>An outside file larger than its cap; nothing of it was used.</summary>
public sealed class FileTooLargeException(string path, int maxBytes)
    : IOException($"{path} is larger than {maxBytes / (1024 * 1024)} MiB, the most that is read")
{
    public int MaxBytes { get; } = maxBytes;
}
