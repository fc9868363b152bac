using System.Numerics;
using Platform.Backends.Raylib.Rendering;
using Platform.Backends.Raylib.Text;
using Platform.Core;
using Platform.Rendering;
using Platform.SceneGraph;
using Platform.Text;

namespace Game.Tests.Support;

/// <summary>
/// Every text of a scene's picture laid out as the window lays it out (its draw list, its layout rule,
/// its font measured without a window), with what a player could not read: a glyph smaller than
/// <see cref="SmallestReadable"/> pixels, a word broken across lines, lines running out of their box or
/// off the card, panel or button they sit on (else off the screen).
/// </summary>
public sealed class DrawnTextCheck
{
    /// <summary>The smallest glyph height, in window pixels, a caption may be drawn at.</summary>
    public const float SmallestReadable = 12f;

    private static readonly Lazy<TextLayout> _Layout = new(() => new TextLayout(BakedFontMeasure.ForAssets(TestAssets.Root)));

    private readonly DrawListBuilder _Builder = new();
    private readonly DrawList _List = new();

    /// <summary>How many texts the last look checked.</summary>
    public int Checked { get; private set; }

    /// <summary>What is wrong with the texts of <paramref name="scene"/>'s picture now, one line each.</summary>
    public IEnumerable<string> Problems(Scene scene)
    {
        _Builder.Build(scene, _List);
        var screen = new RectF(0f, 0f, scene.ScreenSize.X, scene.ScreenSize.Y);
        var problems = new List<string>();
        Checked = 0;
        for (int i = 0; i < _List.Count; i++)
        {
            ref readonly var item = ref _List[i];
            if (item.Kind != DrawKind.Text || string.IsNullOrEmpty(item.Text) || item.Color.A < 0.05f)
                continue;
            var box = Bounds(in item);
            if (item.HasClip && box.Intersect(item.Clip).Width <= 0f)
                continue;
            Checked++;
            if (Check(item.Text, in item, box, CardUnder(i, box) ?? screen) is { } problem)
                problems.Add($"\"{item.Text.ReplaceLineEndings(" ")}\" at {Show(box)}: {problem}");
        }
        return problems;
    }

    private static string? Check(string text, in DrawItem item, RectF box, RectF card)
    {
        TextBlock block;
        lock (_Layout)
            block = _Layout.Value.Fit(text, box.Width, box.Height, item.FontSize, item.MinFontSize, item.Wrap);
        if (block.Size < SmallestReadable - 0.01f)
            return $"drawn at {block.Size:0.#} px";
        if (block.Overflow(box.Width, box.Height) is { } over)
            return over;
        if (block.Lines.SplitsWord)
            return $"a word is broken across lines: {string.Join(" | ", block.Lines.Lines)}";
        var (ax, ay) = RaylibRenderer.Alignment(item.Align);
        var lines = block.Bounds(box, ax, ay);
        if (!Inside(lines, card))
            return $"its lines {Show(lines)} run out of {Show(card)}";
        return null;
    }

    /// <summary>The last sliced picture (card, panel, button) drawn before item <paramref name="index"/> under the centre of <paramref name="box"/>.</summary>
    private RectF? CardUnder(int index, RectF box)
    {
        var centre = new Vector2(box.CenterX, box.CenterY);
        for (int i = index - 1; i >= 0; i--)
        {
            ref readonly var item = ref _List[i];
            if (item.Kind != DrawKind.Quad || item.Border == null || item.Color.A < 0.05f)
                continue;
            var card = Bounds(in item);
            if (card.Contains(centre.X, centre.Y))
                return card;
        }
        return null;
    }

    private static RectF Bounds(in DrawItem item)
    {
        var min = Vector2.Min(Vector2.Min(item.P0, item.P1), Vector2.Min(item.P2, item.P3));
        var max = Vector2.Max(Vector2.Max(item.P0, item.P1), Vector2.Max(item.P2, item.P3));
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private static bool Inside(RectF inner, RectF outer) =>
        inner.X >= outer.X - TextBlock.Slack && inner.Y >= outer.Y - TextBlock.Slack &&
        inner.XMax <= outer.XMax + TextBlock.Slack && inner.YMax <= outer.YMax + TextBlock.Slack;

    private static string Show(RectF r) => $"({r.X:0}, {r.Y:0})..({r.XMax:0}, {r.YMax:0})";
}
