/*
 * Fills one winner's card from a player. SetPlayer writes the avatar and both texts, while
 * ShowPoints and ShowSteps choose which text is visible, so the two can be called in either order.
 * It takes a snapshot: later changes to the player do not redraw the card.
 */
using System.Globalization;
using Brem.SceneBremLib;
using Platform.Assets;
using Platform.SceneGraph;
using Platform.Ui;

namespace MemoryGame;

/// <summary>One winner's card on the result screen: avatar and points (or steps for a lone player).</summary>
public class ResultPlayerView : RectGeomView
{
    [SceneField] private UiImage _iconImage = null!;
    [SceneField] private Sprite[] _icons = Array.Empty<Sprite>();
    [SceneField] private TextView _pointsTextView = null!;
    [SceneField] private TextView _stepsTextView = null!;

    private Player? _player;

    public Player? Player => _player;
    public string PointsLabel => _pointsTextView.Str;
    public string StepsLabel => _stepsTextView.Str;
    public bool ShowsSteps => _stepsTextView.Object.ActiveSelf;

    public void ShowPoints()
    {
        _pointsTextView.Show();
        _stepsTextView.Hide();
    }

    public void ShowSteps()
    {
        _stepsTextView.Show();
        _pointsTextView.Hide();
    }

    public void SetPlayer(Player player)
    {
        _player = player;
        var icon = player.IconIndex;
        // A number outside the array keeps the picture already on the card.
        if (icon >= 0 && icon < _icons.Length)
            _iconImage.Sprite = _icons[icon];
        _pointsTextView.SetText(player.Points.ToString(CultureInfo.InvariantCulture));
        // Written even when the points are the visible text, so switching to steps needs no
        // refill.
        _stepsTextView.SetText(StepsText.Of(player.Steps));
    }
}
