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

    // In the menu's left margin, beside the mode buttons and above the group panel (which begins at -740
    // and -25): it covers nothing of either.
    private static readonly Vector2 Centre = new(-850f, 262f);
    private static readonly Vector2 Size = new(210f, 540f);
    private static readonly Vector2 ButtonSize = new(190f, 60f);
    private const float ButtonPitch = 66f;

    // Each caption keeps clear of its button's rounded edge and wraps to a second line where it must.
    private static readonly Vector2 CaptionMargin = new(25f, 4f);

    public static TestView Build(SceneKit kit, SceneObject parent)
    {
        var panelObject = kit.Rect(parent, "TestView", Centre, Size);
        kit.AddImage(panelObject, "panel_dark", color: new Rgba(1f, 1f, 1f, 0.85f));
        var panel = panelObject.Add<TestView>();
        kit.Text(panelObject, "Title", new Vector2(0, Size.Y / 2 - 30), new Vector2(190, 40), 26f, SceneKit.Gold, "Developer");
        for (var i = 0; i < Buttons.Length; i++)
        {
            var button = kit.Button(panelObject, Buttons[i].Field.Trim('_'), new Vector2(0, Size.Y / 2 - 95 - ButtonPitch * i), ButtonSize, "button_grey", 20f);
            button.Caption = Buttons[i].Label;
            if (button.Object.Find("Caption")?.Rect is { } caption)
                caption.SizeDelta = ButtonSize - 2 * CaptionMargin;
            SceneKit.Set(panel, Buttons[i].Field, button);
        }
        return panel;
    }
}
