using System.Text.Json;

namespace Zorvik.Platform.Services;

/// <summary>
/// The remote configuration's document: one JSON object of parameter names to numbers. A value
/// that is not a finite number (text, true, null, an object, a number too large for a double)
/// is left out, so it reads as 0 like a parameter the server does not define.
/// </summary>
public static class RemoteConfigDocument
{
    /// <summary>
    /// The largest document accepted, in bytes. The real one is well under a kilobyte; anything
    /// near this size is a wrong address or a broken server, and is refused before it is read.
    /// </summary>
    public const int MaxBytes = 64 * 1024;

    private static readonly JsonDocumentOptions Options = new() { MaxDepth = 4, CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public sealed record Result(IReadOnlyDictionary<string, double>? Values, IReadOnlyList<string> Ignored, string? Error);

    public static Result Parse(ReadOnlyMemory<byte> utf8)
    {
        if (utf8.Length > MaxBytes) return Failed($"the document is larger than {MaxBytes} bytes");
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(utf8, Options);
        }
        catch (JsonException ex)
        {
            return Failed($"the document is not JSON ({ex.Message})");
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return Failed($"the document is a JSON {document.RootElement.ValueKind.ToString().ToLowerInvariant()}, not an object of parameters");
            var values = new Dictionary<string, double>(StringComparer.Ordinal);
            var ignored = new List<string>();
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (property.Value.ValueKind == JsonValueKind.Number && property.Value.TryGetDouble(out double value) && double.IsFinite(value))
                {
                    values[property.Name] = value;
                    continue;
                }
                // A later duplicate that is not a number drops the earlier value too: the last word counts.
                values.Remove(property.Name);
                ignored.Add(property.Name);
            }
            return new Result(values, ignored, null);
        }
    }

    private static Result Failed(string error) => new(null, [], error);
}
