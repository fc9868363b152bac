using Platform.Core;
using Platform.Input;
using Platform.SceneGraph;

namespace Platform.Ui;

/// <summary>A plain button: it clicks on a left release over the same button that took the left press, while interactable.</summary>
public sealed class UiButton : UiControl, IPointerClick
{
    /// <summary>Listeners run in the order added, over a snapshot taken when the click begins.</summary>
    public ListenerList Click { get; } = new();

    public void OnPointerClick(PointerData data)
    {
        if (data.Button != PointerButton.Left || !CanReact)
            return;
        Click.Raise(Scene.FaultSink);
    }
}
