using Platform.SceneGraph;

namespace Brem.SceneBremLib.Components.Test;

/// <summary>Three file browsers on one folder of the settings; the second may not go above it.</summary>
public class FileViewerTest : SceneComponent
{
    [SceneField]
    private FileViewer? _fileViewer = null;

    [SceneField]
    private FileViewer? _fileViewer1 = null;

    [SceneField]
    private FileViewer? _fileViewer2 = null;

    /// <summary>The folder all three open; a setting of the build, given by the scene's builder.</summary>
    public string Folder { get; set; } = ".";

    protected override void OnStart()
    {
        Open(_fileViewer!);
        _fileViewer1!.SetStopToUpPath(Folder);
        Open(_fileViewer1);
        Open(_fileViewer2!);
    }

    private void Open(FileViewer viewer)
    {
        viewer.Init(null);
        viewer.Open(Folder, null);
    }
}
