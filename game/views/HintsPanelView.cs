/*
 * Manages a row of hint buttons and forwards their presses through one event. The buttons
 * themselves hold the state: SetHintsAmount opens some, and GetFreeHints counts those not closed.
 */
using Brem.SceneBremLib;
using Platform.SceneGraph;

namespace MemoryGame;

/// <summary>The reveal mode's hint buttons: each open one can show all cards once.</summary>
public class HintsPanelView : View
{
    public delegate void Action(HintsPanelView hintsPanelView, HintButtonView? hintButtonView);

    [SceneField] private HintButtonView[] _hintButtonViews = Array.Empty<HintButtonView>();

    public event Action? HintClicked;

    public int Amount => _hintButtonViews.Length;

    public HintButtonView this[int index] => _hintButtonViews[index];

    protected override void OnStart()
    {
        base.OnStart();
        foreach (var button in _hintButtonViews)
        {
            // Removing the handler first keeps it attached once even if OnStart runs again.
            button.Clicked -= HintButton_Clicked;
            button.Clicked += HintButton_Clicked;
        }
    }

    /// <summary>
    /// Resets all buttons, then opens the first ones: an amount of 2 opens indexes 0 and 1. Zero or
    /// less opens none, and a surplus is ignored.
    /// </summary>
    public void SetHintsAmount(int amount)
    {
        foreach (var button in _hintButtonViews)
        {
            button.SetDefaultView();
            button.Close();
        }
        for (var k = 0; k < amount && k < _hintButtonViews.Length; k++)
            _hintButtonViews[k].Open();
    }

    public int GetFreeHints()
    {
        var free = 0;
        foreach (var button in _hintButtonViews)
            if (!button.Closed) free++;
        return free;
    }

    /// <summary>
    /// The pressed button is not closed here, so the free count drops only once something else
    /// calls Close.
    /// </summary>
    private void HintButton_Clicked(ButtonView buttonView) => HintClicked?.Invoke(this, buttonView as HintButtonView);
}
