using Platform.Assets;
using Platform.SceneGraph;

namespace Platform.Ui;

/// <summary>A string drawn inside the rectangle. Texts do not catch pointer hits unless set to.</summary>
public sealed class UiText : UiGraphic
{
    public UiText()
    {
        CatchesHits = false;
    }

    public string Text { get; set; } = "";
    public FontRef? Font { get; set; }

    /// <summary>Glyph size in the layer's units.</summary>
    public float Size { get; set; } = 32f;

    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>Break lines at word boundaries to stay inside the rectangle's width.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>
    /// When above zero, a text too tall for its rectangle is drawn smaller, down to this glyph size, so it
    /// stays inside; zero keeps <see cref="Size"/> whatever the text.
    /// </summary>
    public float MinSize { get; set; }

    protected internal override void CopyStateFrom(SceneComponent source, CopyMap map)
    {
        base.CopyStateFrom(source, map);
        var s = (UiText)source;
        Text = s.Text;
        Font = s.Font;
        Size = s.Size;
        Align = s.Align;
        Wrap = s.Wrap;
        MinSize = s.MinSize;
    }
}
