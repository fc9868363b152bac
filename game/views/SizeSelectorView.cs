/*
 * Reports presses of one size button and draws it in either of two looks. A press only raises
 * Clicked; the look does not change until the owning code calls DrawActive or DrawInactive, which
 * both go through Draw so that sprite, colour and animators change together.
 */
using Brem.SceneBremLib;
using Platform.Assets;
using Platform.Core;
using Platform.SceneGraph;
using Platform.Ui;
using Platform.World;

namespace MemoryGame;

/// <summary>One field-size button (0 small, 1 medium, 2 big), drawn active or inactive.</summary>
public class SizeSelectorView : RectGeomView
{
    public delegate void Action(SizeSelectorView sizeSelectorView);

    [SceneField] private ButtonView _buttonView = null!;
    [SceneField] private LoopAnimator[] _animators = Array.Empty<LoopAnimator>();
    [SceneField] private Rgba _deactiveColor = Rgba.White;
    [SceneField] private Rgba _activeColor = Rgba.White;
    [SceneField] private UiImage _image = null!;
    [SceneField] private Sprite _activeSprite = null!;
    [SceneField] private Sprite _deactiveSprite = null!;
    [SceneField] private int _id;

    public event Action? Clicked;

    public int Id => _id;
    public ButtonView ButtonView => _buttonView;
    /// <summary>
    /// The look is not stored separately but read back from the image, so the two sprites must be
    /// different instances for this to tell them apart.
    /// </summary>
    public bool IsDrawnActive => ReferenceEquals(_image.Sprite, _activeSprite);

    protected override void OnStart() => _buttonView.Clicked += _ => Clicked?.Invoke(this);

    /// <summary>
    /// Takes the same path as a real press, so subscribers react identically.
    /// </summary>
    public void FireClicked() => Clicked?.Invoke(this);

    internal void DrawActive() => Draw(_activeSprite, _activeColor, true);

    internal void DrawInactive() => Draw(_deactiveSprite, _deactiveColor, false);

    private void Draw(Sprite sprite, Rgba color, bool animate)
    {
        _image.Sprite = sprite;
        _image.Color = color;
        foreach (var animator in _animators)
            animator.Enabled = animate;
    }
}
