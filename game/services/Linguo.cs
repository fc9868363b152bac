/*
 * Chooses the suffix for a step count by the current language, read at each call, or the default
 * language while no settings exist. EndingStepWord applies the rules that need the whole number
 * and leaves the last Russian digit to RussianNumEnding.
 */
namespace MemoryGame;

/// <summary>The plural ending of the step word, which the views append to the text <c>Step</c>.</summary>
public static class Linguo
{
    public static string EndingStepWord(int steps)
    {
        var language = Settings.SettingsInst?.Language ?? Settings.DefaultLanguage;
        switch (language)
        {
            case "En":
            case "Es":
            case "De":
                return steps != 1 ? "s" : "";
            case "Ru":
                var digits = steps.ToString(System.Globalization.CultureInfo.InvariantCulture);
                if (digits.Length == 1)
                    return RussianNumEnding(digits);
                var lastTwo = int.Parse(digits[^2..], System.Globalization.CultureInfo.InvariantCulture);
                // The teens ignore their last digit: 12 and 112 both give "ов", while 22 goes on
                // to the digit rule and gives "а".
                if (lastTwo >= 10 && lastTwo <= 19)
                    return "ов";
                return RussianNumEnding(digits[^1..]);
            default:
                return "";
        }
    }

    /// <summary>
    /// Expects a single digit; "1" reaches the default and adds nothing, so 21 ends like 1.
    /// </summary>
    public static string RussianNumEnding(string digit)
    {
        switch (digit)
        {
            case "0":
            case "5":
            case "6":
            case "7":
            case "8":
            case "9":
                return "ов";
            case "2":
            case "3":
            case "4":
                return "а";
            default:
                return "";
        }
    }
}
