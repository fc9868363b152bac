/*
 * Keeps one size button chosen among three. Presses and the public Select methods both end in the
 * private Select, which moves the active look, remembers the button and raises SelectorClicked.
 * Until the first choice ActiveSizeSelector is null and the buttons keep the look they started
 * with.
 */
using Brem.SceneBremLib;
using Platform.SceneGraph;

namespace MemoryGame;

/// <summary>The three field-size buttons; exactly one is drawn active after a choice.</summary>
public class SizeSelectorsView : RectGeomView
{
    public delegate void SelectorViewAction(SizeSelectorsView gameSelectorsView, SizeSelectorView sizeSelectorView);

    [SceneField] private SizeSelectorView _smallSizeSelectorView = null!;
    [SceneField] private SizeSelectorView _mediumSizeSelectorView = null!;
    [SceneField] private SizeSelectorView _bigSizeSelectorView = null!;

    private SizeSelectorView? _activeSizeSelector;

    public event SelectorViewAction? SelectorClicked;

    public SizeSelectorView SmallSizeSelectorView => _smallSizeSelectorView;
    public SizeSelectorView MediumSizeSelectorView => _mediumSizeSelectorView;
    public SizeSelectorView BigSizeSelectorView => _bigSizeSelectorView;
    public SizeSelectorView? ActiveSizeSelector => _activeSizeSelector;

    protected override void OnStart()
    {
        _smallSizeSelectorView.Clicked += Select;
        _mediumSizeSelectorView.Clicked += Select;
        _bigSizeSelectorView.Clicked += Select;
    }

    /// <summary>
    /// Choosing from code raises SelectorClicked just as a press does, so a handler must not call
    /// back into these methods unconditionally.
    /// </summary>
    public void SelectSmallSize() => Select(_smallSizeSelectorView);

    public void SelectMediumSize() => Select(_mediumSizeSelectorView);

    public void SelectBigSize() => Select(_bigSizeSelectorView);

    private void Select(SizeSelectorView view)
    {
        // The old button is dimmed before the new one is lit: when the same button is chosen
        // again, the reverse order would leave it inactive.
        _activeSizeSelector?.DrawInactive();
        _activeSizeSelector = view;
        view.DrawActive();
        SelectorClicked?.Invoke(this, view);
    }
}
