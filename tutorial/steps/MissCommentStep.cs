namespace MemoryGame.Tutorial;

/// <summary>
/// A comment on the user's miss: the two cards stay face up and the turn stays held; Next only lowers
/// the cards, and the bot's intro lets the turn go.
/// </summary>
public abstract class MissCommentStep : CloudStep
{
    private readonly (int Column, int Row) _first;
    private readonly (int Column, int Row) _second;

    protected MissCommentStep(MainView mainView, CloudLayout? layout, Func<Texts, string> text, (int Column, int Row) first, (int Column, int Row) second)
        : base(mainView, layout, text)
    {
        _first = first;
        _second = second;
    }

    protected override void NextPressed()
    {
        Lower(_first, true);
        Lower(_second, true);
        MoveOn();
    }
}
