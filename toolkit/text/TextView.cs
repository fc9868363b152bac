/*
 * Wraps the UI text on the view's own scene object; reads and writes go through a cached lookup.
 */
using Platform.Core;
using Platform.Ui;

namespace Brem.SceneBremLib;

/// <summary>A view over a UI text.</summary>
public class TextView : View
{
    private UiText? m_Text;

    protected UiText UiText
    {
        get
        {
            // Looks again once the cached text is destroyed, and throws when the object has none.
            if (m_Text == null || m_Text.IsDestroyed)
                m_Text = GameObject.Get<UiText>() ?? throw new InvalidOperationException($"'{GameObject.Name}' has no UI text for its {GetType().Name}.");
            return m_Text;
        }
    }

    public string Str => UiText.Text;

    public Rgba Color
    {
        get => UiText.Color;
        set => UiText.Color = value;
    }

    public void SetText(string? str) => UiText.Text = str ?? string.Empty;
}
