using MemoryGame.Tutorial;
using Vector2 = System.Numerics.Vector2;

namespace MemoryGame;

/// <summary>What both avatar states do with the slots and the first player selector.</summary>
internal static class SelectorLift
{
    /// <summary>
    /// Every slot but the first is emptied: the tutorial game is played by slot 0 (and the bot it adds).
    /// Slot 0 is the user's own, so a bot chosen there before the tutorial began steps aside.
    /// </summary>
    public static void ClearOtherSlots()
    {
        var players = GameEnv.GameEnvInst?.Players;
        if (players == null) return;
        players[0].AI = null;
        for (var i = 1; i < players.MaxPlayersAmount; i++)
        {
            players[i].AI = null;
            players[i].Active = false;
        }
    }

    public static PlayerSelectorView? LiftFirst(MainView mainView, InstructionView overlay, out Vector2 centre, out int siblingIndex)
    {
        centre = Vector2.Zero;
        siblingIndex = 0;
        var selectors = mainView.PlayersView;
        if (selectors.PlayersAmount == 0) return null;
        var first = selectors.GetPlayerSelect(0);
        centre = first.Center;
        siblingIndex = first.Object.SiblingIndex;
        first.SetParent(overlay.IconRoot, true);
        // Slot 0 is the user's in the tutorial: its bot buttons are put away while the rest of the selector
        // is lifted. Left under the veil they would show through the lifted card, which is not quite opaque.
        if (first.BotAiPanelView is { } panel)
            panel.Object.SetActive(false);
        return first;
    }

    public static void PutBackFirst(MainView mainView, PlayerSelectorView? selector, Vector2 centre, int siblingIndex)
    {
        if (selector == null) return;
        if (selector.BotAiPanelView is { } panel)
            panel.Object.SetActive(true);
        selector.SetParent(mainView.PlayersView, true);
        selector.Center = centre;
        selector.Object.SetSiblingIndex(siblingIndex);
    }
}
