/*
 * Pins down how JsonRecords.Read turns JSON text into a record through a source-generated context.
 * Keys match by exact case, missing keys leave the record's defaults alone, and comments and
 * trailing commas are accepted. Text that can't be read ends in an InvalidDataException with the
 * source's name, while a context with unsuitable options is refused with an ArgumentException.
 */
using Platform.Assets;

namespace Platform.Tests.Assets;

public sealed class JsonRecordsTests
{
    public sealed class Group
    {
        public string Path { get; set; } = "";
        public string Name { get; set; } = "";
    }

    /// <summary>
    /// Has both public fields and properties. The serializer reads fields only under IncludeFields,
    /// so Count and Data depend on the context's options while Ratio and Title do not.
    /// </summary>
    public sealed class Sample
    {
        public readonly bool ConstructorRan;
        public int Count = 5;
        public float Ratio { get; set; } = 0.5f;
        public string Title { get; set; } = "untitled";
        public Group[] Data = [];

        public Sample()
        {
            // Nothing else sets this, so true shows that the reader built the object through its
            // constructor, which is also what gives missing keys their defaults.
            ConstructorRan = true;
        }
    }

    /// <summary>
    /// In the third case "count" is not Count, so the 9 is ignored and Count stays 5.
    /// </summary>
    [Theory]
    [InlineData("{}", 5, 0.5f, "untitled")]
    [InlineData("{\"Count\": 9, \"Ratio\": 0.25, \"Title\": \"Hi\"}", 9, 0.25f, "Hi")]
    [InlineData("{\"count\": 9, \"TITLE\": \"Hi\"}", 5, 0.5f, "untitled")]
    [InlineData("{\"Unknown\": [1, 2], \"Count\": 1}", 1, 0.5f, "untitled")]
    [InlineData("{\"Title\": \"Zw\u00f6lf \u041f\u0440\u0438\u0432\u0435\u0442\"}", 5, 0.5f, "Zw\u00f6lf \u041f\u0440\u0438\u0432\u0435\u0442")]
    public void KeysMatchMembersExactlyAndMissingKeysKeepDefaults(string json, int count, float ratio, string title)
    {
        var s = JsonRecords.Read(json, PlatformTestsJsonContext.Default.Sample);
        Assert.True(s.ConstructorRan);
        Assert.Equal((count, ratio, title), (s.Count, s.Ratio, s.Title));
    }

    [Fact]
    public void NestedRecordListsAreRead()
    {
        var s = JsonRecords.Read("{\"Data\":[{\"Path\":\"animals\",\"Name\":\"Animals\"},{\"Path\":\"sea\"}]}", PlatformTestsJsonContext.Default.Sample);
        // The second entry has no Name and keeps the empty default, hence "sea:".
        Assert.Equal(["animals:Animals", "sea:"], s.Data.Select(g => $"{g.Path}:{g.Name}"));
    }

    [Theory]
    [InlineData("// the group list\n{\"Count\": 2, /* trailing comma: */ \"Title\": \"x\",}", 2, "x")]
    public void CommentsAndTrailingCommasAreRead(string json, int count, string title)
    {
        var s = JsonRecords.Read(json, PlatformTestsJsonContext.Default.Sample);
        Assert.Equal((count, title), (s.Count, s.Title));
    }

    [Fact]
    public void AContextDeclaredWithOtherOptionsIsRefusedBeforeItReadsAnything()
    {
        // Without IncludeFields it would leave Count at its default, silently.
        var e = Assert.Throws<ArgumentException>(() => JsonRecords.Read("{\"Count\": 9}", PlainJsonContext.Default.Sample));
        Assert.Contains(nameof(Sample), e.Message);
    }

    /// <summary>
    /// Besides broken syntax this covers a value of the wrong type and the text null, which is
    /// valid JSON but holds no record.
    /// </summary>
    [Theory]
    [InlineData("{\"Count\": ")]
    [InlineData("not json")]
    [InlineData("{\"Count\": \"five\"}")]
    [InlineData("null")]
    [InlineData("")]
    public void MalformedTextThrowsNamingTheSource(string json)
    {
        var e = Assert.Throws<InvalidDataException>(() => JsonRecords.Read(json, PlatformTestsJsonContext.Default.Sample, "info.json"));
        Assert.Contains("info.json", e.Message);
    }
}
