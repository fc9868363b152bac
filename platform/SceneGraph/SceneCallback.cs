namespace Platform.SceneGraph;

/// <summary>The component hooks the scene calls, named so a fault report says which one failed.</summary>
public enum SceneCallback
{
    Created,
    Start,
    Frame,
    AppPause,
    AppQuit,
    BecameInactive,
}
