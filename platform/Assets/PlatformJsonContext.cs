using System.Text.Json;
using System.Text.Json.Serialization;
using Platform.Host;

namespace Platform.Assets;

/// <summary>
/// The shapes of the records this assembly reads and writes as JSON, generated at build time so the
/// ahead-of-time build needs no reflection. Every assembly with records of its own declares one context
/// with exactly these options (<see cref="JsonRecords"/> refuses any other).
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true)]
[JsonSerializable(typeof(HostServices.StoreSettings))]
[JsonSerializable(typeof(ImageVerdicts))]
internal sealed partial class PlatformJsonContext : JsonSerializerContext
{
}
