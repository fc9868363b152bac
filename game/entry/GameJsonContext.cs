using System.Text.Json;
using System.Text.Json.Serialization;

namespace MemoryGame;

/// <summary>
/// The shapes of the game's JSON records (the info, the group list, the texts, the scene settings),
/// generated at build time so the ahead-of-time build reads them without reflection. The options are
/// the ones every record context declares; a new record is one more <c>JsonSerializable</c> line.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true)]
[JsonSerializable(typeof(Info))]
[JsonSerializable(typeof(Themes))]
[JsonSerializable(typeof(Texts))]
[JsonSerializable(typeof(SceneSettings))]
public sealed partial class GameJsonContext : JsonSerializerContext
{
}
