using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Zorvik.Engine;

/// <summary>
/// Saves plain records (public fields and public read-write properties) as JSON and reads
/// them back. A member's JSON name is its name exactly, members come in the order they are
/// declared (base class first), floats are JSON numbers, enums are integers, and arrays,
/// lists and nested records nest as JSON arrays and objects.
///
/// Reading is forgiving about shape: a member missing from the text keeps the value the
/// record's constructor gave it, and a member the record does not have is skipped, so old
/// saves load into new records and back. Text that is not JSON, or not a record of this
/// type, throws <see cref="JsonRecordException"/>; what to do with it is the caller's call.
/// </summary>
public static class JsonRecord
{
    private static readonly JsonSerializerOptions Options = CreateOptions();

    public static string Write<T>(T record)
    {
        ArgumentNullException.ThrowIfNull(record);
        return JsonSerializer.Serialize(record, Options);
    }

    public static T Read<T>(string json) where T : new()
    {
        ArgumentNullException.ThrowIfNull(json);
        T? record;
        try
        {
            record = JsonSerializer.Deserialize<T>(json, Options);
        }
        catch (JsonException ex)
        {
            throw new JsonRecordException(typeof(T), Reason(ex), ex);
        }
        return record ?? throw new JsonRecordException(typeof(T), "the text is null, not an object");
    }

    // The serializer names the place itself for its own errors but not for a converter's.
    private static string Reason(JsonException ex) =>
        ex.Path is null || ex.Message.Contains("Path:", StringComparison.Ordinal)
            ? ex.Message
            : $"{ex.Message} Path: {ex.Path} | LineNumber: {ex.LineNumber} | BytePositionInLine: {ex.BytePositionInLine}.";

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            // What cannot be read back is not written either: a save holds only what loads.
            IgnoreReadOnlyFields = true,
            IgnoreReadOnlyProperties = true,
            PropertyNamingPolicy = null,
            PropertyNameCaseInsensitive = false,
            NumberHandling = JsonNumberHandling.Strict,
            Converters = { new FiniteSingleConverter(), new FiniteDoubleConverter() },
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { DeclaredOrder.Apply } },
        };
        options.MakeReadOnly();
        return options;
    }
}

/// <summary>The text is not JSON, or not a record of the type asked for; the message says why and where.</summary>
public sealed class JsonRecordException(Type recordType, string reason, Exception? inner = null)
    : Exception($"Could not read a {recordType.Name} record: {reason}", inner)
{
    public Type RecordType { get; } = recordType;
}

/// <summary>
/// Puts an object's members in source order. Reflection lists properties before fields,
/// and in no promised order, but the compiler numbers fields (an auto-property's hidden
/// backing field among them) in the order they are written, so those numbers give it back.
/// </summary>
internal static class DeclaredOrder
{
    public static void Apply(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        var ranked = info.Properties.OrderBy(p => Rank(p.AttributeProvider as MemberInfo)).ToList();
        for (int i = 0; i < ranked.Count; i++) ranked[i].Order = i;
    }

    private static (int Depth, int Group, int Token) Rank(MemberInfo? member)
    {
        if (member?.DeclaringType is not { } owner) return (int.MaxValue, 0, 0);
        int depth = 0;
        for (var t = owner.BaseType; t is not null; t = t.BaseType) depth++;
        if (member is PropertyInfo property)
        {
            var backing = owner.GetField($"<{property.Name}>k__BackingField", BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            // A property written out by hand has no backing field to place it: it follows the fields.
            return backing is null ? (depth, 1, property.MetadataToken) : (depth, 0, backing.MetadataToken);
        }
        return (depth, 0, member.MetadataToken);
    }
}

/// <summary>
/// Floats as JSON numbers, shortest text that reads back the same value. JSON has no NaN or
/// infinity, and a save must never fail over one stray value, so those are written as 0.
/// </summary>
internal sealed class FiniteSingleConverter : JsonConverter<float>
{
    public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.TokenType == JsonTokenType.Number && reader.TryGetSingle(out float value) && float.IsFinite(value)
            ? value
            : throw new JsonException(reader.TokenType == JsonTokenType.Number ? "The number is out of range for a float." : $"Expected a number, found {reader.TokenType}.");

    public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) =>
        writer.WriteNumberValue(float.IsFinite(value) ? value : 0f);
}

/// <inheritdoc cref="FiniteSingleConverter"/>
internal sealed class FiniteDoubleConverter : JsonConverter<double>
{
    public override double Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.TokenType == JsonTokenType.Number && reader.TryGetDouble(out double value) && double.IsFinite(value)
            ? value
            : throw new JsonException(reader.TokenType == JsonTokenType.Number ? "The number is out of range for a double." : $"Expected a number, found {reader.TokenType}.");

    public override void Write(Utf8JsonWriter writer, double value, JsonSerializerOptions options) =>
        writer.WriteNumberValue(double.IsFinite(value) ? value : 0d);
}
