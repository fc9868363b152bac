/*
 * Passes the clicks of the three buttons on as events and keeps the prompt's texts in the current
 * language. Show refreshes the texts and listens for language updates, and Hide stops listening. A
 * click does not hide the prompt here; the subscriber decides that.
 */
using Brem.SceneBremLib;
using Platform.SceneGraph;

namespace MemoryGame;

/// <summary>The rating prompt of the setup screen: yes, no and close.</summary>
public class RateUsView : View
{
    [SceneField] private ButtonView _yesButtonView = null!;
    [SceneField] private ButtonView _noButtonView = null!;
    [SceneField] private ButtonView _closeButtonView = null!;
    [SceneField] private TextView _messageTextView = null!;

    public event ViewHandler? YesClicked;
    public event ViewHandler? NoClicked;
    public event ViewHandler? CloseClicked;

    public ButtonView YesButton => _yesButtonView;
    public ButtonView NoButton => _noButtonView;
    public ButtonView CloseButton => _closeButtonView;
    public string Message => _messageTextView.Str;

    protected override void OnStart()
    {
        _yesButtonView.Clicked += _ => YesClicked?.Invoke(this);
        _noButtonView.Clicked += _ => NoClicked?.Invoke(this);
        _closeButtonView.Clicked += _ => CloseClicked?.Invoke(this);
    }

    public override void Show()
    {
        // Language updates are not heard while hidden, so the texts are refreshed before the view
        // appears.
        UpdateTexts();
        if (LanguageManager.LanguageManagerInst is { } lm)
        {
            // Removing first keeps one subscription when Show runs twice without a Hide; removing
            // an absent handler does nothing.
            lm.Updated -= LanguageManager_Updated;
            lm.Updated += LanguageManager_Updated;
        }
        base.Show();
    }

    public override void Hide()
    {
        base.Hide();
        if (LanguageManager.LanguageManagerInst is { } lm)
            lm.Updated -= LanguageManager_Updated;
    }

    public void UpdateTexts()
    {
        var texts = LanguageManager.LanguageManagerInst?.Texts;
        // Without texts the captions stay as they are.
        if (texts == null)
            return;
        _yesButtonView.Caption = texts.Yes;
        _noButtonView.Caption = texts.No;
        _messageTextView.SetText(texts.RateUsIfYouLike);
    }

    private void LanguageManager_Updated(LanguageManager languageManager) => UpdateTexts();
}
