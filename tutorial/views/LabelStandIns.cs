using System.Numerics;
using Brem.SceneBremLib;
using Platform.Core;
using Platform.SceneGraph;
using Platform.Ui;

namespace MemoryGame.Tutorial;

/// <summary>
/// Hint labels that name a caption the screen already shows (a heading, a size's or a difficulty's name)
/// take that caption's place while they show: same rectangle, same glyph size and alignment, and the
/// screen's own caption is left out meanwhile, so the words are drawn once, above the veil. A caption in
/// light letters keeps its colour; one in dark ink, which the veil would leave as dim as the panel under
/// it, is drawn light on a soft dark halo, so it reads at once as what to do.
/// Lives on an object that stays active, so it also gives each caption back when its hint goes.
/// </summary>
public sealed class LabelStandIns : SceneComponent
{
    /// <summary>The colour of a stand-in whose caption is dark ink.</summary>
    public static readonly Rgba LightInk = Rgba.White;

    // A rough width of a glyph for its size, enough to fit the halo around a line without measuring it.
    private const float GlyphWidthShare = 0.55f;
    private static readonly Vector2 HaloPadding = new(70f, 22f);

    private readonly List<Pair> _pairs = new();

    /// <summary>Makes <paramref name="hint"/> stand in for <paramref name="caption"/> whenever it shows.</summary>
    /// <param name="halo">Drawn just behind the hint when the caption is dark ink; a sibling placed before it.</param>
    public void Add(TextView hint, UiText caption, UiImage? halo = null)
    {
        halo?.Object.SetActive(false);
        _pairs.Add(new Pair(hint, caption, halo));
    }

    public IEnumerable<(TextView Hint, UiText Caption)> Pairs => _pairs.Select(p => (p.Hint, p.Caption));

    /// <summary>Whether a caption's colour is dark enough that its stand-in is drawn light on a halo.</summary>
    public static bool IsDark(Rgba colour) => 0.299f * colour.R + 0.587f * colour.G + 0.114f * colour.B < 0.5f;

    protected override void OnFrame() => Sync();

    /// <summary>Brings every hint and its caption in line with whether the hint shows now.</summary>
    public void Sync()
    {
        foreach (var pair in _pairs)
        {
            var showing = pair.Hint.Object.ActiveInTree;
            if (showing)
                Cover(pair);
            else
                pair.Halo?.Object.SetActive(false);
            if (showing == pair.Covering) continue;
            pair.Covering = showing;
            pair.Caption.Enabled = !showing;
        }
    }

    private static void Cover(Pair pair)
    {
        var (hint, caption) = (pair.Hint, pair.Caption);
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
        var centre = (min + max) * 0.5f - origin;
        var scale = size.Y / MathF.Max(1e-3f, target.Size.Y);
        Place(rect, centre, size);
        text.Size = caption.Size * scale;
        // A caption that never shrinks still lets its stand-in shrink a little: the hint may be longer.
        text.MinSize = caption.MinSize > 0f ? caption.MinSize * scale : text.Size * TutorialSceneBuilder.LabelFloorShare;
        text.Align = caption.Align;
        text.Wrap = caption.Wrap;
        var dark = IsDark(caption.Color);
        text.Color = dark ? LightInk : caption.Color;
        if (pair.Halo is not { } halo || halo.Object.Rect is not { } haloRect) return;
        halo.Object.SetActive(dark);
        if (!dark) return;
        var width = MathF.Min(size.X, text.Text.Length * text.Size * GlyphWidthShare) + HaloPadding.X;
        Place(haloRect, centre, new Vector2(width, size.Y + HaloPadding.Y));
    }

    private static void Place(UiRect rect, Vector2 centre, Vector2 size)
    {
        rect.SetAnchors(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = centre;
        rect.SizeDelta = size;
        rect.Placement.LocalScale = Vector3.One;
    }

    private sealed class Pair
    {
        public Pair(TextView hint, UiText caption, UiImage? halo)
        {
            Hint = hint;
            Caption = caption;
            Halo = halo;
        }

        public TextView Hint { get; }
        public UiText Caption { get; }
        public UiImage? Halo { get; }
        public bool Covering { get; set; }
    }
}
