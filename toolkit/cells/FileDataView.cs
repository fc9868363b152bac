using Brem.BremLib;
using Brem.SceneBremLib.Components;
using Platform.Assets;
using Platform.SceneGraph;

namespace Brem.SceneBremLib;

/// <summary>A file browser row: the file's name (".." for the parent entry) on an image button with a folder or file icon.</summary>
public class FileDataView : DataView
{
    [SceneField]
    private ImageButtonView? _imageButtonView = null;

    [SceneField(Optional = true)]
    private Sprite? _folderIcon = null;

    [SceneField(Optional = true)]
    private Sprite? _fileIcon = null;

    private FileData? _Data;

    public override Data? Data
    {
        get => _Data;
        set
        {
            _Data = value as FileData;
            if (_Data == null || _imageButtonView == null)
                return;
            _imageButtonView.Caption = _Data.ParentElement ? ".." : _Data.File.Name;
            _imageButtonView.SetImage(_Data.File.IsDirectory ? _folderIcon : _fileIcon, true);
        }
    }
}
