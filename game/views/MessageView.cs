using Brem.SceneBremLib;
using Platform.SceneGraph;
using Platform.Ui;

namespace MemoryGame;

/// <summary>
/// The message box shared by every question of the game. It holds one question at a time: showing it
/// starts a new question and drops the handlers of one left unanswered, so an answer never reaches an
/// older question. Its backdrop covers the screen, so nothing behind it takes a press while it is up.
/// </summary>
public class MessageView : View
{
    [SceneField] private TextView _captionTextView = null!;
    [SceneField] private TextView _messageTextView = null!;
    [SceneField] private UiButton _closeButton = null!;
    [SceneField] private ButtonView _yesButton = null!;
    [SceneField] private ButtonView _noButton = null!;

    public event ViewHandler? Closed;
    public event ViewHandler? YesClicked;
    public event ViewHandler? NoClicked;

    public string Caption => _captionTextView.Str;
    public string Message => _messageTextView.Str;
    public ButtonView YesButton => _yesButton;
    public ButtonView NoButton => _noButton;
    public UiButton CloseButton => _closeButton;

    /// <summary>Handlers waiting for an answer (for checks).</summary>
    public int PendingHandlers =>
        (Closed?.GetInvocationList().Length ?? 0) + (YesClicked?.GetInvocationList().Length ?? 0) + (NoClicked?.GetInvocationList().Length ?? 0);

    protected override void OnStart()
    {
        _closeButton.Click.Add(() => Closed?.Invoke(this));
        _yesButton.Clicked += _ => YesClicked?.Invoke(this);
        _noButton.Clicked += _ => NoClicked?.Invoke(this);
    }

    public override void Show()
    {
        Closed = null;
        YesClicked = null;
        NoClicked = null;
        base.Show();
    }

    public void SetCaption(string caption) => _captionTextView.SetText(caption);

    public void SetMessage(string message) => _messageTextView.SetText(message);

    public void SetYesCaption(string caption) => _yesButton.Caption = caption;

    public void SetNoCaption(string caption) => _noButton.Caption = caption;
}
