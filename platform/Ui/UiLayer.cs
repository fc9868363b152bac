using System.Numerics;
using Platform.SceneGraph;

namespace Platform.Ui;

/// <summary>
/// The root of a UI subtree (a canvas). A top layer works in reference units: a 1920×1080 canvas centred on
/// the screen and scaled to fit it, placed in the camera's view so UI units map linearly onto world units.
/// Its rectangle covers the whole screen in those units. Layers and world visuals share one sort order;
/// inside a layer later siblings draw on top. A nested layer sorts with its parent layer unless
/// <see cref="OverrideSorting"/> is set.
/// </summary>
public sealed class UiLayer : SceneComponent
{
    public static readonly Vector2 DefaultReferenceSize = new(1920f, 1080f);

    public int SortOrder { get; set; }

    /// <summary>For a nested layer: sort by its own order instead of drawing inside its parent layer.</summary>
    public bool OverrideSorting { get; set; }

    public Vector2 ReferenceSize { get; set; } = DefaultReferenceSize;

    /// <summary>False: one unit is one screen pixel (for scenes whose sums mix pixels and units).</summary>
    public bool ScaleWithScreen { get; set; } = true;

    /// <summary>Screen pixels per UI unit.</summary>
    public float ScaleFactor
    {
        get
        {
            if (!ScaleWithScreen)
                return 1f;
            var screen = Scene.ScreenSize;
            return MathF.Min(screen.X / ReferenceSize.X, screen.Y / ReferenceSize.Y);
        }
    }

    /// <summary>A layer no other layer encloses.</summary>
    public bool IsTopLayer => Object.Parent?.GetInParents<UiLayer>() == null;

    /// <summary>Whether this layer draws as its own group in the shared sort order.</summary>
    internal bool IsSortRoot => IsTopLayer || OverrideSorting;

    /// <summary>
    /// Whether a walk down a layer's tree stops at <paramref name="o"/>: a layer that sorts on its own is
    /// drawn and hit as its own group, not as part of the layer around it.
    /// </summary>
    internal static bool StartsOwnGroup(SceneObject o) => o.Get<UiLayer>() is { IsSortRoot: true };

    /// <summary>The order this layer's contents sort by (its own, or the enclosing sort root's).</summary>
    public int EffectiveSortOrder
    {
        get
        {
            for (var o = Object; o != null; o = o.Parent)
            {
                var layer = o.Get<UiLayer>();
                if (layer != null && layer.IsSortRoot)
                    return layer.SortOrder;
            }
            return SortOrder;
        }
    }

    internal override void OnAttached()
    {
        if (Object.Rect == null)
            Object.Add<UiRect>();
        Refresh();
    }

    /// <summary>Fits a top layer to the screen and the camera; nested layers keep their own placement.</summary>
    public void Refresh()
    {
        if (!IsTopLayer || Object.Rect is not { } rect)
            return;
        var view = Scene.View;
        var s = ScaleFactor;
        var worldPerUnit = s * view.WorldPerPixel;
        rect.SetAnchors(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = Scene.ScreenSize / s;
        var p = Placement;
        p.LocalEuler = Vector3.Zero;
        p.LocalScale = new Vector3(worldPerUnit, worldPerUnit, worldPerUnit);
        var centre = view.Position;
        if (Object.Parent == null)
            p.LocalPosition = new Vector3(centre.X, centre.Y, 0f);
        else
            p.WorldPosition = new Vector3(centre.X, centre.Y, 0f);
    }

    protected internal override void CopyStateFrom(SceneComponent source, CopyMap map)
    {
        var s = (UiLayer)source;
        SortOrder = s.SortOrder;
        OverrideSorting = s.OverrideSorting;
        ReferenceSize = s.ReferenceSize;
        ScaleWithScreen = s.ScaleWithScreen;
    }
}
