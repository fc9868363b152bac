using Brem.BremLib;
using Platform.Assets;
using Platform.SceneGraph;

namespace Brem.SceneBremLib;

/// <summary>A tree row: the node's text as caption, and a file icon for a leaf or a folder icon otherwise.</summary>
public class TreeDataView : DataView
{
    [SceneField]
    private ImageGeomView? _imageView = null;

    [SceneField]
    private TextView? _captionView = null;

    [SceneField]
    private Sprite? _folderIcon = null;

    [SceneField]
    private Sprite? _fileIcon = null;

    private NodeData? _Data;

    public override Data? Data
    {
        get => _Data;
        set
        {
            _Data = value as NodeData;
            if (_Data == null)
                return;
            if ((_Data.Node as DataNode)?.Data is TextData text)
                _captionView?.SetText(text.Value);
            _imageView?.SetImage(_Data.Node is ILeaf ? _fileIcon : _folderIcon, true);
        }
    }
}
