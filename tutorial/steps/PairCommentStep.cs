namespace MemoryGame.Tutorial;

/// <summary>A comment on a finished turn; Next lets the held turn be judged, then the script moves on.</summary>
public abstract class PairCommentStep : CloudStep
{
    protected PairCommentStep(MainView mainView, CloudLayout? layout, Func<Texts, string> text)
        : base(mainView, layout, text)
    {
    }

    protected override void NextPressed()
    {
        ReleaseTurn();
        MoveOn();
    }
}
