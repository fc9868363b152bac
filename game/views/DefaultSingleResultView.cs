using Brem.SceneBremLib;
using Platform.Assets;
using Platform.SceneGraph;

namespace MemoryGame;

/// <summary>The result of a one-player default game: steps against the stored best, with the cups.</summary>
public class DefaultSingleResultView : RectGeomView
{
    [SceneField] private TextView _clicksTextView = null!;
    [SceneField] private TextView _bestClicksTextView = null!;
    [SceneField] private ImageGeomView _playerImageView = null!;
    [SceneField] private Sprite[] _playersIcons = Array.Empty<Sprite>();
    [SceneField] private View _playerCupView = null!;
    [SceneField] private View _bestCupView = null!;
    [SceneField] private TextView[] _winTextView = Array.Empty<TextView>();

    public string Header => _winTextView.Length > 0 ? _winTextView[0].Str : "";
    public string StepsLabel => _clicksTextView.Str;
    public string BestLabel => _bestClicksTextView.Str;
    public bool PlayerCupShown => _playerCupView.Object.ActiveSelf;
    public bool BestCupShown => _bestCupView.Object.ActiveSelf;

    public void Set(Players players, int bestResult)
    {
        var all = GameEnv.GameEnvInst?.Players ?? players;
        var first = all.ActiveIndex();
        var steps = 0;
        if (first >= 0)
        {
            var player = all[first];
            var icon = player.IconIndex;
            if (icon >= 0 && icon < _playersIcons.Length)
                _playerImageView.SetImage(_playersIcons[icon], false);
            steps = player.Steps;
        }
        _playerCupView.Hide();
        _bestCupView.Hide();
        _clicksTextView.SetText(StepsText.Of(steps));
        var texts = StepsText.Texts;
        if (bestResult == BestResults.NoSteps)
        {
            SetHeader(texts.NewRecord);
            _playerCupView.Show();
            _bestClicksTextView.SetText("-");
            return;
        }
        _bestClicksTextView.SetText(StepsText.Of(bestResult));
        if (steps < bestResult)
        {
            SetHeader(texts.NewRecord);
            _playerCupView.Show();
        }
        else if (steps == bestResult)
        {
            SetHeader(texts.Result);
            _playerCupView.Show();
            _bestCupView.Show();
        }
        else
        {
            SetHeader(texts.Result);
            _bestCupView.Show();
        }
    }

    private void SetHeader(string text)
    {
        foreach (var view in _winTextView)
            view.SetText(text);
    }
}
