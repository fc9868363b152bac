namespace MemoryGame.Tutorial;

/// <summary>
/// Gives the user one hint and waits for its use. The game's first-card state heard the hint click
/// first, so the reveal phase has begun when the script moves on.
/// </summary>
public abstract class HintStep : CloudStep
{
    private HintsPanelView? _hintsPanelView;

    protected HintStep(MainView mainView, CloudLayout layout, Func<Texts, string> text)
        : base(mainView, layout, text, o => o.HintPointerView)
    {
    }

    protected override bool KeepsTextOnLeave => true;

    protected override void AfterLayout() => Cloud.NextButton.Hide();

    protected override void OnEntered()
    {
        _hintsPanelView = _mainView.GameView.InfoPanelView.HintsPanelView;
        _hintsPanelView.SetHintsAmount(1);
        _hintsPanelView.HintClicked -= HintsPanelViewOnHintClicked;
        _hintsPanelView.HintClicked += HintsPanelViewOnHintClicked;
    }

    protected override void OnLeaving()
    {
        if (_hintsPanelView != null) _hintsPanelView.HintClicked -= HintsPanelViewOnHintClicked;
        Cloud.NextButton.Show();
    }

    private void HintsPanelViewOnHintClicked(HintsPanelView hintsPanelView, HintButtonView? hintButtonView)
    {
        hintsPanelView.HintClicked -= HintsPanelViewOnHintClicked;
        MoveOn();
    }
}
