using Platform.SceneGraph;
using Platform.Ui;
using Rect = Brem.BremLib.Rect;

namespace Brem.SceneBremLib.Components;

/// <summary>The area a popup menu is shown in: as large as the canvas, whatever its own rectangle says.</summary>
public class PopupViewContainer : PointeredAreaView
{
    [SceneField]
    private UiLayer? _canvas = null;

    private UiRect? _CanvasRect;

    protected override Rect GetSize()
    {
        _CanvasRect ??= _canvas?.Object.Rect;
        if (_CanvasRect == null)
            return base.GetSize();
        var size = _CanvasRect.Size;
        return new Rect(size.X, size.Y);
    }

    /// <summary>Screen pixels per canvas unit: the popup places a screen point in canvas units.</summary>
    internal float ScaleFactor => _canvas?.ScaleFactor ?? 1f;
}
