/*
 * Checks how the raw interface texts are gathered from an assets folder built for each test,
 * including a file that cannot be opened and a missing texts folder.
 */
using App.Startup;
using Platform.Host;

namespace App.Tests;

/// <summary>The texts the window's font is baked for, read before the window opens.</summary>
public sealed class InterfaceTextsTests : IDisposable
{
    /// <summary>
    /// Only the path is made here. Each test must create the folder, or Dispose throws when it
    /// deletes it.
    /// </summary>
    private readonly string _Assets = Path.Combine(Path.GetTempPath(), "interface-texts-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(_Assets, recursive: true);

    [Fact]
    public void An_unreadable_text_file_is_logged_and_left_out_while_the_others_are_read()
    {
        var en = Path.Combine(_Assets, "builtin", "Texts", "En");
        var de = Path.Combine(_Assets, "builtin", "Texts", "De");
        Directory.CreateDirectory(en);
        Directory.CreateDirectory(de);
        File.WriteAllText(Path.Combine(en, "texts.json"), "{\"Yes\":\"Yes\"}");
        // A link to nothing is listed like a file but cannot be opened.
        File.CreateSymbolicLink(Path.Combine(de, "texts.json"), Path.Combine(de, "gone.json"));
        var log = new Log();

        var texts = AppRunner.InterfaceTexts(_Assets, log);

        // The file comes back as its unparsed JSON, and the broken German link adds no entry, not
        // even an empty one.
        Assert.Equal(new[] { "{\"Yes\":\"Yes\"}" }, texts);
        Assert.Contains(log.Lines, l => l.Contains("error") && l.Contains(Path.Combine("De", "texts.json")));
    }

    [Fact]
    public void Without_a_texts_folder_there_is_nothing_to_read()
    {
        // The assets folder exists but has no builtin/Texts inside it.
        Directory.CreateDirectory(_Assets);
        Assert.Empty(AppRunner.InterfaceTexts(_Assets, new Log()));
    }
}
