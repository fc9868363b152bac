using Brem.SceneBremLib;
using Platform.SceneGraph;

namespace MemoryGame;

/// <summary>The game screen's info panel: the best-result label and the hints panel.</summary>
public class InfoPanelView : View
{
    [SceneField(Optional = true)] private TextView? _bestTextView;
    [SceneField] private HintsPanelView _hintsPanelView = null!;

    public HintsPanelView HintsPanelView => _hintsPanelView;

    public void UpdateView()
    {
        if (_bestTextView != null && LanguageManager.LanguageManagerInst is { } lm)
            _bestTextView.SetText(lm.Texts.Best);
    }
}
