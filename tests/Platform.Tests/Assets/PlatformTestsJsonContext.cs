using System.Text.Json;
using System.Text.Json.Serialization;

namespace Platform.Tests.Assets;

/// <summary>The test records, with the options every record context declares.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true)]
[JsonSerializable(typeof(JsonRecordsTests.Sample))]
[JsonSerializable(typeof(CommittedAssetsTests.GroupList))]
[JsonSerializable(typeof(BuiltInsTests.Info))]
internal sealed partial class PlatformTestsJsonContext : JsonSerializerContext
{
}
