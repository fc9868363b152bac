using System.Text.Json;
using System.Text.Json.Serialization;

namespace App.Showcase;

/// <summary>
/// The shapes of the JSON the showcase scenes read (the group list, a language's texts as plain pairs),
/// generated at build time so the ahead-of-time build reads them without reflection. The options are the
/// ones every record context declares.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true)]
[JsonSerializable(typeof(GroupListRecord))]
[JsonSerializable(typeof(Dictionary<string, string>))]
public sealed partial class AppJsonContext : JsonSerializerContext
{
}
