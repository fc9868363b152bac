/*
 * Contract for initializing, showing and hiding a view, with matching events.
 */
using Brem.BremLib;

namespace Brem.SceneBremLib;

public interface IView
{
    event ViewHandler? Shown;
    event ViewHandler? Hidden;

    void Init(Data? data);
    void Show();
    void Hide();
}
