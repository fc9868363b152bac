using System.Numerics;
using Brem.SceneBremLib;
using Platform.SceneGraph;
using Platform.Ui;

namespace MemoryGame.Tutorial;

/// <summary>
/// Hint labels that name a caption the screen already shows (a heading, a size's or a difficulty's name)
/// take that caption's place while they show: same rectangle, same glyph size, colour and alignment, and
/// the screen's own caption is left out meanwhile, so the words are drawn once, bright above the veil.
/// Lives on an object that stays active, so it also gives each caption back when its hint goes.
/// </summary>
public sealed class LabelStandIns : SceneComponent
{
    private readonly List<Pair> _pairs = new();

    /// <summary>Makes <paramref name="hint"/> stand in for <paramref name="caption"/> whenever it shows.</summary>
    public void Add(TextView hint, UiText caption) => _pairs.Add(new Pair(hint, caption));

    public IEnumerable<(TextView Hint, UiText Caption)> Pairs => _pairs.Select(p => (p.Hint, p.Caption));

    protected override void OnFrame() => Sync();

    /// <summary>Brings every hint and its caption in line with whether the hint shows now.</summary>
    public void Sync()
    {
        foreach (var pair in _pairs)
        {
            var showing = pair.Hint.Object.ActiveInTree;
            if (showing)
                Cover(pair.Hint, pair.Caption);
            if (showing == pair.Covering) continue;
            pair.Covering = showing;
            pair.Caption.Enabled = !showing;
        }
    }

    private static void Cover(TextView hint, UiText caption)
    {
        var text = hint.Object.Get<UiText>();
        var rect = hint.Object.Rect;
        var parent = hint.Object.Parent;
        if (text == null || rect == null || parent == null || caption.Object.Rect is not { } target) return;
        Span<Vector3> corners = stackalloc Vector3[4];
        target.GetWorldCorners(corners);
        if (!parent.Placement.TryWorldToLocal2D(new Vector2(corners[0].X, corners[0].Y), out var min)
            || !parent.Placement.TryWorldToLocal2D(new Vector2(corners[2].X, corners[2].Y), out var max))
            return;
        var parentRect = parent.Rect;
        var origin = parentRect == null ? Vector2.Zero : new Vector2(parentRect.LocalRect.CenterX, parentRect.LocalRect.CenterY);
        var size = Vector2.Abs(max - min);
        var scale = size.Y / MathF.Max(1e-3f, target.Size.Y);
        rect.SetAnchors(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = (min + max) * 0.5f - origin;
        rect.SizeDelta = size;
        rect.Placement.LocalScale = Vector3.One;
        text.Size = caption.Size * scale;
        // A caption that never shrinks still lets its stand-in shrink a little: the hint may be longer.
        text.MinSize = caption.MinSize > 0f ? caption.MinSize * scale : text.Size * TutorialSceneBuilder.LabelFloorShare;
        text.Color = caption.Color;
        text.Align = caption.Align;
        text.Wrap = caption.Wrap;
    }

    private sealed class Pair
    {
        public Pair(TextView hint, UiText caption)
        {
            Hint = hint;
            Caption = caption;
        }

        public TextView Hint { get; }
        public UiText Caption { get; }
        public bool Covering { get; set; }
    }
}
