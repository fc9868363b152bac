/*
 * Builds the developer panel in code: a dark background, a title and one button per table row,
 * stacked downwards. Build attaches a TestView to the panel object, hands it each button by field
 * name and returns it.
 */
using Brem.SceneBremLib;
using Platform.Core;
using Platform.SceneGraph;
using Vector2 = System.Numerics.Vector2;

namespace MemoryGame;

/// <summary>The developer panel of the main menu (a tool, so its labels are plain English).</summary>
public static class TestPanelBuilder
{
    /// <summary>
    /// Row order is screen order, and the compiler does not check the Field strings against
    /// TestView.
    /// </summary>
    private static readonly (string Field, string Label)[] Buttons =
    {
        ("_0GamesButtonView", "0 games"),
        ("_29GamesButtonView", "29 games"),
        ("_30GamesButtonView", "30 games"),
        ("_50GamesButtonView", "50 games"),
        ("_advButtonView", "Adverts on"),
        ("_noAdvGamesButtonView", "Adverts off"),
        ("_noAskedAboutReviewButtonView", "Ask for rating again"),
    };

    public static TestView Build(SceneKit kit, SceneObject parent)
    {
        var panelObject = kit.Rect(parent, "TestView", new Vector2(-835, 40), new Vector2(230, 560));
        kit.AddImage(panelObject, "panel_dark", color: new Rgba(1f, 1f, 1f, 0.85f));
        var panel = panelObject.Add<TestView>();
        kit.Text(panelObject, "Title", new Vector2(0, 245), new Vector2(210, 40), 26f, SceneKit.Gold, "Developer");
        for (var i = 0; i < Buttons.Length; i++)
        {
            // Centres lie 68 apart and buttons are 58 high, leaving gaps of 10; the seventh sits
            // at 185 - 408 = -223.
            var button = kit.Button(panelObject, Buttons[i].Field.Trim('_'), new Vector2(0, 185 - 68 * i), new Vector2(200, 58), "button_grey", 22f);
            button.Caption = Buttons[i].Label;
            SceneKit.Set(panel, Buttons[i].Field, button);
        }
        return panel;
    }
}
