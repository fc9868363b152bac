/*
 * Checks the tutorial, switched on by Settings.Instruction, in which a turn waits for outside
 * permission. StartWork lets the first turn take a card, and AllowLeave lets each of the two turn
 * states move on; ReadyForStart and ReadyForLeave announce these stops. Each turn therefore needs
 * StartWork, a press, AllowLeave, a second press and AllowLeave again, in that order.
 */
using Game.Tests.Support;
using MemoryGame;

namespace Game.Tests.Games;

public class TutorialHandOverTests
{
    [Fact]
    public void In_the_tutorial_the_turn_stops_at_each_hand_over_until_allowed_on()
    {
        var game = new GameScreen();
        game.Settings.Instruction = true;
        game.SetSlots(GameScreen.Person);
        var heard = new List<string>();
        game.StartGame(GameType.DEFAULT, 16);
        var logic = game.Logic!;
        logic.PlayerFirstTurnState.ReadyForStart += _ => heard.Add("start");
        logic.PlayerFirstTurnState.ReadyForLeave += _ => heard.Add("first up");
        logic.PlayerSecondTurnState.ReadyForLeave += _ => heard.Add("second up");
        // The first start is there to get game.Logic for the handlers; its own start event went
        // unheard, so the game starts again.
        game.StartGame(GameType.DEFAULT, 16);
        var pair = Table.Pairs(game.FieldView)[0];

        Assert.Equal(new[] { "start" }, heard);
        // Before StartWork a press is ignored.
        game.PressCard(pair.A);
        Assert.False(pair.A.Activated);

        logic.PlayerFirstTurnState.StartWork();
        game.PressCard(pair.A);
        Assert.IsType<PlayerFirstTurnState>(game.Current);
        game.RunUntil(() => heard.Contains("first up"), 60);
        // The card is up, yet the state must hold for as long as nobody allows it on.
        game.Frames(20);
        Assert.IsType<PlayerFirstTurnState>(game.Current);

        logic.PlayerFirstTurnState.AllowLeave();
        Assert.IsType<PlayerSecondTurnState>(game.Current);
        game.PressCard(pair.B);
        game.RunUntil(() => heard.Contains("second up"), 60);
        game.Frames(20);
        Assert.IsType<PlayerSecondTurnState>(game.Current);
        // The step is counted only when the second turn is left, not when its card opens.
        Assert.Equal(0, game.Players[0].Steps);

        logic.PlayerSecondTurnState.AllowLeave();
        Assert.Equal((1, 1), (game.Players[0].Steps, game.Players[0].Points));
        // One AllowLeave call carries the game through the result and into the next first turn, so
        // the last start is heard without running a frame.
        Assert.Equal(new[] { "start", "first up", "second up", "start" }, heard);
    }

    [Fact]
    public void A_tutorial_game_is_not_counted_and_its_reveal_game_opens_no_hint()
    {
        var game = new GameScreen();
        game.Settings.Instruction = true;
        game.SetSlots(GameScreen.Person);
        game.StartGame(GameType.REVEAL, 16);
        // The same field outside the tutorial opens one hint.
        Assert.Equal(0, game.PlayerStatsView.HintsPanelView.GetFreeHints());
        game.RunUntil(() => game.Current is PlayerFirstTurnState, 7 * 60);
        var logic = game.Logic!;
        foreach (var pair in Table.Pairs(game.FieldView))
        {
            logic.PlayerFirstTurnState.StartWork();
            game.PressCard(pair.A);
            // Leave is allowed without waiting for the card to finish turning, and the next press
            // must already count as the second card.
            logic.PlayerFirstTurnState.AllowLeave();
            game.PressCard(pair.B);
            // The second card must be open and at rest before leave is allowed.
            game.RunUntil(() => game.Current is PlayerSecondTurnState && pair.B.Activated && !game.FieldView.IsMoving(pair.B), 60);
            game.Frames(2);
            logic.PlayerSecondTurnState.AllowLeave();
        }
        Assert.IsType<FinishGameState>(game.Current);
        Assert.Equal(0, game.Settings.TotalGames);
    }
}
