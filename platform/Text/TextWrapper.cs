namespace Platform.Text;

/// <summary>
/// Breaks text into lines no wider than a limit, at spaces where it can and inside a word only when
/// the word alone is too wide. Explicit line breaks are kept. Measuring is handed in, so the rule is
/// the same for every font and can be checked without a window.
/// </summary>
public static class TextWrapper
{
    public static List<string> Wrap(string text, float maxWidth, Func<string, float> measure) => Wrap(text, maxWidth, measure, out _);

    /// <summary>As above; <paramref name="splitWord"/> tells whether some word had to be split.</summary>
    public static List<string> Wrap(string text, float maxWidth, Func<string, float> measure, out bool splitWord)
    {
        var lines = new List<string>();
        splitWord = false;
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
            splitWord |= WrapParagraph(paragraph, maxWidth, measure, lines);
        return lines;
    }

    private static bool WrapParagraph(string paragraph, float maxWidth, Func<string, float> measure, List<string> lines)
    {
        var words = paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length == 0)
        {
            lines.Add("");
            return false;
        }
        var line = "";
        var split = false;
        foreach (var word in words)
        {
            var candidate = line.Length == 0 ? word : line + " " + word;
            if (measure(candidate) <= maxWidth)
            {
                line = candidate;
                continue;
            }
            if (line.Length > 0)
                lines.Add(line);
            line = word;
            // A word wider than the whole line is split where it must be, so nothing runs outside.
            while (line.Length > 1 && measure(line) > maxWidth)
            {
                split = true;
                int fit = FittingPrefix(line, maxWidth, measure);
                lines.Add(line[..fit]);
                line = line[fit..];
            }
        }
        lines.Add(line);
        return split;
    }

    private static int FittingPrefix(string word, float maxWidth, Func<string, float> measure)
    {
        int fit = 1;
        while (fit < word.Length && measure(word[..(fit + 1)]) <= maxWidth)
            fit++;
        // Keep surrogate pairs together.
        if (fit < word.Length && char.IsLowSurrogate(word[fit]) && fit > 1)
            fit--;
        return fit;
    }
}
