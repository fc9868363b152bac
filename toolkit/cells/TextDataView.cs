using System.Globalization;
using Brem.BremLib;
using Platform.Ui;

namespace Brem.SceneBremLib;

/// <summary>A cell that shows a number or a text payload in its UI text; other payloads leave the text alone.</summary>
public class TextDataView : DataView
{
    private Data? _Data;
    private UiText? _Text;

    public override Data? Data
    {
        get => _Data;
        set
        {
            _Data = value;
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
            if (_Text == null || _Text.IsDestroyed)
                _Text = GameObject.Get<UiText>() ?? throw new InvalidOperationException($"'{GameObject.Name}' has no UI text for its {nameof(TextDataView)}.");
            return _Text;
        }
    }
}
