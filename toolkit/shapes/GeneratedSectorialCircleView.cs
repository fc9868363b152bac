using Brem.BremLib;
using Brem.SceneBremLib.Components;
using Platform.SceneGraph;
using SceneVector3 = System.Numerics.Vector3;

namespace Brem.SceneBremLib;

/// <summary>Builds a sectorial circle from copies of a sector view, each turned to its sector's start angle.</summary>
public class GeneratedSectorialCircleView : SectorialCircleView
{
    [SceneField]
    private CircleSectorView? _circleSectorViewInst = null;

    private SectorialCircle? _sectorialCircle;
    private readonly Dictionary<int, CircleSectorView> _sectorViews = new();

    public override void Init(SectorialCircle sectorialCircle, float radius)
    {
        var template = _circleSectorViewInst ?? throw new InvalidOperationException($"GeneratedSectorialCircleView '{GameObject.Name}' has no _circleSectorViewInst set.");
        _sectorialCircle = sectorialCircle;
        for (int i = 0; i < sectorialCircle.SectorsAmount; i++)
        {
            // A second Init reuses the copies made before instead of stacking new ones over them.
            if (!_sectorViews.TryGetValue(i, out var view))
            {
                view = TemplateCopy.Of(template);
                view.Object.SetParent(GameObject, worldPositionStays: false);
                _sectorViews[i] = view;
            }
            view.Object.Active = true;
            view.Init(sectorialCircle[i], radius);
            view.Placement.LocalEuler = new SceneVector3(0f, 0f, -sectorialCircle.SectorAngle(i));
        }
        foreach (var (index, view) in _sectorViews)
        {
            if (index >= sectorialCircle.SectorsAmount)
                view.Object.Active = false;
        }
    }
}
