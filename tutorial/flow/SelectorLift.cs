using MemoryGame.Tutorial;
using Vector2 = System.Numerics.Vector2;

namespace MemoryGame;

/// <summary>What both avatar states do with the slots and the first player selector.</summary>
internal static class SelectorLift
{
    /// <summary>Every slot but the first is emptied: the tutorial game is played by slot 0 (and the bot it adds).</summary>
    public static void ClearOtherSlots()
    {
        var players = GameEnv.GameEnvInst?.Players;
        if (players == null) return;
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
        return first;
    }

    public static void PutBackFirst(MainView mainView, PlayerSelectorView? selector, Vector2 centre, int siblingIndex)
    {
        if (selector == null) return;
        selector.SetParent(mainView.PlayersView, true);
        selector.Center = centre;
        selector.Object.SetSiblingIndex(siblingIndex);
    }
}
