using Platform.Core;
using Platform.SceneGraph;
using Platform.Ui;

namespace Brem.SceneBremLib;

/// <summary>
/// A view over a UI button: it reports clicks and the pointer entering and leaving the button. It hooks
/// the button when its object starts, so listeners that screens add at start come first.
/// </summary>
public class ButtonView : RectGeomView, IPointerEnter, IPointerExit
{
    public delegate void ButtonAction(ButtonView buttonView);

    [SceneField(Optional = true)]
    private TextView? _caption = null;

    private UiButton? _Button;
    private System.Action? _ClickListener;

    public event ButtonAction? Clicked;
    public event ButtonAction? PointerEntered;
    public event ButtonAction? PointerExited;

    /// <summary>A free tag for the owner; the toolkit never reads it.</summary>
    public object? Id { get; set; }

    /// <summary>The caption's text; empty for a button without a caption.</summary>
    public string Caption
    {
        get => _caption?.Str ?? string.Empty;
        set => _caption?.SetText(value);
    }

    public bool Interactable
    {
        get => UiButton.Interactable;
        set => UiButton.Interactable = value;
    }

    public Rgba Color
    {
        get => ButtonImage.Color;
        set => ButtonImage.Color = value;
    }

    public Rgba TextColor
    {
        get => _caption?.Color ?? Rgba.White;
        set
        {
            if (_caption != null)
                _caption.Color = value;
        }
    }

    protected UiButton UiButton
    {
        get
        {
            if (_Button == null || _Button.IsDestroyed)
                _Button = GameObject.Get<UiButton>() ?? throw new InvalidOperationException($"'{GameObject.Name}' has no UI button for its {GetType().Name}.");
            return _Button;
        }
    }

    private UiImage ButtonImage => GameObject.Get<UiImage>() ?? throw new InvalidOperationException($"'{GameObject.Name}' has no UI image for its {GetType().Name}.");

    public void OnPointerEnter(PointerData data) => PointerEntered?.Invoke(this);

    public void OnPointerExit(PointerData data) => PointerExited?.Invoke(this);

    protected override void OnStart()
    {
        DoStart();
        _ClickListener ??= OnClick;
        UiButton.Click.Add(_ClickListener);
    }

    protected virtual void OnClick() => Clicked?.Invoke(this);

    protected virtual void DoStart()
    {
    }
}
