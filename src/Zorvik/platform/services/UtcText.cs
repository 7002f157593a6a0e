using System.Globalization;

namespace Zorvik.Platform.Services;

/// <summary>UTC times as the profile database's own tables keep them: ISO 8601 text to the millisecond, readable in any SQLite tool and sorting as it reads.</summary>
internal static class UtcText
{
    private const string Format = "yyyy-MM-dd'T'HH:mm:ss.fff'Z'";

    public static string Write(DateTime time) => time.ToUniversalTime().ToString(Format, CultureInfo.InvariantCulture);

    public static DateTime Read(string text) =>
        DateTime.ParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal);
}
