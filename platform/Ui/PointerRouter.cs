using System.Numerics;
using Platform.Input;
using Platform.SceneGraph;

namespace Platform.Ui;

/// <summary>
/// Sends pointer events to UI objects, topmost first. The hit is the topmost active, enabled, hit-catching
/// graphic under the pointer (clips respected). Hover follows the hit and its ancestors (exits deepest first,
/// enters outermost first); a press goes to the nearest ancestor that handles presses, the release to the
/// object that took the press, and a click when the press and the release found the same click handler.
/// Raw input is never consumed: game code asks <see cref="IsOverUi(Vector2)"/>, a fresh hit test.
/// </summary>
public sealed class PointerRouter
{
    private const int ButtonCount = 3;

    private readonly Scene _Scene;
    private readonly List<UiLayer> _Sorted = new();
    private List<SceneObject> _Hover = new();
    private List<SceneObject> _NewHover = new();
    private readonly SceneObject?[] _PressTarget = new SceneObject?[ButtonCount];
    private readonly SceneObject?[] _ClickTarget = new SceneObject?[ButtonCount];

    internal PointerRouter(Scene scene)
    {
        _Scene = scene;
    }

    /// <summary>The text field that has the keyboard, if any.</summary>
    public UiTextField? FocusedField { get; private set; }

    /// <summary>Whether a hit-catching UI graphic lies under the screen point now.</summary>
    public bool IsOverUi(Vector2 screen) => HitTest(screen) != null;

    /// <summary>Whether a hit-catching UI graphic lies under the pointer of this frame's input, tested now.</summary>
    public bool IsPointerOverUi() => IsOverUi(_Scene.Input.PointerPosition);

    /// <summary>The topmost hit-catching graphic under the screen point, or null.</summary>
    public UiGraphic? HitTest(Vector2 screen)
    {
        LayerOrder.Collect(_Scene.UiLayers, _Sorted);
        for (var i = _Sorted.Count - 1; i >= 0; i--)
        {
            var hit = HitInTree(_Sorted[i].Object, screen, isRoot: true);
            if (hit != null)
                return hit;
        }
        return null;
    }

