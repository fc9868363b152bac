using Brem.BremLib;
using Brem.SceneBremLib;

namespace MemoryGame;

/// <summary>
/// Sets up the mode's records, shows the fade, deals the field once the fade is up, gives the bots a
/// fresh shared memory table and switches to the game once the card field is built.
/// </summary>
public class PrepareGameState : State
{
    private readonly View _fadeView;
    private readonly FieldView _fieldView;
    private readonly PointsView _pointsView;
    private readonly Application _game;
    private bool _buildFailed;

    public PrepareGameState(View fadeView, FieldView fieldView, PointsView pointsView, Application game)
    {
        _fadeView = fadeView;
        _fieldView = fieldView;
        _pointsView = pointsView;
        _game = game;
    }

    protected View FadeView => _fadeView;
    protected FieldView FieldView => _fieldView;
    protected PointsView PointsView => _pointsView;
    protected Application Game => _game;

    public override void Enter()
    {
        base.Enter();
        SetUpRecords();
        ShowFade();
    }

    /// <summary>The mode's records for the coming game.</summary>
    protected virtual void SetUpRecords()
    {
        GameLogicEnv.Challenge = null;
        _pointsView.StopWork();
        _pointsView.Hide();
        switch (GameLogicEnv.CurrentGameType)
        {
            case GameType.REVEAL:
                StartReveal();
                break;
            case GameType.CHALLENGE:
                StartChallenge(GamesFor(GameLogicEnv.FieldSize));
                break;
        }
    }

    public override void Leave()
    {
        _fadeView.Shown -= FadeView_Shown;
        _fieldView.Updated -= FieldView_Updated;
        _fieldView.BuildFailed -= FieldView_BuildFailed;
        base.Leave();
    }

    /// <summary>Games of a challenge on a field of this size.</summary>
    public static int GamesFor(int fieldSize) => Challenge.GamesForFieldSize(fieldSize);

    protected void StartReveal()
    {
        var reveal = new RevealMode();
        GameLogicEnv.RevealMode = reveal;
        _pointsView.Show();
        _pointsView.StartWork(reveal);
    }

    protected static void StartChallenge(int games)
    {
        var challenge = new Challenge(games);
        challenge.StartChallenge();
        GameLogicEnv.Challenge = challenge;
    }

    protected void ShowFade()
    {
        _fadeView.Shown -= FadeView_Shown;
        _fadeView.Shown += FadeView_Shown;
        _fadeView.Show();
    }

    /// <summary>The field of the coming game, dealt or fixed.</summary>
    protected virtual CommonField PrepareField()
    {
        var field = GameEnv.GameEnvInst!.ActiveField!;
        field.Generate();
        return field;
    }

    private void FadeView_Shown(IView view)
    {
        // The fade stays subscribed until the state is left; a second show (another screen's) must not
        // deal a second field for the same game.
        _fadeView.Shown -= FadeView_Shown;
        var field = PrepareField();
        _buildFailed = false;
        _fieldView.BuildFailed -= FieldView_BuildFailed;
        _fieldView.BuildFailed += FieldView_BuildFailed;
        _fieldView.Set(field);
        // It can fail inside the call, and the menu has then been entered already.
        if (_buildFailed)
            return;
        var table = new ProbTable(_fieldView);
        var players = GameEnv.GameEnvInst!.Players;
        for (var i = 0; i < players.MaxPlayersAmount; i++)
        {
            if (players[i].AI is { } ai)
                ai.ProbTable = table;
        }
        GameLogicEnv.ProbTable = table;
        if (_fieldView.Ready)
        {
            _game.UseGameState();
            return;
        }
        _fieldView.Updated -= FieldView_Updated;
        _fieldView.Updated += FieldView_Updated;
    }

    private void FieldView_Updated(IView view)
    {
        _fieldView.Updated -= FieldView_Updated;
        _fieldView.BuildFailed -= FieldView_BuildFailed;
        _game.UseGameState();
    }

    // A field whose pictures will not load cannot be played: back to the menu rather than a loading screen for good.
    private void FieldView_BuildFailed(IView view)
    {
        _buildFailed = true;
        _fieldView.BuildFailed -= FieldView_BuildFailed;
        _fadeView.Hide();
        _game.UseMenuState();
    }
}
