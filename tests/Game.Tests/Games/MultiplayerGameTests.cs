/*
 * Plays whole default games with several slots filled and checks who holds the turn, how points
 * and steps add up, and that no best result is stored. Slots are set before StartGame, and the
 * handlers on game.Logic's states are attached after it. A Person presses the cards for a human
 * slot, while bots move by themselves as frames run. Whose turn it is comes from the static
 * GameLogicEnv, and game.Visited lists the states passed through, so counts of its names can be
 * held against the players' steps.
 */
using Game.Tests.Support;
using MemoryGame;

namespace Game.Tests.Games;

public class MultiplayerGameTests
{
    [Fact]
    public void Two_people_alternate_on_misses_keep_the_turn_on_pairs_and_store_no_best()
    {
        var game = new GameScreen();
        // Slots 0 and 2: the search for the next player skips the empty slot 1.
        game.SetSlots(GameScreen.Person, null, GameScreen.Person);
        game.StartGame(GameType.DEFAULT, 16);
        var person = new Person(game);
        var turnHolders = new List<int>();
        // Plays one move and first proves that the slot holds the turn. 2 - slot turns 0 into 2
        // and 2 into 0, so it names the other person's slot.
        void Play(int slot, bool pair)
        {
            person.WaitForTurn(slot);
            turnHolders.Add(GameLogicEnv.CurrentPlayerIndex);
            Assert.True(game.Players[slot].ActiveGamer);
            Assert.False(game.Players[2 - slot].ActiveGamer);
            if (pair) person.Pair(slot);
            else person.Miss(slot);
        }

        Play(0, false);
        Play(2, true);
        Play(2, true);
        Play(2, false);
        Play(0, true);
        Play(0, false);
        Play(2, false);
        // Slot 2 has two pairs and slot 0 one, so five of the eight are left; slot 0 keeps the
        // turn while it finds pairs and takes them all.
        while (game.Current is not FinishGameState)
            Play(0, true);

        Assert.Equal(new[] { 0, 2, 2, 2, 0, 0, 2 }, turnHolders.Take(7));
        Assert.Equal((2, 4), (game.Players[2].Points, game.Players[2].Steps));
        Assert.Equal(6, game.Players[0].Points);
        // Three steps come from the scripted miss, pair and miss, five from the loop.
        Assert.Equal(3 + 5, game.Players[0].Steps);
        Assert.Equal(WinView.Mode.MultiDefault, game.WinView.ShownMode);
        Assert.False(game.Services.Prefs.HasKey(PrefKeys.BestSmallSteps));
        // Several players: the HUD shows points, and an empty slot shows dashes.
        Assert.Equal(("6", "2", "-"), (game.PlayerStatsView[0].PointsText, game.PlayerStatsView[2].PointsText, game.PlayerStatsView[1].PointsText));
    }

    /// <summary>
    /// Factories rather than bots, because a bot needs the FieldView of a screen that the test has
    /// yet to create.
    /// </summary>
    public static TheoryData<string, Func<FieldView, AI?>> Bots => new()
    {
        { "normal", v => new NormalAi(v) },
        { "hard", v => new HardAi(v) },
        { "insane", v => new InsaneAi(v) },
    };

