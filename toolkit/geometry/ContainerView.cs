namespace Brem.SceneBremLib.Components;

/// <summary>An empty rectangle that tables and lists place their cells under.</summary>
public class ContainerView : RectGeomView
{
}
