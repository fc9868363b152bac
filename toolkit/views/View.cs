using Brem.BremLib;
using Platform.SceneGraph;

namespace Brem.SceneBremLib;

/// <summary>
/// A screen element: a component on one scene object. The object's active flag is the only shown or
/// hidden state, so showing or hiding twice raises the event twice.
/// </summary>
public class View : SceneComponent, IView
{
    public event ViewHandler? Shown;
    public event ViewHandler? Hidden;
    public event ViewHandler? Inited;

    /// <summary>The scene object this view lives on.</summary>
    protected SceneObject GameObject => Object;

    /// <summary>Passes the view tree's init data to <see cref="DoInit"/>, then reports it.</summary>
    public void Init(Data? data)
    {
        DoInit(data);
        Inited?.Invoke(this);
    }

    public virtual void Show()
    {
        GameObject.Active = true;
        Shown?.Invoke(this);
    }

    public virtual void Hide()
    {
        GameObject.Active = false;
        Hidden?.Invoke(this);
    }

    protected virtual void DoInit(Data? data)
    {
    }
}
