using System.Text.Json;

namespace Zorvik.Data;

/// <summary>
/// Writes and reads the saved records as JSON: one object, one member per public field in
/// declared order, the member name equal to the field name, numbers (floats too) as JSON
/// numbers. Reading is tolerant: members the record lacks keep their new-game values and
/// members it does not know are ignored. The whole JSON dialect of the records lives here,
/// so it can be handed to a shared record serializer without touching its callers.
/// </summary>
internal static class RecordJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNamingPolicy = null,
        PropertyNameCaseInsensitive = false,
        WriteIndented = false,
    };

    public static string Write<T>(T record) where T : class => JsonSerializer.Serialize(record, Options);

    /// <summary>Reads a record; false with the reason when the text is not a readable record.</summary>
    public static bool TryRead<T>(string text, out T record, out string problem) where T : class
    {
        try
        {
            var read = JsonSerializer.Deserialize<T>(text, Options);
            if (read is not null)
            {
                record = read;
                problem = "";
                return true;
            }
            problem = "the text is JSON null";
        }
        catch (JsonException ex)
        {
            problem = ex.Message;
        }
        catch (NotSupportedException ex)
        {
            problem = ex.Message;
        }
        record = null!;
        return false;
    }
}
