/*
 * Fills each button group from the button array with the same number and subscribes two loggers to
 * it, all at start. The groups write identical messages, so the log alone does not tell which
 * group changed.
 */
using Platform.SceneGraph;

namespace Brem.SceneBremLib.Components.Test;

/// <summary>Three button groups that log every activation and deactivation.</summary>
public class GroupButtonViewTest : SceneComponent
{
    [SceneField]
    private GroupButtonView? _groupButtonView0 = null;

    [SceneField]
    private GroupButtonView? _groupButtonView1 = null;

    [SceneField]
    private GroupButtonView? _groupButtonView2 = null;

    [SceneField]
    private ButtonView[] _buttonsViews0 = [];

    [SceneField]
    private ButtonView[] _buttonsViews1 = [];

    [SceneField]
    private ButtonView[] _buttonsViews2 = [];

    protected override void OnStart()
    {
        Wire(_groupButtonView0!, _buttonsViews0);
        Wire(_groupButtonView1!, _buttonsViews1);
        Wire(_groupButtonView2!, _buttonsViews2);
    }

    private void Wire(GroupButtonView group, ButtonView[] buttons)
    {
        // Buttons go in before the handlers are attached, so an event raised while adding one
        // would not be logged.
        foreach (var button in buttons)
            group.AddButton(button);
        group.Deactivated += (_, _) => Services.Log.Info("Deactivated");
        group.Activated += (_, _) => Services.Log.Info("Activated");
    }
}
