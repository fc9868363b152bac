using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Platform.Assets;

/// <summary>
/// Reads JSON text into a typed record: keys match public field and property names exactly, a
/// missing key keeps the value the parameterless constructor gave it (and that constructor always
/// runs), unknown keys are ignored, and malformed JSON throws <see cref="InvalidDataException"/>.
/// The record's shape comes from a source-generated context, so reading needs no reflection and works
/// in the ahead-of-time build. Each assembly keeps one context for the records it reads, declared like
/// <see cref="PlatformJsonContext"/> (fields included, comments and trailing commas allowed); a record
/// type is added there as one more <c>[JsonSerializable(typeof(...))]</c> line and read with
/// <c>JsonRecords.Read(text, XxxJsonContext.Default.Record)</c>.
/// </summary>
public static class JsonRecords
{
    public static T Read<T>(string json, JsonTypeInfo<T> type, string source = "JSON text") where T : new()
    {
        ArgumentNullException.ThrowIfNull(json);
        RequireRecordOptions(type);
        try
        {
            var value = JsonSerializer.Deserialize(json, type);
            if (value == null)
                throw new InvalidDataException($"{source} holds null, not a {typeof(T).Name}.");
            return value;
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{source} is not a valid {typeof(T).Name}: {e.Message}", e);
        }
    }

    public static T Read<T>(TextBlob text, JsonTypeInfo<T> type) where T : new() => Read(text.Text, type, text.Name);

    /// <summary>
    /// A context declared with other options would read the same files differently (a field left at its
    /// default, a comment refused), so one is refused before it reads anything.
    /// </summary>
    private static void RequireRecordOptions(JsonTypeInfo type)
    {
        ArgumentNullException.ThrowIfNull(type);
        var o = type.Options;
        if (!o.IncludeFields || o.ReadCommentHandling != JsonCommentHandling.Skip || !o.AllowTrailingCommas || o.PropertyNameCaseInsensitive)
            throw new ArgumentException(
                $"The JSON context that reads {type.Type.Name} must be declared with the record options (see {nameof(PlatformJsonContext)}).", nameof(type));
    }
}
