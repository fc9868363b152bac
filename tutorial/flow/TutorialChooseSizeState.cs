using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace MemoryGame;

/// <summary>The field size: the small size selector is lifted, the tutorial field having 16 cards.</summary>
public class TutorialChooseSizeState : OuterTutorialState
{
    private readonly Vector2 _sizeStartPosition = new(-210.7f, -3.950012f);
    private SizeSelectorsView? _sizeSelectorsView;

    public TutorialChooseSizeState(MainView mainView)
        : base(mainView)
    {
    }

    public TutorialPushSecondPlayState TutorialPushSecondPlayState { get; set; } = null!;

    public override void Enter()
    {
        base.Enter();
        _sizeSelectorsView = _mainView.SetupGameView.SizeSelectorsView;
        _sizeSelectorsView.SmallSizeSelectorView.Object.SetParent(Overlay.Canvas.Object, true);
        Overlay.ChooseGameFieldSizeView.Show();
        _sizeSelectorsView.SelectorClicked -= SizeSelectorsView_SelectorClicked;
        _sizeSelectorsView.SelectorClicked += SizeSelectorsView_SelectorClicked;
        ListenToLanguage();
        UpdateText();
    }

    public override void Leave()
    {
        if (_sizeSelectorsView != null)
        {
            var small = _sizeSelectorsView.SmallSizeSelectorView;
            small.SetParent(_sizeSelectorsView, true);
            small.Center = _sizeStartPosition;
            small.Object.Placement.LocalScale = new Vector3(0.65f, 0.65f, 0.65f);
            _sizeSelectorsView.SelectorClicked -= SizeSelectorsView_SelectorClicked;
        }
        _sizeSelectorsView = null;
        Overlay.ChooseGameFieldSizeView.Hide();
        StopListeningToLanguage();
        base.Leave();
    }

    protected override void UpdateText()
    {
        Overlay.ChooseGameFieldSizeTextView.SetText(Texts.ChooseGameFiledSize);
        Overlay.SmallSizeSizeTextView.SetText(Texts.Small);
        Overlay.MediumSizeSizeTextView.SetText(Texts.Medium);
        Overlay.BigSizeSizeTextView.SetText(Texts.Big);
    }

    private void SizeSelectorsView_SelectorClicked(SizeSelectorsView gameSelectorsView, SizeSelectorView sizeSelectorView) =>
        SwitchTo(TutorialPushSecondPlayState);
}
