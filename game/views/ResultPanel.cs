using Brem.SceneBremLib;

namespace MemoryGame;

/// <summary>
/// What the result panels share: a header written into all of its text views (the panel draws it more
/// than once), and the cups of a score held against the stored best.
/// </summary>
internal static class ResultPanel
{
    public static string Header(TextView[] header) => header.Length > 0 ? header[0].Str : "";

    public static void SetHeader(TextView[] header, string text)
    {
        foreach (var view in header)
            view.SetText(text);
    }

    /// <summary>A new record earns the player's cup, a tie both cups, anything worse the best's cup alone.</summary>
    public static void ShowVerdict(TextView[] header, View playerCup, View bestCup, bool record, bool tie)
    {
        var texts = StepsText.Texts;
        SetHeader(header, record ? texts.NewRecord : texts.Result);
        if (record || tie) playerCup.Show();
        if (!record) bestCup.Show();
    }
}
