namespace MemoryGame.Tutorial;

/// <summary>A turn that begins without words: tells the bot its first card, if any, and moves on at once.</summary>
public abstract class SilentIntroStep : TutorialStep
{
    private readonly (int Column, int Row)? _botCard;

    protected SilentIntroStep(MainView mainView, (int Column, int Row)? botCard)
        : base(mainView)
    {
        _botCard = botCard;
    }

    public override void Enter()
    {
        base.Enter();
        if (_botCard is { } card) TellBot(card);
        MoveOn();
    }
}
