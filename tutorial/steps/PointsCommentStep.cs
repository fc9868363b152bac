using Brem.SceneBremLib;

namespace MemoryGame.Tutorial;

/// <summary>
/// A comment on the reveal points: the held turn is judged at once, so the points the pointer marks
/// already count this turn while the comment shows.
/// </summary>
public abstract class PointsCommentStep : CloudStep
{
    protected PointsCommentStep(MainView mainView, CloudLayout? layout, Func<Texts, string> text)
        : base(mainView, layout, text, o => o.UserPointsView)
    {
    }

    protected override void OnEntered() => ReleaseTurn();
}