    private static UiGraphic? HitInTree(SceneObject o, Vector2 screen, bool isRoot)
    {
        if (!o.ActiveSelf)
            return null;
        if (!isRoot && UiLayer.StartsOwnGroup(o))
            return null;
        var children = o.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var hit = HitInTree(children[i], screen, isRoot: false);
            if (hit != null)
                return hit;
        }
        var comps = o.Components;
        for (var i = comps.Count - 1; i >= 0; i--)
        {
            if (comps[i] is UiGraphic g && Catches(g, screen))
                return g;
        }
        return null;
    }

    private static bool Catches(UiGraphic g, Vector2 screen)
    {
        if (!g.Enabled || !g.CatchesHits || g.Object.Rect is not { } rect)
            return false;
        if (!rect.ContainsScreenPoint(screen))
            return false;
        for (var p = g.Object; p != null; p = p.Parent)
        {
            if (p.Get<UiClip>() is { Enabled: true } && p.Rect is { } clipRect && !clipRect.ContainsScreenPoint(screen))
                return false;
        }
        return true;
    }

    /// <summary>Frame phase 5: hover, presses, drags, releases, clicks and keyboard for the focused field.</summary>
    internal void Dispatch(InputState input)
    {
        var pos = input.PointerPosition;
        var hitObject = HitTest(pos)?.Object;
        UpdateHover(hitObject, pos);

        for (var b = 0; b < ButtonCount; b++)
        {
            var button = (PointerButton)b;
            var data = new PointerData(button, pos);
            if (input.WentDown(button))
            {
                var pressTarget = FindUp<IPointerPress>(hitObject);
                _PressTarget[b] = pressTarget;
                _ClickTarget[b] = FindUp<IPointerClick>(hitObject);
                if (button == PointerButton.Left)
                    UpdateFocus(pressTarget);
                if (pressTarget != null)
                    Deliver(pressTarget, data, Event.Press);
            }
            else if (input.IsHeld(button) && _PressTarget[b] is { } dragTarget)
            {
                Deliver(dragTarget, data, Event.Drag);
            }

            if (input.WentUp(button))
            {
                var pressed = _PressTarget[b];
                var clickTarget = _ClickTarget[b];
                _PressTarget[b] = null;
                _ClickTarget[b] = null;
                if (pressed != null)
                    Deliver(pressed, data, Event.Release);
                if (clickTarget != null && FindUp<IPointerClick>(HitTest(pos)?.Object) == clickTarget)
                    Deliver(clickTarget, data, Event.Click);
            }
        }

        DispatchKeys(input);
    }

    private void UpdateHover(SceneObject? hitObject, Vector2 pos)
    {
        _NewHover.Clear();
        for (var o = hitObject; o != null; o = o.Parent)
            _NewHover.Add(o);
        var data = new PointerData(PointerButton.Left, pos);
        foreach (var o in _Hover)
        {
            if (!_NewHover.Contains(o))
                Deliver(o, data, Event.Exit);
        }
        for (var i = _NewHover.Count - 1; i >= 0; i--)
        {
            var o = _NewHover[i];
            if (!_Hover.Contains(o))
                Deliver(o, data, Event.Enter);
        }
        (_Hover, _NewHover) = (_NewHover, _Hover);
    }

    private void UpdateFocus(SceneObject? pressTarget)
    {
        var field = pressTarget?.Get<UiTextField>();
        if (field != null && !field.CanReact)
            field = null;
        if (field == FocusedField)
            return;
        Unfocus();
        FocusedField = field;
    }

    /// <summary>Takes the keyboard from the focused field, which then reports the end of its edit.</summary>
    public void Unfocus()
    {
        var field = FocusedField;
        if (field == null)
            return;
        FocusedField = null;
        try
        {
            field.RaiseEditEnded();
        }
        catch (Exception e) when (_Scene.FaultPolicy != Host.CallbackFaultPolicy.Rethrow)
        {
            _Scene.ReportFault(e, $"UiTextField.EditEnded on '{field.Object.Name}'");
        }
    }

    private void DispatchKeys(InputState input)
    {
        var field = FocusedField;
        if (field == null)
            return;
        try
        {
            var typed = input.Typed;
            for (var i = 0; i < typed.Count; i++)
                field.Type(typed[i]);
            if (input.KeyWentDown(Key.Backspace))
                field.Backspace();
        }
        catch (Exception e) when (_Scene.FaultPolicy != Host.CallbackFaultPolicy.Rethrow)
        {
            _Scene.ReportFault(e, $"UiTextField.ValueChanged on '{field.Object.Name}'");
        }
        if (input.KeyWentDown(Key.Enter))
            Unfocus();
    }

    private static SceneObject? FindUp<T>(SceneObject? from) where T : class
    {
        for (var o = from; o != null; o = o.Parent)
        {
            var comps = o.Components;
            for (var i = 0; i < comps.Count; i++)
            {
                if (comps[i] is T && comps[i].Enabled)
                    return o;
            }
        }
        return null;
    }

    private enum Event { Enter, Exit, Press, Drag, Release, Click }

    private void Deliver(SceneObject target, PointerData data, Event e)
    {
        var comps = target.Components;
        var count = comps.Count;
        for (var i = 0; i < count && i < comps.Count; i++)
        {
            // Handlers may hide or move the object; whatever became inactive hears nothing more.
            if (target.IsDestroyed || !target.ActiveInTree)
                return;
            var c = comps[i];
            if (!c.Enabled)
                continue;
            try
            {
                switch (e)
                {
                    case Event.Enter when c is IPointerEnter h: h.OnPointerEnter(data); break;
                    case Event.Exit when c is IPointerExit h: h.OnPointerExit(data); break;
                    case Event.Press when c is IPointerPress h: h.OnPointerPress(data); break;
                    case Event.Drag when c is IPointerDrag h: h.OnPointerDrag(data); break;
                    case Event.Release when c is IPointerRelease h: h.OnPointerRelease(data); break;
                    case Event.Click when c is IPointerClick h: h.OnPointerClick(data); break;
                }
            }
            catch (Exception ex) when (_Scene.FaultPolicy != Host.CallbackFaultPolicy.Rethrow)
            {
                _Scene.ReportFault(ex, $"{c.GetType().Name}.Pointer{e} on '{target.Name}'");
            }
        }
    }
}
