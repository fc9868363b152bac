using System.Globalization;

namespace MemoryGame;

/// <summary>"n Step(s)" in the current language: the number, a space, the step word and its ending.</summary>
public static class StepsText
{
    public static string Of(int steps)
    {
        var word = LanguageManager.LanguageManagerInst?.Texts.Step ?? "";
        return steps.ToString(CultureInfo.InvariantCulture) + " " + word + Linguo.EndingStepWord(steps);
    }

    public static Texts Texts => LanguageManager.LanguageManagerInst?.Texts ?? new Texts();
}
