/*
 * Funnels the clicks of all close buttons into one CloseClicked event that carries the window; the
 * window does not hide itself here, so the subscriber has to do it.
 */
using Brem.SceneBremLib;
using Platform.SceneGraph;

namespace MemoryGame;

/// <summary>The thank-you window after a review; any of its close buttons closes it.</summary>
public class GratefulWindowView : View
{
    [SceneField] private ButtonView[] _closeButtons = Array.Empty<ButtonView>();
    [SceneField] private TextView _closeTextView = null!;
    [SceneField] private TextView _messageTextView = null!;

    public event ViewHandler? CloseClicked;

    public TextView CloseTextView => _closeTextView;
    public TextView MessageTextView => _messageTextView;
    public IReadOnlyList<ButtonView> CloseButtons => _closeButtons;

    protected override void OnStart()
    {
        // An empty array subscribes nothing, and CloseClicked is then never raised.
        foreach (var button in _closeButtons)
            button.Clicked += _ => CloseClicked?.Invoke(this);
    }
}
