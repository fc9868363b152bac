/*
 * Keeps two independent states of a hint button: whether it can be pressed, set by Close and Open,
 * and what its face shows, set by SetDefaultView and SetPoints.
 */
using Brem.SceneBremLib;
using Platform.Core;
using Platform.SceneGraph;
using Platform.Ui;

namespace MemoryGame;

/// <summary>One hint button: open (interactable) or closed under its overlay; shows "+5" after the bonus.</summary>
public class HintButtonView : ButtonView
{
    [SceneField] private View _closeView = null!;
    [SceneField] private Rgba _defaultColor = Rgba.White;
    [SceneField] private Rgba _hintColor = Rgba.White;
    [SceneField] private View _playIconView = null!;
    [SceneField] private TextView _pointsView = null!;
    [SceneField] private UiImage _back = null!;

    /// <summary>
    /// Changes together with the overlay and Interactable, so use Close and Open rather than
    /// setting Interactable alone.
    /// </summary>
    public bool Closed { get; private set; }

    public void Close()
    {
        _closeView.Show();
        Interactable = false;
        Closed = true;
    }

    public void Open()
    {
        _closeView.Hide();
        Interactable = true;
        Closed = false;
    }

    public void SetDefaultView()
    {
        _playIconView.Show();
        _pointsView.Hide();
        _back.Color = _defaultColor;
    }

    /// <summary>
    /// Swaps the play icon for the amount, so 5 reads "+5". The button stays open or closed as it
    /// was.
    /// </summary>
    public void SetPoints(int points)
    {
        _playIconView.Hide();
        _pointsView.Show();
        _pointsView.SetText(string.Format(System.Globalization.CultureInfo.InvariantCulture, "+{0}", points));
        _back.Color = _hintColor;
    }
}
