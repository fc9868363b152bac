using System.Text.Json;
using System.Text.Json.Serialization;

namespace MemoryGame.Tools;

/// <summary>
/// The shapes of the developer scenes' JSON records, generated at build time so the ahead-of-time build
/// reads them without reflection. The options are the ones every record context declares.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true)]
[JsonSerializable(typeof(DevSettings))]
internal sealed partial class DevScenesJsonContext : JsonSerializerContext
{
}
