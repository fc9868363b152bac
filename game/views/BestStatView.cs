using Brem.SceneBremLib;
using Platform.SceneGraph;

namespace MemoryGame;

/// <summary>The stored best of a one-player default game: "-" while there is none.</summary>
public class BestStatView : RectGeomView
{
    [SceneField] private TextView _bestPointsView = null!;
    [SceneField(Optional = true)] private TextView? _bestTextView;

    public string BestText => _bestPointsView.Str;

    public void SetBestPoints(int bestPoints)
    {
        _bestPointsView.SetText(bestPoints == int.MaxValue ? "-" : PlayerStatView.StepsText(bestPoints));
    }
}
