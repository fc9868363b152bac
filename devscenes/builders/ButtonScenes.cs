/*
 * Sets up button views for two click demonstrations, three groups of four buttons and a single
 * toggle. Every button comes from DevUi.Button and gets its behaviour from the view type asked for
 * or from the group it is bound to. The drivers are created after the views and receive them by
 * field name.
 */
using System.Numerics;
using Brem.SceneBremLib;
using Brem.SceneBremLib.Components.Test;
using DevScenes.Catalog;
using Platform.Core;
using Platform.SceneGraph;

namespace DevScenes.Builders;

/// <summary>The button demonstrations: three button groups, and one toggle button.</summary>
public static class ButtonScenes
{
    public const string GroupName = "GroupButtonViewTest";
    public const string StateName = "StateButtonViewTest";

    public static GroupButtonViewTest BuildGroups(Scene scene, DevSceneOptions options)
    {
        var ui = new DevUi(new DevSceneKit(scene, "Button groups: a click activates its button (see the log)"));
        var driver = default(GroupButtonViewTest);
        var groups = new GroupButtonView[3];
        var buttons = new ButtonView[3][];
        for (int g = 0; g < 3; g++)
        {
            // The groups stand at y = 250, 0 and -250.
            var o = ui.Rect(ui.Canvas, $"Group {g}", new Vector2(0f, 250f - 250f * g), new Vector2(1200f, 100f)).Object;
            groups[g] = o.Add<GroupButtonView>();
            SceneBinder.Set(groups[g], "_activatedColor", new Rgba(1f, 0.8f, 0.3f));
            // True for the middle group alone, so the scene shows the rule switched on next to two
            // groups without it.
            SceneBinder.Set(groups[g], "_requiredAtLeastOneActive", g == 1);
            // Buttons are centred at x = -420, -140, 140 and 420; the default width of 240 leaves
            // gaps of 40.
            buttons[g] = new ButtonView[4];
            for (int b = 0; b < 4; b++)
                buttons[g][b] = ui.Button<ButtonView>(o, $"Button {g}.{b}", new Vector2(-420f + 280f * b, 0f), $"Group {g} / {b}");
        }
        driver = scene.CreateObject(GroupName).Add<GroupButtonViewTest>();
        for (int g = 0; g < 3; g++)
        {
            // The index is part of the field name, so the driver needs fields numbered 0 to 2 for
            // both groups and button arrays; raising the group count means adding fields there.
            SceneBinder.Set(driver, $"_groupButtonView{g}", groups[g]);
            SceneBinder.Set(driver, $"_buttonsViews{g}", buttons[g]);
        }
        return driver;
    }

    public static StateButtonViewTest BuildToggle(Scene scene, DevSceneOptions options)
    {
        var ui = new DevUi(new DevSceneKit(scene, "Toggle button: a click switches it (see the log)"));
        var toggle = ui.Button<ButtonStateView>(ui.Canvas, "Toggle", Vector2.Zero, "On / Off", new Vector2(320f, 100f));
        SceneBinder.Set(toggle, "_activeColor", new Rgba(0.3f, 0.8f, 0.4f));
        SceneBinder.Set(toggle, "_activeTextColor", Rgba.White);
        var driver = scene.CreateObject(StateName).Add<StateButtonViewTest>();
        SceneBinder.Set(driver, "_buttonStateView", toggle);
        return driver;
    }
}
