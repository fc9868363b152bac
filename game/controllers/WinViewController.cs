/*
 * Takes the player from the result screen back to setup, directly or after a question in the game
 * view's message box. The box handlers are attached for one question only, and either answer
 * detaches them before acting.
 */
using Brem.SceneBremLib;

namespace MemoryGame;

/// <summary>The result screen's way back to setup; an unfinished challenge is only left after a yes.</summary>
public class WinViewController
{
    private readonly Application _game;
    private readonly GameView _gameView;

    public WinViewController(GameView gameView, WinView winView, Application game)
    {
        _gameView = gameView;
        _game = game;
        winView.MenuClicked += WinView_MenuClicked;
    }

    private MessageView Box => _gameView.MessageView;

    private void WinView_MenuClicked(IView view)
    {
        var challenge = GameLogicEnv.Challenge;
        // A finished challenge, a missing one or another game type has nothing to lose, so the
        // question is skipped.
        if (GameLogicEnv.CurrentGameType != GameType.CHALLENGE || challenge == null || challenge.IsChallengeFinished)
        {
            _game.UseSetupGameState();
            return;
        }
        var texts = LanguageManager.LanguageManagerInst!.Texts;
        var box = Box;
        box.Show();
        box.SetCaption(texts.Info);
        box.SetMessage(texts.FinishGame);
        box.SetYesCaption(texts.Yes);
        box.SetNoCaption(texts.No);
        // Closing the box counts as a no.
        box.Closed += Box_No;
        box.YesClicked += Box_Yes;
        box.NoClicked += Box_No;
    }

    private void Unsubscribe()
    {
        Box.Closed -= Box_No;
        Box.YesClicked -= Box_Yes;
        Box.NoClicked -= Box_No;
    }

    private void Box_Yes(IView view)
    {
        // Detaching comes before Hide, so a Closed event raised by hiding could not run Box_No as
        // well.
        Unsubscribe();
        Box.Hide();
        _game.UseSetupGameState();
    }

    private void Box_No(IView view)
    {
        Unsubscribe();
        Box.Hide();
    }
}
