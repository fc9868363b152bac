namespace Brem.SceneBremLib.Components;

/// <summary>The column rule the tables share: how many cells fit side by side and where each column's centre lies.</summary>
internal static class TableColumns
{
    /// <summary>
    /// Columns per row. A cell of no width (or an infinite quotient) fits nothing: 0 columns, never the
    /// most negative int, which the next step would overflow.
    /// </summary>
    public static int Count(float containerWidth, float cellWidth, float marginX, float minSpaceX)
    {
        if (!(cellWidth > 0f))
            return 0;
        float quotient = (containerWidth - 2f * marginX) / cellWidth;
        if (!float.IsFinite(quotient))
            return 0;
        int f = (int)quotient;
        if (2f * marginX + cellWidth * f + minSpaceX * (f - 1) > containerWidth)
            f--;
        return f;
    }

    /// <summary>The free width spread evenly between the columns.</summary>
    public static float Gap(int f, float containerWidth, float cellWidth, float marginX) =>
        f == 1 ? 0f : (containerWidth - cellWidth * f - 2f * marginX) / (f - 1);

    public static float CenterX(int column, float gap, float cellWidth, float marginX, float ownWidth) =>
        gap * column + cellWidth / 2f + marginX + cellWidth * column - ownWidth / 2f;
}
