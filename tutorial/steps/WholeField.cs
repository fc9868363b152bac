namespace MemoryGame.Tutorial;

/// <summary>Raises or lowers every card of the field at once; no card takes a press meanwhile.</summary>
internal static class WholeField
{
    public static void Set(FieldView fieldView, int zOrder)
    {
        for (var i = 0; i < fieldView.Width; i++)
            for (var j = 0; j < fieldView.Height; j++)
                if (fieldView[i, j] is { } card)
                {
                    card.ZOrder = zOrder;
                    card.AcceptClick = false;
                }
    }
}
