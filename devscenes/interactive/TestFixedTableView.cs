using Brem.BremLib;
using Platform.SceneGraph;

namespace Brem.SceneBremLib.Components.Test;

/// <summary>A paged table of 121 cells, to page through with its own buttons.</summary>
public class TestFixedTableView : SceneComponent
{
    public const int ElementCount = 121;

    [SceneField]
    private FixedTableView? _fixedTableView = null;

    protected override void OnStart()
    {
        var list = new ActionList<Data>();
        for (int i = 0; i < ElementCount; i++)
            list.Add(new TestData());
        _fixedTableView!.Init(list);
    }

    /// <summary>A payload equal to nothing, not even itself.</summary>
    public class TestData : Data
    {
        public override bool IsEqual(Data? data) => false;
    }
}