    [Theory]
    [MemberData(nameof(Bots))]
    public void A_person_against_a_bot_plays_to_the_end_with_the_turn_passing_on_every_miss(string name, Func<FieldView, AI?> bot)
    {
        var game = new GameScreen(seed: name.Length);
        game.SetSlots(GameScreen.Person, bot);
        game.StartGame(GameType.DEFAULT, 16);
        var person = new Person(game);
        var misses = 0;
        // Slot of the last turn seen to start; -1 means none yet, which keeps hand-overs with an
        // unknown giver out of the final check.
        var previous = -1;
        var handOvers = new List<(int From, int To, string After)>();
        // Opens a record when a new turn is prepared. The state being entered is already last in
        // Visited, so the one before it, [^2], tells whether a pair or a miss led here.
        game.Logic!.PrepareNewTurnState.Entered += _ =>
        {
            var after = game.Visited.Count >= 2 ? game.Visited[^2] : "";
            handOvers.Add((previous, -1, after));
        };
        game.Logic.PlayerFirstTurnState.Entered += _ =>
        {
            // -1 in To marks a record still open; the slot that starts its turn now is the
            // receiver. Previous is updated only afterwards, so it still names the giver while the
            // record is opened.
            if (handOvers.Count > 0 && handOvers[^1].To == -1)
                handOvers[^1] = (handOvers[^1].From, GameLogicEnv.CurrentPlayerIndex, handOvers[^1].After);
            previous = GameLogicEnv.CurrentPlayerIndex;
        };

        while (game.Current is not FinishGameState)
        {
            game.RunUntil(() => game.Current is FinishGameState
                                || (game.Current is PlayerFirstTurnState && GameLogicEnv.CurrentPlayerIndex == 0), 20000, "the person's turn");
            if (game.Current is FinishGameState) break;
            // The person misses twice, then takes whatever pair is left face down.
            if (misses < 2 && Table.Pairs(game.FieldView).Count(p => !p.A.Activated && !p.B.Activated) >= 2)
            {
                person.Miss(0);
                misses++;
            }
            else
            {
                person.Pair(0);
            }
        }

        Assert.Equal(8, game.Players[0].Points + game.Players[1].Points);
        // Each step, by either player, passes through ResultGame once.
        Assert.Equal(game.Players[0].Steps + game.Players[1].Steps, game.Visited.Count(s => s == "ResultGame"));
        Assert.Equal("FinishGame", game.Visited[^1]);
        Assert.True(game.Players[1].Steps >= 1, "the bot played");
        // Every miss passed the turn to the other slot; every pair kept it.
        Assert.Contains(handOvers, h => h.After == "SorrowTurn" && h.From == 1);
        Assert.Contains(handOvers, h => h.After == "CongratTurn" && h.From >= 0);
        // With two slots, 1 - from is the other one: a miss by slot 1 must hand over to 0, and a
        // pair by slot 1 must stay with 1.
        foreach (var (from, to, after) in handOvers.Where(h => h.From >= 0))
            Assert.Equal(after == "SorrowTurn" ? 1 - from : from, to);
        Assert.False(game.Services.Prefs.HasKey(PrefKeys.BestSmallSteps));
    }

    [Theory]
    [InlineData(16)]
    [InlineData(40)]
    public void Four_bots_play_a_whole_game_among_themselves(int size)
    {
        var game = new GameScreen(seed: size);
        game.SetSlots(v => new NormalAi(v), v => new HardAi(v), v => new InsaneAi(v), v => new NormalAi(v));
        game.StartGame(GameType.DEFAULT, size);
        var order = new List<int>();
        // A first turn that began inside StartGame is not recorded; the check below compares only
        // neighbours, so it needs no known start.
        game.Logic!.PlayerFirstTurnState.Entered += _ => order.Add(GameLogicEnv.CurrentPlayerIndex);

        // The limit counts frames: 60 a second for 20 minutes, or 72000.
        game.RunUntil(() => game.Current is FinishGameState, 60 * 60 * 20, "the bots to finish");

        Assert.Equal(size / 2, Enumerable.Range(0, 4).Sum(i => game.Players[i].Points));
        var steps = Enumerable.Range(0, 4).Sum(i => game.Players[i].Steps);
        Assert.Equal(steps, game.Visited.Count(s => s == "ResultGame"));
        // The turn only ever moves on to the next slot, round the table.
        foreach (var (a, b) in order.Zip(order.Skip(1)))
            Assert.True(b == a || b == (a + 1) % 4, $"turn went from {a} to {b}");
        Assert.Equal(WinView.Mode.MultiDefault, game.WinView.ShownMode);
        Assert.Equal(size / 2, game.Visited.Count(s => s == "CongratTurn"));
        // Each pair ends one step and the rest are misses: with 16 cards and 20 steps, 8 pairs
        // leave 12 misses.
        Assert.Equal(steps - size / 2, game.Visited.Count(s => s == "SorrowTurn"));
        Assert.False(game.Services.Prefs.HasKey(BestResults.StepsKey(size)!));
    }
}
