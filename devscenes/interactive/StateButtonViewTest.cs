/*
 * Subscribes one logger to each of the toggle's two state events at start; the state itself is
 * never set from here.
 */
using Platform.SceneGraph;

namespace Brem.SceneBremLib.Components.Test;

/// <summary>A toggle button that logs "On" and "Off".</summary>
public class StateButtonViewTest : SceneComponent
{
    [SceneField]
    private ButtonStateView? _buttonStateView = null;

    protected override void OnStart()
    {
        _buttonStateView!.OnStateSet += _ => Services.Log.Info("On");
        _buttonStateView.OffStateSet += _ => Services.Log.Info("Off");
    }
}
