/*
 * Ends a finished game by filling the result screen, saving a new record and counting the game,
 * then starts the next one. Enter picks the branch by the current game type; each branch reads the
 * stored best before it writes a new one, so the screen gets the earlier best to compare with. It
 * then stays in this state until one of two result-screen buttons calls Restart, or calls Restart
 * itself in test mode. Restart prepares the mode and the field first and switches to NewGameState
 * last.
 */
using Brem.BremLib;
using Brem.SceneBremLib;

namespace MemoryGame;

/// <summary>
/// Ends a game: fills the result screen, keeps the best results per mode and size, counts the game, and
/// starts the next game of the same kind when asked (replay, next challenge game, test mode).
/// </summary>
public class FinishGameState : State
{
    private readonly GameView _gameView;
    private readonly FieldView _fieldView;

    public FinishGameState(GameView gameView, View? fadeView)
    {
        _gameView = gameView;
        _fieldView = gameView.FieldView;
        // Both handlers are attached once and stay attached for the life of this state, so they
        // can fire while another state is running. That is why each handler checks the current
        // state first.
        _gameView.WinView.RestartClicked += WinView_RestartClicked;
        _gameView.WinView.NextLevelInChallengeClicked += WinView_NextLevelInChallengeClicked;
    }

    /// <summary>
    /// Filled in by GameLogic after all states are built; Restart needs it.
    /// </summary>
    public NewGameState NewGameState { get; set; } = null!;

    public override void Enter()
    {
        base.Enter();
        var winView = _gameView.WinView;
        winView.Show();

        var env = GameEnv.GameEnvInst!;
        var players = env.Players;
        var firstActive = players.ActiveIndex();
        // Steps of the first active slot, or 0 when no slot is active. The value is only compared
        // with a record when exactly one player is active, so it is then that player's count.
        var steps = firstActive >= 0 ? players[firstActive].Steps : 0;
        var size = env.ActiveField?.ElementsAmount ?? 0;
        var activeAmount = players.ActiveCount();
        // Records belong to one-player games only; with several players every best counts as 0 and
        // nothing is stored. Only the finished mode's best is read.
        var single = activeAmount == 1 && BestResults.StepsKey(size) != null;

        switch (GameLogicEnv.CurrentGameType)
        {
            case GameType.DEFAULT:
                var bestSteps = single ? BestResults.BestSteps(size) : 0;
                if (activeAmount == 1)
                {
                    winView.ShowSingleDefaultMode();
                    winView.SetSingleDefaultMode(players, bestSteps);
                }
                else
                {
                    winView.ShowMultiDefaultMode();
                    winView.SetMultiDefaultMode(players);
                }
                // Fewer steps are better, and a tie is not stored: with a best of 30, a game of 28
                // steps stores 28 and a game of 30 stores nothing.
                if (single && steps < bestSteps)
                    GamePrefs.SetInt(BestResults.StepsKey(size)!, steps);
                break;

            case GameType.CHALLENGE:
                var challenge = GameLogicEnv.Challenge;
                // Without a challenge object there is nothing to add up, but break only leaves the
                // switch, so the points view is still stopped and the game still counted.
                if (challenge == null) break;
                challenge.GameFinished();
                for (var i = 0; i < players.MaxPlayersAmount; i++)
                {
                    var player = players[i];
                    // A player missing from the totals starts at 0, so 5 points after an earlier 3
                    // give 8. NewGameState zeroes the points and steps of all slots, so only this
                    // game's counts are added.
                    challenge.Results[player] = challenge.Results.GetValueOrDefault(player) + player.Points;
                    challenge.Clicks[player] = challenge.Clicks.GetValueOrDefault(player) + player.Steps;
                }
                winView.ShowChallengeMode();
                winView.SetGameChallenge(challenge);
                // A challenge record is the sum of steps over the whole series, so it is checked
                // only after the last game. The totals above must already include this game.
                if (challenge.IsChallengeFinished && single)
                {
                    var summed = challenge.Clicks.GetValueOrDefault(players[firstActive]);
                    if (summed < BestResults.BestChallengeSteps(size))
                        GamePrefs.SetInt(BestResults.ChallengeStepsKey(size)!, summed);
                }
                break;

            case GameType.REVEAL:
                var reveal = GameLogicEnv.RevealMode;
                if (reveal == null) break;
                var bestRevealPoints = single ? BestResults.BestRevealPoints(size) : 0;
                winView.ShowRevealMode();
                var hintsPanel = _gameView.InfoPanelView.HintsPanelView;
                var freeHints = hintsPanel.GetFreeHints();
                if (freeHints >= 1)
                {
                    // Hints left over are turned into points, HINT_PRICE for each. This comes
                    // before the screen is filled and before the record check below, so both work
                    // with the raised total.
                    reveal.ChangePointsWithoutNotification(RevealMode.HINT_PRICE * freeHints);
                    winView.SetRevealMode(reveal, bestRevealPoints, hintsPanel);
                }
                else
                {
                    winView.SetRevealMode(reveal, bestRevealPoints);
                }
                // Here more points are better, the reverse of the step records, and a tie again
                // stores nothing.
                if (single && bestRevealPoints < reveal.Points)
                    GamePrefs.SetInt(BestResults.RevealPointsKey(size)!, reveal.Points);
                break;
        }

        _gameView.PointsView.StopWork();

        var settings = Settings.SettingsInst;
        // Tutorial games are left out of the count, and nothing is counted while no settings
        // exist.
        if (settings != null && !settings.Instruction)
            settings.TotalGames += 1;

        // Test mode plays on without a button press. It comes last, so records and the game count
        // are already updated when the state changes.
        if (GameLogicEnv.Test)
            Restart();
    }

    public override void Leave()
    {
        _gameView.WinView.Hide();
        base.Leave();
    }

    /// <summary>Starts the next game of the same kind: a replay, or the next game of the series.</summary>
    public void Restart()
    {
        // Enter stopped the points view, so a reveal replay has to reset the mode and then start
        // the view on it again.
        if (GameLogicEnv.CurrentGameType == GameType.REVEAL && GameLogicEnv.RevealMode is { } reveal)
        {
            reveal.Reset();
            _gameView.PointsView.StartWork(reveal);
        }
        // Only a finished series is replaced, by a new one of the same length. An unfinished
        // challenge keeps its object, so its totals carry over into the next game.
        if (GameLogicEnv.CurrentGameType == GameType.CHALLENGE && GameLogicEnv.Challenge is { IsChallengeFinished: true } done)
        {
            var next = new Challenge(done.TotalGames);
            next.StartChallenge();
            GameLogicEnv.Challenge = next;
        }
        var field = GameEnv.GameEnvInst?.ActiveField;
        if (field != null)
        {
            // The same field object is dealt again, so ActiveField is not assigned and
            // ActiveFieldSet does not fire. The view is therefore given the field directly, before
            // NewGameState starts.
            field.Generate();
            _fieldView.Set(field);
        }
        StateMachine!.State = NewGameState;
    }

    private void WinView_RestartClicked(IView view)
    {
        if (StateMachine?.State == this) Restart();
    }

    private void WinView_NextLevelInChallengeClicked(IView view)
    {
        if (StateMachine?.State == this) Restart();
    }
}
