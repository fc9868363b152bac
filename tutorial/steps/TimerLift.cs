using System.Numerics;
using Platform.SceneGraph;

namespace MemoryGame.Tutorial;

/// <summary>
/// Moves the top bar's timer onto the overlay, in front of the veil, and puts it back. Its parent, place
/// and scale are kept, so it returns to exactly where it was whatever the overlay's anchor looks like.
/// </summary>
internal sealed class TimerLift
{
    private readonly MainView _mainView;
    private SceneObject? _timerViewRoot;
    private Vector2 _anchoredPosition;
    private Vector3 _localScale;
    private int _siblingIndex;

    public TimerLift(MainView mainView)
    {
        _mainView = mainView;
    }

    public bool Lifted => _timerViewRoot != null;

    public void Lift()
    {
        if (Lifted) return;
        var timer = _mainView.GameMenuView.TimerView.Object;
        var anchor = TutorialViews.Overlay(_mainView).CanvasOne.Object;
        _timerViewRoot = timer.Parent;
        _siblingIndex = timer.SiblingIndex;
        var rect = timer.Rect;
        _anchoredPosition = rect?.AnchoredPosition ?? Vector2.Zero;
        _localScale = timer.Placement.LocalScale;
        timer.SetParent(anchor, false);
        if (rect != null) rect.AnchoredPosition = Vector2.Zero;
        timer.Placement.LocalScale = Vector3.One;
    }

    public void PutBack()
    {
        if (_timerViewRoot == null) return;
        var timer = _mainView.GameMenuView.TimerView.Object;
        timer.SetParent(_timerViewRoot, true);
        timer.SetSiblingIndex(_siblingIndex);
        if (timer.Rect is { } rect) rect.AnchoredPosition = _anchoredPosition;
        timer.Placement.LocalScale = _localScale;
        _timerViewRoot = null;
    }
}
