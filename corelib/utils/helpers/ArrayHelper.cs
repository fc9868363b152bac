using System.Text;

namespace Brem.BremLib.Helpers;

public static class ArrayHelper
{
    /// <summary>Rows separated by a line feed, values by one blank, nothing after the last.</summary>
    public static string ToString(int[,] arr)
    {
        var text = new StringBuilder();
        for (int i = 0; i < arr.GetLength(0); i++)
        {
            if (i > 0) text.Append('\n');
            for (int j = 0; j < arr.GetLength(1); j++)
            {
                if (j > 0) text.Append(' ');
                text.Append(arr[i, j]);
            }
        }
        return text.ToString();
    }
}
