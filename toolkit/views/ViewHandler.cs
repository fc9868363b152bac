namespace Brem.SceneBremLib;

/// <summary>The handler of every view event; it is given the view that raised it.</summary>
public delegate void ViewHandler(IView view);
