/*
 * Reads and writes the text and colour of the UI text on the view's own scene object, keeping no
 * copy of either.
 */
using Platform.Core;
using Platform.Ui;

namespace Brem.SceneBremLib;

/// <summary>A view over a UI text.</summary>
public class TextView : View
{
    private UiText? _Text;

    protected UiText UiText
    {
        get
        {
            // Searched on first use and again after destruction, so even reading Str can throw.
            if (_Text == null || _Text.IsDestroyed)
                _Text = GameObject.Get<UiText>() ?? throw new InvalidOperationException($"'{GameObject.Name}' has no UI text for its {GetType().Name}.");
            return _Text;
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
