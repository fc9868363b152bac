namespace Brem.BremLib.Helpers;

public static class StringsHelper
{
    /// <summary>Every single blank becomes spacesAmount blanks; 0 or less removes them.</summary>
    public static string IncreaseSpaces(string str, int spacesAmount) =>
        str.Replace(" ", new string(' ', Math.Max(spacesAmount, 0)));
}
