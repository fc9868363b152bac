using System.Globalization;
using Brem.BremLib;
using Platform.Ui;

namespace Brem.SceneBremLib;

/// <summary>A cell that shows a number or a text payload in its UI text; other payloads leave the text alone.</summary>
public class TextDataView : DataView
{
    private Data? m_Data;
    private UiText? m_Text;

    public override Data? Data
    {
        get => m_Data;
        set
        {
            m_Data = value;
            switch (value)
            {
                case IntData i:
                    Text.Text = i.Value.ToString(CultureInfo.InvariantCulture);
                    break;
                case TextData t:
                    Text.Text = t.Value ?? string.Empty;
                    break;
            }
        }
    }

    private UiText Text
    {
        get
        {
            if (m_Text == null || m_Text.IsDestroyed)
                m_Text = GameObject.Get<UiText>() ?? throw new InvalidOperationException($"'{GameObject.Name}' has no UI text for its {nameof(TextDataView)}.");
            return m_Text;
        }
    }
}
