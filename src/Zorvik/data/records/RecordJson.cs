using Zorvik.Engine;

namespace Zorvik.Data;

/// <summary>
/// Writes and reads the saved records as JSON through the engine's record serializer: one
/// member per public field in declared order, the member name equal to the field name,
/// floats as JSON numbers. Reading is tolerant: members the record lacks keep their
/// new-game values and members it does not know are ignored.
/// </summary>
internal static class RecordJson
{
    public static string Write<T>(T record) where T : class => JsonRecord.Write(record);

    /// <summary>Reads a record; false with the reason when the text is not a readable record.</summary>
    public static bool TryRead<T>(string text, out T record, out string problem) where T : class, new()
    {
        try
        {
            record = JsonRecord.Read<T>(text);
            problem = "";
            return true;
        }
        catch (JsonRecordException ex)
        {
            problem = ex.Message;
        }
        record = null!;
        return false;
    }
}
