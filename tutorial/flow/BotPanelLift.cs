using MemoryGame.Tutorial;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace MemoryGame;

/// <summary>Lifts the second slot's bot panel onto the overlay and puts it back at its home.</summary>
internal static class BotPanelLift
{
    public static BotAiPanelView? Lift(MainView mainView, InstructionView overlay, out PlayerSelectorView? selector)
    {
        selector = null;
        var selectors = mainView.PlayersView;
        if (selectors.PlayersAmount < 2) return null;
        selector = selectors.GetPlayerSelect(1);
        var panel = selector.BotAiPanelView;
        if (panel == null) return null;
        panel.Object.SetParent(overlay.Canvas.Object, true);
        return panel;
    }

    public static void PutBack(BotAiPanelView? panel, PlayerSelectorView? selector, Vector2 home)
    {
        if (panel == null || selector == null) return;
        panel.Object.SetParent(selector.Object, true);
        panel.Center = home;
        panel.Object.Placement.LocalScale = Vector3.One;
    }
}
