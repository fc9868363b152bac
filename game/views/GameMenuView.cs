using Brem.SceneBremLib;
using Platform.SceneGraph;

namespace MemoryGame;

/// <summary>The game screen's top bar; the turn states only need its timer bar.</summary>
public class GameMenuView : View
{
    [SceneField] private TimerView _timerView = null!;

    public TimerView TimerView => _timerView;
}
