/*
 * Describes how the parser turns the lines of a translation text into a dictionary from msgid to
 * msgstr. Most tests put two header lines in front of their own lines, because the parser skips
 * the first two by position, then compare keys and values in the order they were added. Beside
 * well-formed pairs, the tests fix what happens to malformed lines, duplicate keys, a second run
 * on the same parser and a very long text.
 */
using Brem.BremLib.Parser;

namespace Corelib.Tests.Utils;

public class PortableObjectParserTests
{
    private static readonly string[] Header = { "msgid \"\"", "msgstr \"Language: de\\n\"" };

    /// <summary>
    /// Puts the header in front so that a test's own lines start at index 2, the first one the
    /// parser reads. Without it, the first pair of a test would be skipped.
    /// </summary>
    private static string[] Text(params string[] lines) => Header.Concat(lines).ToArray();

    [Fact]
    public void Pairs_AfterTheHeaderBecomeEntriesInOrder()
    {
        var parser = new PortableObjectParser();
        // The blank line and the comment between the pairs are passed over and don't end up in an
        // entry.
        Dictionary<string, string> result = parser.Parse(Text(
            "msgid \"Hello\"", "msgstr \"Hallo\"", "", "# translator comment", "msgid \"Bye\"", "msgstr \"Tschuss\""));

        Assert.Equal(new[] { "Hello", "Bye" }, result.Keys);
        Assert.Equal(new[] { "Hallo", "Tschuss" }, result.Values);
    }

    [Fact]
    public void MultiLineEntries_JoinTheirQuotedLines()
    {
        var parser = new PortableObjectParser();
        // An empty text on the keyword line is continued by the quoted lines below it. They are
        // joined without a separator, so the blank in "Hallo Welt" comes from inside the quotes of
        // "lo ".
        Dictionary<string, string> result = parser.Parse(Text(
            "msgid \"\"", "\"Hel\"", "\"lo\"",
            "msgstr \"\"", "\"Hal\"", "\"lo \"", "\"Welt\"",
            "msgid \"Next\"", "msgstr \"Weiter\""));

        Assert.Equal("Hallo Welt", result["Hello"]);
        Assert.Equal("Weiter", result["Next"]);
    }

    [Fact]
    public void Escapes_AreKeptAsWritten()
    {
        var parser = new PortableObjectParser();
        // Escapes aren't decoded: a backslash followed by n stays two characters in both key and
        // value, so a caller has to look up the key in its written form.
        Dictionary<string, string> result = parser.Parse(Text(
            "msgid \"Line\\nbreak\"", "msgstr \"Zeile\\nUmbruch \\\"quoted\\\"\"",
            "msgid \"\"", "\"Say \\\"hi\\\"\"", "msgstr \"\"", "\"Sag \\\"hallo\\\"\""));

        Assert.Equal("Zeile\\nUmbruch \\\"quoted\\\"", result["Line\\nbreak"]);
        // A continuation line loses every quote at its ends, the escaped one included.
        Assert.Equal("Sag \\\"hallo\\", result["Say \\\"hi\\"]);
    }

    /// <summary>
    /// The first case is a proper pair and still yields nothing, so the lines are skipped by
    /// position and not by content.
    /// </summary>
    [Theory]
    [InlineData("msgid \"A\"", "msgstr \"a\"")]
    [InlineData("anything", "at all")]
    public void TheFirstTwoLinesAreNeverRead(string line0, string line1)
    {
        Assert.Empty(new PortableObjectParser().Parse([line0, line1]));
    }

    [Fact]
    public void ParsingTwice_GivesTheSameDictionaryObjectAndContent()
    {
        var parser = new PortableObjectParser();
        string[] text = Text("msgid \"A\"", "msgstr \"a\"");
        Dictionary<string, string> first = parser.Parse(text);
        // The parser reuses one dictionary and empties it for each run. Otherwise the second "A"
        // would fail as a duplicate key. A caller that keeps an earlier result sees it change with
        // the next Parse and must copy it to hold on to it.
        Dictionary<string, string> second = parser.Parse(text);

        Assert.Same(first, second);
        Assert.Equal(new Dictionary<string, string> { ["A"] = "a" }, second);
    }

    /// <summary>
    /// Each row holds the text, the expected keys and the expected values, with keys and values
    /// matched by position. In the row with A, B and "b", the value goes to A, the first key still
    /// waiting for one.
    /// </summary>
    public static TheoryData<string[], string[], string[]> Malformed => new()
    {
        // A value before any key is ignored.
        { Text("msgstr \"orphan\"", "msgid \"A\"", "msgstr \"a\""), new[] { "A" }, new[] { "a" } },
        // The last key without a value keeps the empty value.
        { Text("msgid \"A\"", "msgstr \"a\"", "msgid \"Last\""), new[] { "A", "Last" }, new[] { "a", "" } },
        // A key passed over while looking for a value is lost when a value follows ...
        { Text("msgid \"A\"", "msgid \"B\"", "msgstr \"b\""), new[] { "A" }, new[] { "b" } },
        // ... and read again with the empty value when none does.
        { Text("msgid \"A\"", "msgid \"B\""), new[] { "A", "B" }, new[] { "", "" } },
        // No closing quote loses the last character; a bare keyword line of 8 characters is the empty key.
        { Text("msgid \"Abc", "msgstr \"x\"", "msgid  x", "msgstr \"y\""), new[] { "Ab", "" }, new[] { "x", "y" } },
        // Lines with leading blanks are neither keys nor values.
        { Text(" msgid \"A\"", "msgid \"B\"", " msgstr \"a\"", "msgstr \"b\""), new[] { "B" }, new[] { "b" } },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void MalformedText_FollowsTheLineRules(string[] text, string[] keys, string[] values)
    {
        Dictionary<string, string> result = new PortableObjectParser().Parse(text);
        Assert.Equal(keys, result.Keys);
        Assert.Equal(values, result.Values);
    }

    [Fact]
    public void DuplicateKey_FailsAndKeepsTheEarlierEntries()
    {
        var parser = new PortableObjectParser();
        // Parsing only the header gives an empty result, but it is the same object the next run
        // fills. That makes the entries visible even though that run throws and returns nothing.
        Dictionary<string, string> result = parser.Parse(Text());

        Assert.Throws<ArgumentException>(() =>
            parser.Parse(Text("msgid \"A\"", "msgstr \"a\"", "msgid \"B\"", "msgstr \"b\"", "msgid \"A\"", "msgstr \"c\"")));

        // The pairs read before the duplicate stay in the dictionary, and A keeps its first value
        // "a" instead of "c". A caller that catches the exception is left with a partly filled
        // result.
        Assert.Equal(new[] { "A", "B" }, result.Keys);
        Assert.Equal(new[] { "a", "b" }, result.Values);
    }

    [Fact]
    public void AHugeText_ParsesWithoutGrowingTheStack()
    {
        // Each entry takes two lines, so 400,000 lines follow the header. A parser that called
        // itself once per entry would run out of stack at this size.
        const int entries = 200_000;
        var lines = new List<string>(Header);
        for (int i = 0; i < entries; i++)
        {
            lines.Add($"msgid \"k{i}\"");
            lines.Add($"msgstr \"v{i}\"");
        }

        Dictionary<string, string> result = new PortableObjectParser().Parse(lines.ToArray());

        Assert.Equal(entries, result.Count);
        Assert.Equal("v199999", result["k199999"]);
    }
}
