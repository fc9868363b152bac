using Brem.BremLib;

namespace Brem.SceneBremLib;

/// <summary>A view of a circle cut into sectors.</summary>
public abstract class SectorialCircleView : View
{
    public abstract void Init(SectorialCircle sectorialCircle, float radius);
}
