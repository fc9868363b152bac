using Platform.SceneGraph;

namespace Platform.Ui;

/// <summary>Limits the drawing and the pointer hits of everything below this object to its rectangle; nested clips intersect.</summary>
public sealed class UiClip : SceneComponent
{
}
