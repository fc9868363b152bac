using Platform.Input;
using Platform.SceneGraph;

namespace MemoryGame;

/// <summary>
/// A person's card pick: a left press in this frame, not over any UI element, that lands on a card's
/// hit area on the card layer.
/// </summary>
public sealed class CardPicker
{
    public const string FieldElementLayerName = "FieldElement";

    private readonly FieldView _fieldView;
    private readonly int _fieldElementLayer;

    public CardPicker(FieldView fieldView)
    {
        _fieldView = fieldView;
        _fieldElementLayer = Layers.Mask(FieldElementLayerName);
    }

    public bool TryPick(out FieldElementView picked)
    {
        picked = null!;
        var scene = _fieldView.Scene;
        var input = scene.Input;
        var screen = input.PointerPosition;
        var world = scene.ScreenToWorld(screen);
        if (!input.WentDown(PointerButton.Left)) return false;
        if (scene.Pointer.IsOverUi(screen)) return false;
        var hit = scene.Hits.PointCast(new System.Numerics.Vector2(world.X, world.Y), _fieldElementLayer);
        if (hit == null) return false;
        var view = hit.Object.Get<FieldElementView>() ?? hit.Object.GetInParents<FieldElementView>();
        if (view == null) return false;
        picked = view;
        return true;
    }
}
