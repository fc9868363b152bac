using Brem.SceneBremLib;
using Platform.SceneGraph;
using Platform.Ui;

namespace MemoryGame;

/// <summary>The reveal timer bar: its width follows the time left.</summary>
public class TimerView : View
{
    [SceneField] private UiRect _img = null!;
    [SceneField] private float _totalWidth = 100f;

    public float Width => _img.SizeDelta.X;

    public void SetVal(float val01)
    {
        var v = Math.Clamp(val01, 0f, 1f);
        _img.SizeDelta = new System.Numerics.Vector2(_totalWidth * v, _img.SizeDelta.Y);
    }
}
