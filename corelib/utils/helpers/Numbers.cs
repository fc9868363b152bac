namespace Brem.BremLib.Helpers;

public static class Numbers
{
    /// <summary>The decimal digits, least significant first; a negative number gives negative digits.</summary>
    public static List<int> Decomposite(int number)
    {
        var digits = new List<int>();
        do
        {
            digits.Add(number % 10);
            number /= 10;
        }
        while (number != 0);
        return digits;
    }

    /// <summary>
    /// Greedy split of number into the given parts, largest first. The list is sorted in place in
    /// descending order; equal parts fail with the dictionary's duplicate-key error.
    /// </summary>
    public static Dictionary<int, int> Decomposite(int number, List<int> parts)
    {
        parts.Sort((a, b) => b.CompareTo(a));
        var amounts = new Dictionary<int, int>();
        foreach (int part in parts)
        {
            int count = WholeAmountOfNumbers(number, part);
            amounts.Add(part, count);
            number -= part * count;
        }
        return amounts;
    }

    public static int WholeAmountOfNumbers(int number, int divider) => divider == 0 ? 0 : number / divider;
}
