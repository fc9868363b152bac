/*
 * Shows the setup screen and runs the rating dialogue on top of it. Enter arranges the slot panels
 * from GameLogicEnv.CurrentGameType and may open the rating window; from then on control comes
 * through that window's click events. An answer goes through Unsubscribe and MarkAsked before the
 * window is hidden, and Yes continues into Rate, whose success callback opens the thanks window.
 * Both the in-memory Settings and the stored preference carry the asked flag, and Enter tests only
 * the Settings one.
 */
using Brem.BremLib;
using Brem.SceneBremLib;
using Vector2 = System.Numerics.Vector2;

namespace MemoryGame;

/// <summary>
/// The setup screen: places the slot panels for the mode, selects the small field for the tutorial and,
/// once enough games were played, asks for a rating until the question has been answered.
/// </summary>
public class SetupGameState : State
{
    public const float SlotPanelX = -511f;

    private readonly SetupGameView _setupGameView;

    public SetupGameState(SetupGameView setupGameView)
    {
        _setupGameView = setupGameView;
    }

    public override void Enter()
    {
        base.Enter();
        _setupGameView.Show();

        var settings = Settings.SettingsInst;
        // Without an Info instance the threshold falls back to 0, so a player with 0 finished
        // games is already asked; without Settings the question is skipped.
        if (settings != null && !settings.AskedAboutReview && settings.TotalGames >= (Info.Inst?.GamesToRateUs ?? 0))
            AskAboutReview();

        if (settings is { Instruction: true })
            _setupGameView.SizeSelectorsView.SelectSmallSize();

        var selector = _setupGameView.PlayersSelectorView;
        var panel0 = selector.GetPlayerSelect(0);
        // Slot 0 is put back at SlotPanelX on entry because an earlier REVEAL visit may have left
        // it centred at 0; only X changes, Y is kept.
        panel0.Center = new Vector2(SlotPanelX, panel0.Center.Y);
        switch (GameLogicEnv.CurrentGameType)
        {
            case GameType.DEFAULT:
            case GameType.CHALLENGE:
                // Starts at 1, as slot 0 is only moved, not shown or hidden. This restores panels
                // that REVEAL hid; the players' Active flags are not touched here.
                for (var i = 1; i < selector.PlayersAmount; i++)
                    selector.GetPlayerSelect(i).Show();
                break;
            case GameType.REVEAL:
                var players = GameEnv.GameEnvInst!.Players;
                // Reveal is played from slot 0 alone, so the other players are switched off in the
                // data as well as having their panels hidden. The two loops have separate bounds:
                // player slots here, panels below.
                for (var i = 1; i < players.MaxPlayersAmount; i++)
                    players[i].Active = false;
                panel0.Center = new Vector2(0f, panel0.Center.Y);
                for (var i = 1; i < selector.PlayersAmount; i++)
                    selector.GetPlayerSelect(i).Hide();
                break;
        }
    }

    public override void Leave()
    {
        _setupGameView.Hide();
        base.Leave();
    }

    private void AskAboutReview()
    {
        var rateUs = _setupGameView.RateUsView;
        // Entering again before an answer must not stack the handlers: one answer sends one notification.
        Unsubscribe(rateUs);
        rateUs.YesClicked += RateUsView_YesClicked;
        rateUs.NoClicked += RateUsView_NoClicked;
        rateUs.CloseClicked += RateUsView_CloseClicked;
        rateUs.Show();
    }

    private void Unsubscribe(RateUsView rateUs)
    {
        rateUs.YesClicked -= RateUsView_YesClicked;
        rateUs.NoClicked -= RateUsView_NoClicked;
        rateUs.CloseClicked -= RateUsView_CloseClicked;
    }

    private void MarkAsked()
    {
        // The loaded settings stop the question on the next Enter of this run, while the
        // preference, flushed at once, keeps the answer beyond it.
        if (Settings.SettingsInst is { } settings)
            settings.AskedAboutReview = true;
        GamePrefs.SetInt(PrefKeys.AskedAboutReview, 1);
        GameServices.Current.Prefs?.Flush();
    }

    private void RateUsView_NoClicked(IView view) => AnswerNo();

    private void RateUsView_CloseClicked(IView view) => AnswerNo();

    private void AnswerNo()
    {
        var rateUs = _setupGameView.RateUsView;
        Unsubscribe(rateUs);
        MarkAsked();
        WebSupport.Inst?.Send(WebSupport.ClosePath, "");
        rateUs.Hide();
    }

    private void RateUsView_YesClicked(IView view)
    {
        var rateUs = _setupGameView.RateUsView;
        Unsubscribe(rateUs);
        // Marked before the review is attempted, so a review that then fails does not bring the
        // question back.
        MarkAsked();
        rateUs.Hide();
        Rate();
    }

    private void Rate()
    {
        var review = new StoreInAppReview(_setupGameView.Services.Review);
        // The first callback thanks the player and reports success; the second only reports the
        // error text, and no window is shown.
        review.GiveFeedback(
            _ =>
            {
                ShowThanks();
                WebSupport.Inst?.Send(WebSupport.GratePath, "");
            },
            error => WebSupport.Inst?.Send(WebSupport.UnsuccessPath, error));
    }

    private void ShowThanks()
    {
        var window = _setupGameView.GratefulWindowView;
        var texts = LanguageManager.LanguageManagerInst?.Texts;
        // With no texts loaded the window still opens, keeping whatever captions it already has.
        if (texts != null)
        {
            window.CloseTextView.SetText(texts.Close);
            window.MessageTextView.SetText(texts.ThankYou);
        }
        window.Show();
        // Removing before adding keeps a single handler even if the window is shown again without
        // having been closed.
        window.CloseClicked -= GratefulWindowView_CloseClicked;
        window.CloseClicked += GratefulWindowView_CloseClicked;
    }

    private void GratefulWindowView_CloseClicked(IView view)
    {
        var window = _setupGameView.GratefulWindowView;
        window.CloseClicked -= GratefulWindowView_CloseClicked;
        window.Hide();
    }
}
