/*
 * Picks the players who share the highest score and places a card for each. The number of winners
 * selects one of four position tables, and cards beyond that number stay hidden.
 */
using Brem.SceneBremLib;
using Platform.SceneGraph;
using Vector2 = System.Numerics.Vector2;

namespace MemoryGame;

/// <summary>The winners of a game, laid out by how many share the top points.</summary>
public class ResultPlayersView : RectGeomView
{
    /// <summary>
    /// First card's x by number of winners: entry k - 1 is for k winners.
    /// </summary>
    private static readonly float[] FirstX = { -180f, -189f, -311f, -393f };
    public const float SoleWinnerX = -25f;

    [SceneField] private ResultPlayerView[] resultPlayerViews = Array.Empty<ResultPlayerView>();

    /// <summary>
    /// Only the first k entries of the table for k winners are read.
    /// </summary>
    private readonly Vector2[] _resultPositions0 = { new(-180, -13), new(-180, -13), new(-180, -13), new(-180, -13) };
    private readonly Vector2[] _resultPositions1 = { new(-189, -13), new(139, -13), new(-189, -13), new(139, -13) };
    private readonly Vector2[] _resultPositions2 = { new(-311, -13), new(-31, -13), new(254, -13), new(254, -13) };
    private readonly Vector2[] _resultPositions3 = { new(-393, -13), new(-155, -13), new(85, -13), new(322, -13) };

    public IReadOnlyList<ResultPlayerView> Views => resultPlayerViews;

    public void SetPlayers(Players players)
    {
        var active = new List<Player>();
        for (var i = 0; i < players.MaxPlayersAmount; i++)
        {
            if (players[i].Active)
                active.Add(players[i]);
        }
        foreach (var view in resultPlayerViews)
            view.Hide();
        if (active.Count == 0)
            return;
        // A stable sort: equal points keep the slot order.
        var sorted = active.OrderByDescending(p => p.Points).ToList();
        var top = sorted[0].Points;
        // With points 7, 9, 9 and 4, the top is 9 and the two players holding it win, so k is 2.
        var winners = sorted.Where(p => p.Points == top).ToList();
        var k = Math.Min(winners.Count, 4);
        var n = active.Count;
        var layout = k switch { 1 => _resultPositions0, 2 => _resultPositions1, 3 => _resultPositions2, _ => _resultPositions3 };
        if (resultPlayerViews.Length > 0)
        {
            // A lone player has nobody to beat, so the card shows steps; a sole winner among
            // several shows points.
            if (k == 1 && n == 1) resultPlayerViews[0].ShowSteps();
            else resultPlayerViews[0].ShowPoints();
        }
        for (var j = 1; j < resultPlayerViews.Length; j++)
            resultPlayerViews[j].ShowPoints();
        // The table outlives the call, so x is written every time: a sole winner over others gets
        // -25, and a lone player afterwards must get -180 back.
        layout[0].X = k == 1 && n >= 2 ? SoleWinnerX : FirstX[k - 1];
        for (var j = 0; j < k && j < resultPlayerViews.Length; j++)
        {
            var view = resultPlayerViews[j];
            view.SetPlayer(winners[j]);
            view.Show();
            view.LocalCenter = layout[j];
        }
    }
}
