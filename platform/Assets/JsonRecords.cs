using System.Text.Json;

namespace Platform.Assets;

/// <summary>
/// Reads JSON text into a typed record: keys match public field and property names exactly, a
/// missing key keeps the value the parameterless constructor gave it (and that constructor always
/// runs), unknown keys are ignored, and malformed JSON throws <see cref="InvalidDataException"/>.
/// </summary>
public static class JsonRecords
{
    private static readonly JsonSerializerOptions s_Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Skip,
    };

    public static T Read<T>(string json, string source = "JSON text") where T : new()
    {
        ArgumentNullException.ThrowIfNull(json);
        try
        {
            var value = JsonSerializer.Deserialize<T>(json, s_Options);
            if (value == null)
                throw new InvalidDataException($"{source} holds null, not a {typeof(T).Name}.");
            return value;
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{source} is not a valid {typeof(T).Name}: {e.Message}", e);
        }
    }

    public static T Read<T>(TextBlob text) where T : new() => Read<T>(text.Text, text.Name);
}
