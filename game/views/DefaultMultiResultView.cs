/*
 * Hands the players to the nested ResultPlayersView and puts the localised winner caption in the
 * header through ResultPanel, which takes the whole array of header texts for both writing and
 * reading.
 */
using Brem.SceneBremLib;
using Platform.SceneGraph;

namespace MemoryGame;

/// <summary>The result of a game of several players: the winners.</summary>
public class DefaultMultiResultView : RectGeomView
{
    [SceneField] private ResultPlayersView _resultPlayersView = null!;
    [SceneField] private TextView[] _winTextView = Array.Empty<TextView>();

    public ResultPlayersView ResultPlayersView => _resultPlayersView;
    public string Header => ResultPanel.Header(_winTextView);

    public void Set(Players players)
    {
        _resultPlayersView.SetPlayers(players);
        ResultPanel.SetHeader(_winTextView, StepsText.Texts.Winner);
    }
}
