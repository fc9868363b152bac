using MemoryGame.Tutorial;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace MemoryGame;

/// <summary>Lifts the second slot's bot panel onto the overlay and puts it back at its home.</summary>
internal static class BotPanelLift
{
    public static BotAiPanelView? Lift(MainView mainView, InstructionView overlay, out PlayerSelectorView? selector, out Home home)
    {
        selector = null;
        home = default;
        var selectors = mainView.PlayersView;
        if (selectors.PlayersAmount < 2) return null;
        selector = selectors.GetPlayerSelect(1);
        var panel = selector.BotAiPanelView;
        if (panel == null) return null;
        home = new Home(panel.Center, panel.Object.Placement.LocalScale, panel.Object.SiblingIndex);
        panel.Object.SetParent(overlay.Canvas.Object, true);
        return panel;
    }

    /// <summary>
    /// Back under its slot at the place and scale it had there, so it sits where the setup screen put it
    /// whatever that screen's layout.
    /// </summary>
    public static void PutBack(BotAiPanelView? panel, PlayerSelectorView? selector, Home home)
    {
        if (panel == null || selector == null) return;
        panel.Object.SetParent(selector.Object, true);
        panel.Center = home.Centre;
        panel.Object.Placement.LocalScale = home.Scale;
        panel.Object.SetSiblingIndex(home.SiblingIndex);
    }

    public readonly record struct Home(Vector2 Centre, Vector3 Scale, int SiblingIndex);
}
