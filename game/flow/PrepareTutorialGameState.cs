namespace MemoryGame;

/// <summary>
/// Prepares the fixed tutorial game: the small field with the tutorial's card order. Unlike a normal
/// preparation it keeps the previous challenge record and the score labels as they are.
/// </summary>
public class PrepareTutorialGameState : PrepareGameState
{
    private readonly MainView _mainView;

    public PrepareTutorialGameState(MainView mainView, PointsView pointsView, Application game)
        : base(mainView.FadeView, mainView.GameView.FieldView, pointsView, game)
    {
        _mainView = mainView;
    }

    protected override void SetUpRecords()
    {
        switch (GameLogicEnv.CurrentGameType)
        {
            case GameType.CHALLENGE:
                StartChallenge(5);
                break;
            case GameType.REVEAL:
                StartReveal();
                break;
        }
    }

    protected override CommonField PrepareField()
    {
        _mainView.SetupGameView.SizeSelectorsView.SelectSmallSize();
        var field = new ManualGeneratedField(ManualGeneratedField.TutorialIds);
        GameEnv.GameEnvInst!.ActiveField = field;
        return field;
    }
}
