using Brem.BremLib;
using Brem.SceneBremLib.Components;
using Platform.SceneGraph;

namespace Brem.SceneBremLib;

/// <summary>A menu item cell: shows the item's caption. Any other payload is a broken contract.</summary>
public class PopupElementDataView : DataView
{
    [SceneField]
    private TextView? _textView = null;

    private PopupElementData? m_Data;

    public override Data? Data
    {
        get => m_Data;
        set
        {
            Trace.Assert(value is PopupElementData);
            m_Data = (PopupElementData)value!;
            _textView?.SetText(m_Data.Caption);
        }
    }
}
