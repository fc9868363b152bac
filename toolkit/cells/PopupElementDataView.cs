using Brem.BremLib;
using Brem.SceneBremLib.Components;
using Platform.SceneGraph;

namespace Brem.SceneBremLib;

/// <summary>A menu item cell: shows the item's caption. Any other payload is a broken contract.</summary>
public class PopupElementDataView : DataView
{
    [SceneField]
    private TextView? _textView = null;

    private PopupElementData? _Data;

    public override Data? Data
    {
        get => _Data;
        set
        {
            Trace.Assert(value is PopupElementData);
            _Data = (PopupElementData)value!;
            _textView?.SetText(_Data.Caption);
        }
    }
}
