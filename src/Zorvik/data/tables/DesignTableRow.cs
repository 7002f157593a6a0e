using System.Globalization;
using System.Text.Json;
using Zorvik.Engine;

namespace Zorvik.Data;

/// <summary>How a table treats a value that should be an integer and is not.</summary>
public enum TableRule
{
    /// <summary>The value must be an integer; anything else is a defect of the table.</summary>
    Strict,
    /// <summary>A value that is not an integer reads as 0.</summary>
    Lenient,
}

/// <summary>
/// One row object of a design table. Every value is taken as text (a JSON number by its
/// literal), and integers are parsed from that text; every key the table names must be
/// present. What is wrong is added to the table's problems with the file, row and key.
/// </summary>
internal sealed class DesignTableRow(JsonElement row, string file, int number, TableRule rule, List<DesignTableProblem> problems)
{
    /// <summary>A required integer column.</summary>
    public int Integer(string key) => TryText(key, out string text) ? Parse(key, text) : 0;

    /// <summary>
    /// An optional integer column: false when its text is empty (the field keeps its default),
    /// otherwise true with the parsed value.
    /// </summary>
    public bool TryInteger(string key, out int value)
    {
        value = 0;
        if (!TryText(key, out string text) || text.Length == 0) return false;
        value = Parse(key, text);
        return true;
    }

    /// <summary>A text column.</summary>
    public string Text(string key) => TryText(key, out string text) ? text : "";

    public bool Has(string key) => row.TryGetProperty(key, out _);

    public void Problem(string key, string what) => problems.Add(new DesignTableProblem(file, number, key, what));

    private bool TryText(string key, out string text)
    {
        text = "";
        if (!row.TryGetProperty(key, out var value))
        {
            Problem(key, "the key is missing");
            return false;
        }
        switch (value.ValueKind)
        {
            case JsonValueKind.String:
                text = StringOf(key, value);
                return true;
            case JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False:
                text = value.GetRawText();
                return true;
            case JsonValueKind.Null:
                _nulls.Add(key);
                return true;
            default:
                Problem(key, $"the value must be a number or a text, not {value.ValueKind.ToString().ToLowerInvariant()}");
                return false;
        }
    }

    private readonly HashSet<string> _nulls = new(StringComparer.Ordinal);

    /// <summary>
    /// The string's text. An escape of half a character (a value cut in the middle of an emoji)
    /// makes the JSON reader throw; such text is read by hand, the half becoming the
    /// replacement character, and logged.
    /// </summary>
    private string StringOf(string key, JsonElement value)
    {
        try
        {
            return value.GetString() ?? "";
        }
        catch (InvalidOperationException)
        {
            Log.Warning($"{file}, row {number}, key \"{key}\": the text holds half a character; it is shown as \uFFFD.");
            return SafeText.Clean(JsonEscapes.Unescape(value.GetRawText()));
        }
    }

    private int Parse(string key, string text)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)) return value;
        string shown = _nulls.Contains(key) ? "null" : $"\"{text}\"";
        if (rule == TableRule.Strict) Problem(key, $"{shown} is not a whole number (32-bit)");
        else Log.Warning($"{file}, row {number}, key \"{key}\": {shown} is not a whole number; read as 0.");
        return 0;
    }
}
