using Brem.SceneBremLib;
using Platform.SceneGraph;

namespace MemoryGame;

/// <summary>The result of a game of several players: the winners.</summary>
public class DefaultMultiResultView : RectGeomView
{
    [SceneField] private ResultPlayersView _resultPlayersView = null!;
    [SceneField] private TextView[] _winTextView = Array.Empty<TextView>();

    public ResultPlayersView ResultPlayersView => _resultPlayersView;
    public string Header => _winTextView.Length > 0 ? _winTextView[0].Str : "";

    public void Set(Players players)
    {
        _resultPlayersView.SetPlayers(players);
        foreach (var view in _winTextView)
            view.SetText(StepsText.Texts.Winner);
    }
}
