using Platform.SceneGraph;

namespace Brem.SceneBremLib.Components.Test;

/// <summary>An auto-size table that grows and shrinks with Q, E, W and R.</summary>
public class AutosizeTableViewTests : KeyboardListTest
{
    [SceneField]
    private AutosizeTableView? _autosizeTableView = null;

    protected override void OnStart() => _autosizeTableView!.Init(_actionList);
}
