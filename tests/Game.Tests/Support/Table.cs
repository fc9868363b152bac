using MemoryGame;

namespace Game.Tests.Support;

/// <summary>What a player who can see every card knows: where each pair lies, in column-major order.</summary>
public static class Table
{
    public static List<(FieldElement A, FieldElement B)> Pairs(FieldView view)
    {
        var byId = new SortedDictionary<int, List<FieldElement>>();
        for (var i = 0; i < view.Width; i++)
            for (var j = 0; j < view.Height; j++)
            {
                var card = view[i, j]?.FieldElement;
                if (card == null || card.OutOfGame) continue;
                if (!byId.TryGetValue(card.Id, out var list)) byId[card.Id] = list = new List<FieldElement>();
                list.Add(card);
            }
        return byId.Values.Where(l => l.Count == 2).Select(l => (l[0], l[1])).ToList();
    }
}
