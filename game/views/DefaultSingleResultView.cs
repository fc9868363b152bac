/*
 * Shows how a lone player's steps compare with a best result supplied by the caller. Set finds the
 * first active player, fills icon and steps, clears both cups and lets ResultPanel.ShowVerdict
 * present the outcome as record, tie or neither.
 */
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

    public string Header => ResultPanel.Header(_winTextView);
    public string StepsLabel => _clicksTextView.Str;
    public string BestLabel => _bestClicksTextView.Str;
    public bool PlayerCupShown => _playerCupView.Object.ActiveSelf;
    public bool BestCupShown => _bestCupView.Object.ActiveSelf;

    public void Set(Players players, int bestResult)
    {
        // The players of the running game environment take precedence; the argument counts only
        // when there is no environment or it has no players.
        var all = GameEnv.GameEnvInst?.Players ?? players;
        var first = all.ActiveIndex();
        var steps = 0;
        // A negative index means no active player: the steps stay 0 and the image is left
        // untouched.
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
        // No stored best yet: the first finished game is the record.
        var noBest = bestResult == BestResults.NoSteps;
        // With a best of 20, 18 steps is a record, 20 a tie and 22 neither. Without a stored best
        // only the record flag can be true.
        ResultPanel.ShowVerdict(_winTextView, _playerCupView, _bestCupView,
            record: noBest || steps < bestResult, tie: !noBest && steps == bestResult);
        // Shows the best that was passed in, even when the steps have just beaten it.
        _bestClicksTextView.SetText(noBest ? "-" : StepsText.Of(bestResult));
    }
}
