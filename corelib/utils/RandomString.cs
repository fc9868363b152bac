/*
 * Builds a text by drawing each character independently from an alphabet, so characters can
 * repeat.
 */
using System.Text;

namespace Brem.BremLib;

/// <summary>Random texts for tests and placeholders; not for secrets or tokens.</summary>
public static class RandomString
{
    public const string EngAlphabetUpperCase = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";
    public const string EngAlphabetLowerCase = "abcdefghijklmnopqrstuvwxyz";
    public const string Digits = "0123456789";
    public const string SpecialChars = "!@#$%^&*()-_=+[]{};:,.?";

    /// <summary>
    /// A null chrStr selects the 62 letters and digits. An empty one throws as soon as len is
    /// positive, because there is no character to index.
    /// </summary>
    public static string Generate(int len, string? chrStr = null)
    {
        string alphabet = chrStr ?? EngAlphabetUpperCase + EngAlphabetLowerCase + Digits;
        var random = new Random();
        // StringBuilder rejects a negative capacity, so a negative len is raised to 0 and gives an
        // empty text.
        var text = new StringBuilder(Math.Max(len, 0));
        for (int i = 0; i < len; i++)
            text.Append(alphabet[random.Next(alphabet.Length)]);
        return text.ToString();
    }
}
