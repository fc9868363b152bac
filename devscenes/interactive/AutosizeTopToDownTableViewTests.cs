using Platform.SceneGraph;

namespace Brem.SceneBremLib.Components.Test;

/// <summary>A top-down auto-size table that grows and shrinks with Q, E, W and R.</summary>
public class AutosizeTopToDownTableViewTests : KeyboardListTest
{
    [SceneField]
    private AutosizeTopToDownTableView? _autosizeTableView = null;

    protected override void OnStart() => _autosizeTableView!.Init(_actionList);
}
