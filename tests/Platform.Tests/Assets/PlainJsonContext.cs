using System.Text.Json.Serialization;

namespace Platform.Tests.Assets;

/// <summary>A context left at the serializer's own options, which the record reader must refuse.</summary>
[JsonSerializable(typeof(JsonRecordsTests.Sample))]
internal sealed partial class PlainJsonContext : JsonSerializerContext
{
}
