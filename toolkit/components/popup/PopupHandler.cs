using Platform.SceneGraph;

namespace Brem.SceneBremLib.Components;

/// <summary>Describes the context menu of its scene object and reports the choice made in it.</summary>
public class PopupHandler : SceneComponent
{
    public delegate void MenuAction(PopupHandler popupHandler, PopupElementData popupElementData);

    /// <summary>One menu entry as the scene sets it.</summary>
    public struct Data
    {
        public Data(int id, string caption)
        {
            Id = id;
            Caption = caption;
        }

        public int Id;
        public string Caption;
    }

    [SceneField]
    private Data[] _data = [];

    public event MenuAction? MenuClicked;

    public Data[] MenuData
    {
        get => _data;
        set => _data = value;
    }

    public void FireMenuClick(PopupElementData data) => MenuClicked?.Invoke(this, data);
}
