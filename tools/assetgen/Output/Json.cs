using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace AssetGen.Output;

/// <summary>One JSON style for every file: indented, letters of all four languages written as they are.</summary>
public static class Json
{
    public static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static byte[] Bytes(JsonNode node)
    {
        var text = node.ToJsonString(Options).Replace("\r\n", "\n") + "\n";
        return System.Text.Encoding.UTF8.GetBytes(text);
    }

    public static JsonArray Array(params float[] values)
    {
        var array = new JsonArray();
        foreach (var v in values)
            array.Add(v);
        return array;
    }
}
