/*
 * Clears what the last game left in the shared context and the player slots, arranges the HUD and
 * moves straight on to the first real state. All the work happens in Enter, which ends by setting
 * the machine's next state, so the game does not wait here. The layout depends on the number of
 * active players first and on the game type only for a single player.
 */
using Brem.BremLib;

namespace MemoryGame;

/// <summary>Resets the turn context, the slots and the bots for a new game and sets up the HUD for the mode.</summary>
public class NewGameState : State
{
    private readonly PlayerStatsView _playerStatsView;
    private IProbTable? _probTable;

    public NewGameState(GameView gameView, PlayerStatsView playerStatsView)
    {
        _playerStatsView = playerStatsView;
    }

    public PrepareNewTurnState PrepareNewTurnState { get; set; } = null!;
    public PrepareRevealGameState PrepareRevealGameState { get; set; } = null!;

    public override void Enter()
    {
        // Written through the property, so its event fires even when the index was already 0.
        GameLogicEnv.CurrentPlayerIndex = 0;
        GameLogicEnv.CandidateCurrentPlayerIndex = 0;
        GameLogicEnv.FirstFieldElement = null;
        GameLogicEnv.SecondFieldElement = null;
        GameLogicEnv.OpenedFieldsAmount = 0;

        // Read again for each game, since the shared table may have been replaced or removed in
        // between.
        _probTable = GameLogicEnv.ProbTable;
        _probTable?.Reset();

        var size = GameEnv.GameEnvInst?.ActiveField?.ElementsAmount ?? 0;
        _playerStatsView.BestStatView.SetBestPoints(BestResults.BestSteps(size));

        var players = GameEnv.GameEnvInst!.Players;
        var activeAmount = 0;
        // Inactive slots are reset too, so no old points or steps remain in them. The setters for
        // points, steps and the turn flag notify even when the value was already 0 or false.
        for (var i = 0; i < players.MaxPlayersAmount; i++)
        {
            var player = players[i];
            player.Points = 0;
            player.Steps = 0;
            player.ActiveGamer = false;
            player.AI?.Reset();
            _playerStatsView[i].SetPlayer(player);
            if (player.Active) activeAmount++;
        }

        ArrangeStats(activeAmount);

        // The reset and the layout are complete before the state change below, because the next
        // state works on these values.
        base.Enter();

        switch (GameLogicEnv.CurrentGameType)
        {
            case GameType.DEFAULT:
            case GameType.CHALLENGE:
                StateMachine!.State = PrepareNewTurnState;
                break;
            case GameType.REVEAL:
                StateMachine!.State = PrepareRevealGameState;
                break;
        }
    }

    private void ArrangeStats(int activeAmount)
    {
        _playerStatsView[0].Show();
        var hints = _playerStatsView.HintsPanelView;
        var best = _playerStatsView.BestStatView;
        // Zero active players also takes this branch, not just two or more. It shows all four
        // panels with points instead of steps, whatever the game type.
        if (activeAmount != 1)
        {
            for (var i = 1; i < 4; i++)
                _playerStatsView[i].Show();
            for (var i = 0; i < 4; i++)
            {
                _playerStatsView[i].HideSteps();
                _playerStatsView[i].ShowPoints();
            }
            best.Hide();
            hints.Hide();
            return;
        }

        for (var i = 1; i < 4; i++)
            _playerStatsView[i].Hide();
        _playerStatsView[0].ShowSteps();
        _playerStatsView[0].HidePoints();
        switch (GameLogicEnv.CurrentGameType)
        {
            case GameType.DEFAULT:
                best.Show();
                hints.Hide();
                break;
            case GameType.CHALLENGE:
                best.Hide();
                hints.Hide();
                break;
            case GameType.REVEAL:
                best.Hide();
                hints.Show();
                // The tutorial check comes first, so a tutorial gets no hints at any field size.
                // Otherwise larger fields give more, for example 5 hints for 40 cards and 1 for
                // 16; any other size leaves the panel's amount as it was.
                if (Settings.SettingsInst?.Instruction == true)
                    hints.SetHintsAmount(0);
                else if (GameLogicEnv.FieldSize == 40)
                    hints.SetHintsAmount(5);
                else if (GameLogicEnv.FieldSize == 28)
                    hints.SetHintsAmount(3);
                else if (GameLogicEnv.FieldSize == 16)
                    hints.SetHintsAmount(1);
                break;
        }
    }
}
